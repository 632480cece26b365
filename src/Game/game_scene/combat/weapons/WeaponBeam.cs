/*
 * Runs an automatic beam weapon as a repeating cycle of firing and reloading. The work loop starts
 * _Fire and waits for it; _Fire runs _Scan alongside itself, waits out FireDuration, then starts
 * the base class reload, which holds the loop back through _isReloading. The particle systems in
 * _particles are both the visible rays and the source of the cast directions, so that list decides
 * where damage is dealt. Init has to run before work is toggled on, because firing and scanning
 * read _data.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Combat.Weapons;

/// <summary>
/// A beam: whenever it is not reloading it burns its rays (fanned evenly in the holder's plane) for the fire duration,
/// its ray holder turning about <see cref="_beamRotationAxis"/> at <see cref="_beamRotationSpeed"/> degrees a second, every scan period hurting each creature a ray touches by period × damage (once per hit), then reloads. It checks
/// neither target nor range. Scans reuse one fixed buffer of <see cref="MaxHits"/> hits.
/// </summary>
public class WeaponBeam : WeaponBase
{
    public const int MaxHits = 20;
    public const float RayRadius = 0.5f;

    public List<ParticleSystem> _particles = new();
    public Transform? _rotateHolder;
    public Vector3 _beamRotationAxis = new(0f, 360f, 0f);
    public float _beamRotationSpeed = 180f;
    public AudioSource? _workAudio;

    private WeaponDataBeam _data = null!;
    private UpgradeDataBeam? _upgradeData;
    private readonly RaycastHit[] _hitInfo = new RaycastHit[MaxHits];
    private DamageEffectPayload _curPayload;
    private float _additionalFireDuration;
    private float _additionalBeamCount;
    private float _additionalBeamDistance;
    /// <summary>
    /// Both waits are reused by every firing, so each routine sets the seconds before yielding its
    /// own.
    /// </summary>
    private readonly WaitForSeconds _scanWait = new(0f);
    private readonly WaitForSeconds _burn = new(0f);
    private bool _rotating;

    public int RayCount => _particles.Count;

    public DamageEffectPayload CurPayload => _curPayload;

    public float FireDuration => _data.BeamFireDuration + _additionalFireDuration;

    public float BeamDistance => _data.BeamDistance + _additionalBeamDistance;

    public override void Init(WeaponDataBase data, CreatureBase owner, ProjectileFactory? projectileFactory, VfxStack? vfxStack, DiContainer? container)
    {
        _data = (data as WeaponDataBeam)!;
        _upgradeData = data.UpgradeData as UpgradeDataBeam;
        // The payload is a struct, so this is the weapon's own copy: upgrades to its Dps and
        // Duration leave the data as it was.
        _curPayload = data.DamagePayload;
        // Reads BeamCount from _data, so it has to follow that assignment.
        InitParticles();
        base.Init(data, owner, projectileFactory, vfxStack, container);
    }

    public override void Upgrade(UpgradeDataBase.UpgradeData upgradeData)
    {
        base.Upgrade(upgradeData);
        float value = upgradeData.Value;
        // An unknown key arrives here as the enum's zero value, not as an error.
        switch (UpgradeKind<UpgradeTypeBeam>(upgradeData.UpgradeKey))
        {
            case UpgradeTypeBeam.BeamCount:
                _additionalBeamCount += value;
                AddNewParticle();
                // Every ray has to turn, not just the new one: going from two to three narrows the
                // spacing from 180 to 120 degrees.
                UpdParticlesRotation();
                break;
            case UpgradeTypeBeam.BeamDistance: _additionalBeamDistance += value; break;
            case UpgradeTypeBeam.FireDuration: _additionalFireDuration += value; break;
            case UpgradeTypeBeam.PayloadDps: _curPayload.Dps += value; break;
            case UpgradeTypeBeam.PayloadDuration: _curPayload.Duration += value; break;
            case UpgradeTypeBeam.ReloadTime: _additionalReloadTime -= value; break;
            default: throw new ArgumentOutOfRangeException(nameof(upgradeData), upgradeData.UpgradeKey, null);
        }
    }

    protected override IEnumerator _WorkRoutine()
    {
        while (true)
        {
            yield return null;
            while (_isReloading) yield return null;
            yield return StartCoroutine(_Fire());
        }
    }

    private void InitParticles()
    {
        if (_particles.Count == 0) return;
        // Starts at 1 because the list already holds the ray to be cloned: with one ray listed and
        // a BeamCount of 3, two clones are added.
        for (int i = 1; i < _data.BeamCount; i++) AddNewParticle();
        UpdParticlesRotation();
    }

    private void AddNewParticle()
    {
        if (_particles.Count == 0) return;
        var first = _particles[0];
        // The first ray is the template, and its clones share its parent. Their direction is left
        // to UpdParticlesRotation, which callers run afterwards.
        var clone = EngineObject.Instantiate(first.GameObject, first.Transform.Parent);
        clone.Transform.LocalPosition = Vector3.Zero;
        _particles.Add(clone.GetComponent<ParticleSystem>()!);
    }

    private void UpdParticlesRotation()
    {
        int n = _particles.Count;
        for (int i = 0; i < n; i++)
        {
            // Equal shares of a circle, in radians: four rays get 0, 90, 180 and 270 degrees, so
            // they look along +X, +Z, -X and -Z.
            float a = 360f / n * i * MathF.PI / 180f;
            _particles[i].Transform.LocalRotation = Quat.LookRotation(new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)));
        }
    }

    // The holder turns from the first firing on and never stops; later firings keep the one rotation.
    protected override void Update()
    {
        if (!_rotating || !_rotateHolder) return;
        // At 180 degrees a second, a frame of 0.02 seconds turns the holder 3.6 degrees. The axis
        // is normalized, so its length does not affect the speed.
        float degrees = _beamRotationSpeed * Time.DeltaTime;
        _rotateHolder!.LocalRotation *= Quat.AngleAxis(degrees, Vec3.Normalized(_beamRotationAxis));
    }

    private IEnumerator _Fire()
    {
        // A zero axis gives no direction to turn about, so the holder then stays still.
        _rotating = _beamRotationAxis.LengthSquared() > 0f;
        foreach (var ray in _particles) ray.Play();
        // Not yielded, so the scans run while this routine waits out the burn.
        StartCoroutine(_Scan());
        if (_workAudio) _workAudio!.Play();
        _burn.Seconds = FireDuration;
        yield return _burn;
        StartReload();
        foreach (var ray in _particles) ray.Stop();
        if (_workAudio) _workAudio!.Stop();
    }

    private IEnumerator _Scan()
    {
        float elapsed = 0f;
        float period = _data.BeamScanFrequency;
        _scanWait.Seconds = period;
        while (elapsed < _data.BeamFireDuration)
        {
            ScanEnemies();
            yield return _scanWait;
            // Counts scan periods, not measured time, so the period must be above zero for the
            // loop to end. With 2 seconds and a period of 0.5, four scans run and report 0.75,
            // 0.5, 0.25 and 0.
            elapsed += period;
            OnChangeAmmoAmount.Dispatch((_data.BeamFireDuration - elapsed) / _data.BeamFireDuration);
        }
    }

    private void ScanEnemies()
    {
        // Scaling by the period keeps damage per second independent of scan rate: 10 damage at 0.2
        // seconds is 2 a scan, five times a second.
        float damage = _data.BeamScanFrequency * _data.Damage;
        foreach (var ray in _particles)
        {
            var direction = ray.Transform.Forward;
            // Normalizing a zero vector would give NaN components.
            if (direction.LengthSquared() < 1e-12f) continue;
            int hits = Physics.SphereCastNonAlloc(Transform.Position, RayRadius, Vector3.Normalize(direction), _hitInfo, BeamDistance, _data.EnemiesMask.Value);
            // Only the first hits entries belong to this cast; later ones may be left from an
            // earlier ray.
            for (int i = 0; i < hits; i++)
            {
                var creature = _hitInfo[i].Collider?.GameObject.GetComponent<CreatureBase>();
                if (creature) creature!.DmgReceiver.DealDamage(damage, _curPayload, null, _owner);
            }
        }
    }
}
