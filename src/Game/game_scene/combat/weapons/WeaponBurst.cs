using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Controllers;
using QueltSignals.Api;

namespace GameCore.GameScene.Combat.Weapons;

/// <summary>
/// A gun that fires bullets one by one at a living target within range (the data's range compared with the squared
/// distance), with a fire pause between shots, and reloads when the magazine is empty. The fire pause reports the
/// magazine share left. Upgrades add whole numbers only (fractions are truncated toward zero).
/// </summary>
public class WeaponBurst : WeaponBase
{
    public const string MuzzleVfx = "BulletMuzzle";
    public const string HitVfx = "MuzzleHit";

    public AudioSource? _fireAudio;

    protected bool _isFirePause;
    protected ProjectileFactory _projectileFactory = null!;
    protected WeaponDataBurst _data = null!;
    protected VfxStack? _vfxStack;
    protected UpgradeDataBurst? _upgradeData;
    protected int _additionalAmmo;
    protected float _additionalFirePeriod;
    protected float _additionalFireDamage;
    private readonly Action<Vector3> _projectileHit;
    private readonly Action<ProjectileBase> _projectileDeath;
    // Runtime parts of this very gun: the cloner leaves [NonSerialized] fields as the copy's constructor made them.
    [NonSerialized] private readonly TimedRoutine _firePause;
    [NonSerialized] private readonly Dictionary<ProjectileBullet, Shot> _shots = new(ReferenceEqualityComparer.Instance);

    public WeaponBurst()
    {
        // Made once so firing allocates neither delegates nor a routine per shot.
        _projectileHit = ProjectileHit;
        _projectileDeath = ProjectileDeath;
        _firePause = new TimedRoutine(this, BeginFirePause, EndFirePause);
    }

    public bool IsFirePause => _isFirePause;

    public int MagazineSize => _data.AmmoAmount + _additionalAmmo;

    public float FireDamage => _data.Damage + _additionalFireDamage;

    public float FirePause => _data.FirePeriod - _additionalFirePeriod;

    public override void Init(WeaponDataBase data, CreatureBase owner, ProjectileFactory? projectileFactory, VfxStack? vfxStack, DiContainer? container)
    {
        _data = (data as WeaponDataBurst)!;
        _upgradeData = data.UpgradeData as UpgradeDataBurst;
        _projectileFactory = projectileFactory!;
        _vfxStack = vfxStack;
        base.Init(data, owner, projectileFactory, vfxStack, container);
    }

    public override void Upgrade(UpgradeDataBase.UpgradeData upgradeData)
    {
        base.Upgrade(upgradeData);
        int value = (int)upgradeData.Value;
        switch (UpgradeKind<UpgradeTypeBurst>(upgradeData.UpgradeKey))
        {
            case UpgradeTypeBurst.Ammo: _additionalAmmo += value; break;
            case UpgradeTypeBurst.Damage: _additionalFireDamage += value; break;
            case UpgradeTypeBurst.ReloadTime: _additionalReloadTime -= value; break;
            case UpgradeTypeBurst.FirePeriod: _additionalFirePeriod += value; break;
            default: throw new ArgumentOutOfRangeException(nameof(upgradeData), upgradeData.UpgradeKey, null);
        }
    }

    protected override void RefillAmmo() => _ammo = _data.AmmoAmount + _additionalAmmo;

    protected override IEnumerator _WorkRoutine()
    {
        while (true)
        {
            yield return null;
            while (_isReloading || _isFirePause) yield return null;
            while (!TargetInRange()) yield return null;
            Fire();
        }
    }

    private bool TargetInRange() =>
        TargetAlive && Vector3.DistanceSquared(_target!.Transform.Position, Transform.Position) < _data.FireRange;

    protected virtual ProjectileBullet? CreateProjectile() => _projectileFactory.Create<ProjectileBullet>(ProjectileType.Bullet);

    protected virtual void InitProjectile(ProjectileBullet projectile) =>
        projectile.Init(_target!.Transform.Position, _data.ProjectileSpeed, _owner, FireDamage, _data.DamagePayload, Vector3.Zero);

    private void Fire()
    {
        if (_fireAudio) _fireAudio!.Play();
        var projectile = CreateProjectile();
        if (projectile)
        {
            Subscribe(projectile!);
            InitProjectile(projectile!);
            var muzzle = _vfxStack?.Spawn(MuzzleVfx, projectile!.Transform.Position);
            var look = _target!.Transform.Position - Transform.Position;
            if (muzzle && look.LengthSquared() > 1e-12f) muzzle!.Transform.Rotation = Quat.LookRotation(look);
        }
        _ammo--;
        if (_ammo <= 0) StartReload();
        else _firePause.Run();
    }

    /// <summary>
    /// <see cref="ProjectileHit"/> on the bullet's hit, and once on its death <see cref="ProjectileDeath"/>. Bullets
    /// come back from their pool, so the records of a bullet's last shot are put back rather than made anew: two
    /// records a shot were most of a shot's garbage. A record still listed (a bullet that came back without dying)
    /// stays, and the shot gets a new one beside it, as a fresh subscription would.
    /// </summary>
    private void Subscribe(ProjectileBullet projectile)
    {
        _shots.TryGetValue(projectile, out var shot);
        if (shot.Hit is { } hit && !hit.IsAddedToSignal()) hit.On();
        else shot.Hit = projectile.OnHit.On(_projectileHit);
        if (shot.Death is { } death && !death.IsAddedToSignal()) death.Once();
        else shot.Death = projectile.OnDeath.Once(_projectileDeath);
        _shots[projectile] = shot;
    }

    private void ProjectileHit(Vector3 position) => _vfxStack?.Spawn(HitVfx, position);

    private void ProjectileDeath(ProjectileBase projectile) => ((ProjectileBullet)projectile).OnHit.Off(_projectileHit);

    private float BeginFirePause()
    {
        OnChangeAmmoAmount.Dispatch((float)_ammo / MagazineSize);
        _isFirePause = true;
        return FirePause;
    }

    private void EndFirePause() => _isFirePause = false;

    /// <summary>The subscriptions of one bullet's latest shot.</summary>
    private struct Shot
    {
        public ISignalCallback? Hit;
        public ISignalCallback? Death;
    }
}
