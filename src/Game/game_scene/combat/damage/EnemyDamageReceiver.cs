using Engine.Injection;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>An enemy's health: full at its config's hit points each time the enemy is initialised, so a pooled enemy spawned again lives anew.</summary>
public class EnemyDamageReceiver : DamageReceiverBase
{
    [Inject] private EnemyUnit _enemy = null!;

    public override void Construct()
    {
        _enemy.OnInited.On(Init);
        if (_enemy.IsInited) Init();
        _isAlive = true;
    }

    public void Init()
    {
        _isAlive = true;
        _hp = _hpMax = _enemy.Config.Hp;
    }
}
