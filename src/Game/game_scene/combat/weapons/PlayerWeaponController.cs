/*
 * Two paths meet in the weapon list: adding a weapon appends to it, and each scan walks it to hand
 * out or clear a target. StartWork begins the scan loop, equips the start weapon and subscribes to
 * level-ups, so it should run once; a second call would start another loop and add another start
 * weapon. The rewards side reads the weapons waiting to be opened and those still upgradable, then
 * comes back through AddWeapon or UpgradeWeapon. Weapon data is matched by reference throughout,
 * so an equal copy of a data object does not count as the same weapon.
 */
using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Rewards;
using QueltCore.Game.Controllers;
using QueltSignals;

namespace GameCore.GameScene.Combat.Weapons;

/// <summary>
/// The character's weapons: after <see cref="StartWork"/> it adds the start weapon and every scan period picks the
/// nearest living, unhidden enemy within the scan distance (the first scanned among equals) as every weapon's target,
/// or clears the targets when none is seen or the character swims. Weapons are only added; a level-up that unlocks a
/// weapon lists it for opening. Scans reuse fixed buffers (at most <see cref="MaxScanned"/> colliders).
/// </summary>
public class PlayerWeaponController : ControllerInternal, IRewardWeaponController
{
    /// <summary>
    /// Counts colliders, not enemies: whatever the scan mask lets through takes up a slot, even if
    /// it is later rejected.
    /// </summary>
    public const int MaxScanned = 20;
    /// <summary>
    /// Inclusive: a weapon at level 4 is still offered for upgrade, one at level 5 is not.
    /// </summary>
    public const int MaxUpgradableLevel = 4;

    [Inject] private Player _player = null!;
    [Inject] private EnemiesDetectConfig _detectConfig = null!;
    [Inject] private ProjectileFactory _projectileFactory = null!;
    [Inject(Optional = true)] private VfxStack? _vfxStack = null;
    [Inject] private ExperienceController _experienceController = null!;
    [Inject] private WeaponOpenDatabase _weaponOpenDatabase = null!;
    [Inject(Optional = true)] private DiContainer? _container = null;
    /// <summary>
    /// When nothing is bound, the character counts as not swimming and scans go on.
    /// </summary>
    [Inject(Optional = true)] private ISwimState? _swimmingModule = null;

    private readonly List<WeaponBase> _weapons = new();
    private readonly List<CreatureBase> _scannedEnemies = new(MaxScanned);
    private readonly List<WeaponDataBase> _weaponsToOpen = new();
    private readonly Collider[] _scanColliders = new Collider[MaxScanned];
    /// <summary>
    /// One slot is enough, because only the hit count is read: a single obstacle already hides the
    /// enemy.
    /// </summary>
    private readonly RaycastHit[] _raycastHits = new RaycastHit[1];

    /// <summary>
    /// The live list, not a copy: a caller that changes it changes which weapons receive targets.
    /// </summary>
    public List<WeaponBase> Weapons => _weapons;

    public List<WeaponDataBase> WeaponsToOpen => _weaponsToOpen;

    IReadOnlyList<WeaponDataBase> IRewardWeaponController.WeaponsToOpen => _weaponsToOpen;

    public TheSignal<WeaponBase> OnAddWeapon { get; } = new();

    /// <summary>
    /// Listeners that need the start weapon must subscribe to OnAddWeapon before this call, since
    /// it is announced from here.
    /// </summary>
    public void StartWork()
    {
        _player.StartCoroutine(_Scan());
        var start = _weaponOpenDatabase.WeaponOpenLevelData[0].StartWeapon;
        if (start is not null) AddWeapon(start);
        _experienceController.OnLvlUp.On(CheckForNewWeapon);
    }

    public void AddWeapon(WeaponDataBase weaponData)
    {
        var instance = EngineObject.Instantiate(weaponData.Prefab ?? throw new InvalidOperationException($"Weapon '{weaponData.WeaponName}' has no template. Set its prefab."));
        AddWeapon(instance.GetComponent<WeaponBase>() ?? throw new InvalidOperationException($"Weapon template '{instance.Name}' has no weapon component."), weaponData);
    }

    /// <summary>
    /// Init must come before ToggleWork, so that the weapon has its data and collaborators when it
    /// starts. No target is given here; the next scan supplies one.
    /// </summary>
    public void AddWeapon(WeaponBase weapon, WeaponDataBase data)
    {
        weapon.Transform.SetParent(_player.Transform, false);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
        _weapons.Add(weapon);
        weapon.Init(data, _player, _projectileFactory, _vfxStack, _container);
        weapon.ToggleWork(true);
        OnAddWeapon.Dispatch(weapon);
        // Does nothing when the weapon was not waiting to be opened, as with a start weapon that
        // no level-up listed.
        _weaponsToOpen.Remove(weapon.DataBase);
    }

    public bool HasWeapon(WeaponDataBase weaponData)
    {
        foreach (var weapon in _weapons)
            if (ReferenceEquals(weapon.DataBase, weaponData)) return true;
        return false;
    }

    /// <summary>
    /// Looks up the current level alone, and a level without an entry adds nothing.
    /// </summary>
    public void CheckForNewWeapon()
    {
        if (_weaponOpenDatabase.WeaponOpenLevelData[0].WeaponsByLevel.TryGetValue(_experienceController.CurLvl, out var weapon))
            _weaponsToOpen.Add(weapon);
    }

    public IReadOnlyList<IRewardWeapon> GetWeaponsToUpgrade()
    {
        var list = new List<IRewardWeapon>();
        foreach (var weapon in _weapons)
            if (weapon.CurLvl <= MaxUpgradableLevel) list.Add(weapon);
        return list;
    }

    public void UpgradeWeapon(WeaponUpgradeRewardData reward)
    {
        foreach (var weapon in _weapons)
        {
            if (!ReferenceEquals(weapon.DataBase, reward.WeaponData)) continue;
            weapon.Upgrade(reward.UpgradeData);
            return;
        }
        // Reached only when no held weapon matched; a match returns from inside the loop.
        throw new InvalidOperationException($"No held weapon for '{reward.WeaponData?.WeaponName}'. Offer upgrades of held weapons only.");
    }

    /// <summary>Runs a routine that waits <paramref name="period"/> seconds and ends; the boost has no effect on the weapons yet.</summary>
    public void ToggleGlovesBoost(bool enable, float radius, float period, float dmg) => _player.StartCoroutine(_GlovesBoost(period));

    private static IEnumerator _GlovesBoost(float period)
    {
        yield return new WaitForSeconds(period);
    }

    private IEnumerator _Scan()
    {
        // The period is read once, so a later change to it does not reach a running loop, whereas
        // the scan distance is read anew on every scan.
        var wait = new WaitForSeconds(_detectConfig.ScanPeriod);
        while (true)
        {
            yield return wait;
            ScanOnce();
        }
    }

    /// <summary>One scan and target choice; allocation-free.</summary>
    public void ScanOnce()
    {
        if (_swimmingModule is { IsSwimming: true })
        {
            RemoveTargets();
            return;
        }
        _scannedEnemies.Clear();
        var from = _player.Transform.Position;
        float distance = _detectConfig.ScanDistance;
        int found = Physics.OverlapSphereNonAlloc(from, distance, _scanColliders, _detectConfig.ScanMask.Value);
        for (int i = 0; i < found; i++)
        {
            // An enemy with two colliders in range is listed twice, which does not alter the
            // choice of the nearest.
            var enemy = _scanColliders[i].GameObject.GetComponent<EnemyUnit>();
            if (!enemy || !enemy!.DmgReceiver.IsAlive) continue;
            var direction = enemy.Transform.Position - from;
            // An enemy within a millionth of a unit (1e-12 squared) skips the ray and counts as
            // visible, because normalising a zero vector would give NaN.
            if (direction.LengthSquared() > 1e-12f &&
                Physics.RaycastNonAlloc(from, Vector3.Normalize(direction), _raycastHits, distance, _detectConfig.ObstacleMask.Value) > 0)
                continue;
            _scannedEnemies.Add(enemy);
        }
        if (_scannedEnemies.Count == 0)
        {
            RemoveTargets();
            return;
        }
        // The first strictly nearest is the stable sort's head.
        var nearest = _scannedEnemies[0];
        // Squared distances order the same as real ones without a square root: with 9, 4 and 4,
        // the second enemy wins and the third does not replace it.
        float best = Vector3.DistanceSquared(nearest.Transform.Position, from);
        for (int i = 1; i < _scannedEnemies.Count; i++)
        {
            float d = Vector3.DistanceSquared(_scannedEnemies[i].Transform.Position, from);
            if (d < best) (best, nearest) = (d, _scannedEnemies[i]);
        }
        // Runs on every scan, even when the target is unchanged. ProvideTarget must not add a
        // weapon, as changing the list during this loop throws.
        foreach (var weapon in _weapons) weapon.ProvideTarget(nearest);
    }

    private void RemoveTargets()
    {
        foreach (var weapon in _weapons) weapon.RemoveTarget();
    }
}
