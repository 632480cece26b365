using System.Collections;
using Engine.Coroutines;
using Engine.Injection;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Enemies;

/// <summary>
/// An enemy's contact damage: every <see cref="ScanPeriod"/> s, while the enemy is alive and within distance 1 of the
/// player, the player takes the enemy's config damage (no payload, no projectile, the enemy as source). The routine is
/// started once per pooled object and lives with the player's object.
/// </summary>
public class EnemyController : CoreController
{
    public const float ScanPeriod = 0.8f;

    [Inject] private EnemyUnit _enemyUnit = null!;
    [Inject(Optional = true)] private Player? _player = null;
    [Inject] private DamageReceiverBase _dmgReceiver = null!;

    private readonly WaitForSeconds _wait = new(ScanPeriod);

    public override void Construct()
    {
        if (_player) _player!.StartCoroutine(_PlayerScan());
        base.Construct();
    }

    private IEnumerator _PlayerScan()
    {
        while (true)
        {
            yield return _wait;
            if (_dmgReceiver.IsAlive && System.Numerics.Vector3.DistanceSquared(_enemyUnit.Transform.Position, _player!.Transform.Position) < 1f)
                _player.Damagable.DealDamage(_enemyUnit.Config.Damage, default, null, _enemyUnit);
        }
    }
}
