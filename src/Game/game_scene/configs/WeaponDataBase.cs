using Engine.Core;
using Engine.Rendering;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>
/// One weapon's tuning: its template, name and icon, damage (per hit; per second of contact for the beam), fire
/// period and reload time in seconds, ammunition, damage effect, projectile speed and kind, upgrade offers and range.
/// </summary>
public abstract class WeaponDataBase : SettingsSO
{
    /// <summary>The weapon's template object.</summary>
    public GameObject? _prefab;
    public string _name = "";
    public Sprite? _ico;
    public float _damage;
    public float _firePeriod;
    public float _reloadTime;
    public int _ammoAmount;
    public DamageEffectPayload _damagePayload;
    public float _projectileSpeed;
    public ProjectileConfig? _projectileConfig;
    public UpgradeDataBase? _upgradeData;
    public float _fireRange;

    public GameObject? Prefab => _prefab;
    public string WeaponName => _name;
    public Sprite? Ico => _ico;
    public float Damage => _damage;
    public float FirePeriod => _firePeriod;
    public float ReloadTime => _reloadTime;
    public int AmmoAmount => _ammoAmount;
    public DamageEffectPayload DamagePayload => _damagePayload;
    public float ProjectileSpeed => _projectileSpeed;
    public ProjectileConfig? ProjectileConfig => _projectileConfig;
    public UpgradeDataBase? UpgradeData => _upgradeData;
    public float FireRange => _fireRange;
}
