/*
 * Turns overlap with liquid colliders into a swimming state, its visuals and drowning damage. A
 * scan loop begun in Start compares each overlap result with the current state and acts on a
 * change alone, so passing straight from one liquid into another keeps the first one's particles
 * and damage until a scan finds the character dry. Entering starts a second routine that deals
 * damage, and leaving stops it through the stored handle. The entry step reads the collider the
 * scan left in the shared buffer, so the scan must run first.
 */
using System.Collections;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Spine;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.Misc;

namespace GameCore.GameScene.Dig;

/// <summary>
/// Dry or swimming, decided only at scans every <see cref="_scanPeriod"/> s by a 0.2 sphere on the liquid mask.
/// Swimming fades the swimming layer in, shows the liquid's particles and, after <see cref="_timeToStartDrown"/> s,
/// deals the liquid's damage every <see cref="_drownDmgPeriod"/> s while the player lives; a liquid without a zone
/// keeps the last liquid's damage (0 before any). Leaving stops the ticks at once. Routines run on the character.
/// </summary>
public class CharacterSwimmingModule : InjCoreBehaviour, ISwimState
{
    public const string DivingSplashVfx = "DivingSplash";
    private const float LayerFade = 0.1f;

    public LayerMask _scanMask;
    public float _scanPeriod = 0.2f;
    public AnimatorParameterApplier? _layerChangeAplier;
    public List<SwimmingTypeStruct> _swimmingTypesData = new();
    public float _timeToStartDrown = 3f;
    public float _drownDmgPeriod = 1f;

    [Inject] private DamageReceiverBase _damageReceiver = null!;
    [Inject] private VfxStack _vfxStack = null!;

    /// <summary>
    /// One slot is enough: a scan asks whether there is liquid, and entry uses a single collider to
    /// find the zone.
    /// </summary>
    private readonly Collider[] _scanResult = new Collider[1];
    private bool _isSwimming;
    private Coroutine? _drowning;
    private SwimmingZone? _swimmingZone;
    private float _dmg;

    public bool IsSwimming => _isSwimming;

    public float Dmg => _dmg;

    protected override void Start()
    {
        HideParticles();
        StartCoroutine(_Scan());
    }

    public void Scan()
    {
        // Trigger colliders count as hits, so a liquid volume need not be solid.
        int found = Physics.OverlapSphereNonAlloc(Transform.Position, 0.2f, _scanResult, _scanMask, QueryTriggerInteraction.Collide);
        if (found > 0 && !_isSwimming) StartSwimming();
        else if (found == 0 && _isSwimming) StopSwimming();
    }

    public void StartSwimming()
    {
        _isSwimming = true;
        if (_layerChangeAplier) _layerChangeAplier!.SetLayerWeight(1f, LayerFade);
        // Starting the routine before the damage is set below is harmless, since it waits first
        // and reads the field at each tick.
        _drowning = StartCoroutine(_Drowning());
        // The zone component is looked up on the parent of the hit collider, not on the collider's
        // own object.
        var parent = _scanResult[0] ? _scanResult[0].Transform.Parent : null;
        var zone = parent ? parent!.GameObject.GetComponent<SwimmingZone>() : null;
        if (zone)
        {
            _swimmingZone = zone;
            foreach (var data in _swimmingTypesData)
            {
                if (data.type != zone!.Type) continue;
                if (data.particle) data.particle!.GameObject.SetActive(true);
                _dmg = data.dmg;
                break;
            }
        }
        var pos = Transform.Position;
        var splash = _vfxStack.Spawn(DivingSplashVfx, pos);
        // Turns the splash's y axis to point away from the world origin, which serves as the
        // centre for "up".
        if (splash) splash!.Transform.Rotation = Quat.FromToRotation(System.Numerics.Vector3.UnitY, pos);
    }

    public void StopSwimming()
    {
        if (_drowning is not null) StopCoroutine(_drowning);
        _drowning = null;
        if (_layerChangeAplier) _layerChangeAplier!.SetLayerWeight(0f, LayerFade);
        _isSwimming = false;
        HideParticles();
    }

    private void HideParticles()
    {
        // Hides the particles of every listed liquid, so no record of which one was shown is
        // needed.
        foreach (var data in _swimmingTypesData)
            if (data.particle) data.particle!.GameObject.SetActive(false);
    }

    private IEnumerator _Scan()
    {
        var wait = new WaitForSeconds(_scanPeriod);
        while (true)
        {
            yield return wait;
            Scan();
        }
    }

    private IEnumerator _Drowning()
    {
        yield return new WaitForSeconds(_timeToStartDrown);
        var tick = new WaitForSeconds(_drownDmgPeriod);
        while (_damageReceiver.Hp > 0f)
        {
            // The tick wait precedes the damage: with the defaults of 3 and 1, the first hit lands
            // about 4 s after entry.
            yield return tick;
            _damageReceiver.DealDamage(_dmg, default, null, null);
        }
    }
}
