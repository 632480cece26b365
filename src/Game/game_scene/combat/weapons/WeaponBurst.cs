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
    private readonly WaitForSeconds _pause = new(0f);

    public WeaponBurst()
    {
        // Cached once so firing does not allocate delegates.
        _projectileHit = ProjectileHit;
        _projectileDeath = ProjectileDeath;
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
            projectile!.OnHit.On(_projectileHit);
            projectile.OnDeath.Once(_projectileDeath);
            InitProjectile(projectile);
            var muzzle = _vfxStack?.Spawn(MuzzleVfx, projectile.Transform.Position);
            var look = _target!.Transform.Position - Transform.Position;
            if (muzzle && look.LengthSquared() > 1e-12f) muzzle!.Transform.Rotation = Quat.LookRotation(look);
        }
        _ammo--;
        StartCoroutine(_ammo <= 0 ? _ReloadRoutine() : _FirePause());
    }

    private void ProjectileHit(Vector3 position) => _vfxStack?.Spawn(HitVfx, position);

    private void ProjectileDeath(ProjectileBase projectile) => ((ProjectileBullet)projectile).OnHit.Off(_projectileHit);

    private IEnumerator _FirePause()
    {
        OnChangeAmmoAmount.Dispatch((float)_ammo / MagazineSize);
        _isFirePause = true;
        _pause.Seconds = FirePause;
        yield return _pause;
        _isFirePause = false;
    }
}
