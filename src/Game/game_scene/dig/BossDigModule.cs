using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Dig;

/// <summary>
/// The boss's digging: every 0.8 s it strikes each active stone within reach 3 (compared with the squared distance) and shows
/// its dig effect; it never kills a stone outright and leaves ore alone. The routine runs on the boss's object and
/// stops at the boss's death or when its object is gone. A pooled boss is built inactive, where no routine can
/// start: the digging then starts when the boss is initialised on its spawn (and again on each later spawn).
/// </summary>
public class BossDigModule : CoreController
{
    public const float Period = 0.8f;
    public const float Reach = 3f;

    [Inject] private EnemyUnit _creature = null!;
    [Inject] private DigStonesController _digStonesController = null!;
    [Inject] private VfxStack _vfxStack = null!;
    [Inject] private DamageReceiverBase _damageReceiver = null!;

    private readonly List<DigStoneUnitView> _scannedStoneUnits = new();
    private Coroutine? _routine;

    public override void Construct()
    {
        _damageReceiver.OnDeath.Once(Death);
        _creature.OnInited.On(StartDigging);
        StartDigging();
        base.Construct();
    }

    private void StartDigging()
    {
        if (_routine is { IsRunning: true } || !_creature || !_creature.GameObject.ActiveInHierarchy) return;
        _routine = _creature.StartCoroutine(_Digging());
    }

    public void Death()
    {
        if (_routine is not null && _creature) _creature.StopCoroutine(_routine);
        _routine = null;
    }

    private IEnumerator _Digging()
    {
        var wait = new WaitForSeconds(Period);
        while (true)
        {
            yield return wait;
            if (!_creature) yield break;
            var pos = _creature.Transform.Position;
            _digStonesController.GetUnitsInPoint(pos, Reach, _scannedStoneUnits);
            var up = Quat.FromToRotation(Vector3.UnitY, pos);
            foreach (var stone in _scannedStoneUnits)
            {
                var stonePos = stone.Transform.Position;
                stone.Dig();
                var effect = _vfxStack.Spawn(StoneEffectIds.Of(stone.Type), (stonePos + pos) * 0.5f);
                if (effect) effect!.Transform.Rotation = up;
            }
        }
    }
}
