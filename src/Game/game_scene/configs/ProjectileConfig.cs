using Engine.Core;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>Which projectile a weapon fires: the projectile's template object.</summary>
public class ProjectileConfig : SettingsSO
{
    public GameObject? _prefab;

    public GameObject? Prefab => _prefab;
}
