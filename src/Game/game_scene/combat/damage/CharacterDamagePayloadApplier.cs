using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Diagnostics;
using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Controllers;
using QueltCore.Tools.InjectionAddons;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>
/// Burns a creature with a hit's damage effect: ticks of Dps × HitPeriod at 0, HitPeriod, 2 × HitPeriod, … while
/// under Duration (ceiling(Duration / HitPeriod) ticks), through the creature's own receiver and with the empty
/// payload, so ticks never start another effect. A small fire effect sits on the creature meanwhile. A new payload
/// restarts the count with its own values and keeps the fire; the creature's death stops it. The routine runs on the
/// creature's object and ends with it. A payload whose period or duration is not positive would tick without end,
/// so it is refused with a warning.
/// </summary>
public class CharacterDamagePayloadApplier : IInitializable
{
    public const string FireVfx = "FireSmallRed";

    [Inject] private CreatureBase _creature = null!;
    [Inject] private IDamagable _damagable = null!;
    [Inject] private VfxStack _vfxStack = null!;

    private bool _isPayloadApplied;
    private Coroutine? _routine;
    private ParticleSystemMemoryPoolItem? _particle;

    public bool isPayloadApplied => _isPayloadApplied;

    public void Initialize() => _creature.DmgReceiver.OnDeath.On(StopPayload);

    public void ApplyDamagePayload(DamageEffectPayload payload)
    {
        if (!(payload.HitPeriod > 0f) || !(payload.Duration > 0f))
        {
            Log.Warning($"[CharacterDamagePayloadApplier] Payload of {payload.Dps} dps with period {payload.HitPeriod} s over {payload.Duration} s is ignored: both must be positive.");
            return;
        }
        if (_isPayloadApplied) _creature.StopCoroutine(_routine);
        _isPayloadApplied = true;
        _routine = _creature.StartCoroutine(_PayloadProcess(payload));
    }

    public void StopPayload()
    {
        if (!_isPayloadApplied) return;
        _creature.StopCoroutine(_routine);
        _routine = null;
        if (_particle)
        {
            _particle!.particleSystem.Stop();
            _particle.GameObject.SetActive(false);
        }
        _particle = null;
        _isPayloadApplied = false;
    }

    private IEnumerator _PayloadProcess(DamageEffectPayload payload)
    {
        if (!_particle)
        {
            _particle = _vfxStack.Spawn(FireVfx, Vector3.Zero);
            if (_particle)
            {
                _particle!.Transform.SetParent(_creature.Transform);
                _particle.Transform.LocalPosition = Vector3.Zero;
            }
        }
        float tick = payload.Dps * payload.HitPeriod;
        float elapsed = 0f;
        while (elapsed < payload.Duration)
        {
            elapsed += payload.HitPeriod;
            _damagable.DealDamage(tick, default, null, null);
            if (!_isPayloadApplied) yield break;
            yield return new WaitForSeconds(payload.HitPeriod);
        }
        _isPayloadApplied = false;
        _routine = null;
        if (_particle) _particle!.particleSystem.Stop();
        _particle = null;
    }
}
