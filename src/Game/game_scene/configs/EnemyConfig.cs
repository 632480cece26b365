using Engine.Core;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>One enemy kind: its template, hit points, damage per hit on the player, and the experience pickups dropped on death.</summary>
public class EnemyConfig : SettingsSO
{
    public EnemyType _type;
    public GameObject? _prefab;
    public float _hp;
    public float _damage;
    public int _dropXpAmount;
    public ExpType _dropExpType;

    public EnemyType Type => _type;
    public GameObject? Prefab => _prefab;
    public float Hp => _hp;
    public float Damage => _damage;
    public int DropXpAmount => _dropXpAmount;
    public ExpType DropExpType => _dropExpType;
}
