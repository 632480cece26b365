using System.Collections;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Combat.Projectiles;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Rewards;
using QueltCore.Game.Controllers;
using QueltSignals;

namespace GameCore.GameScene.Combat.Weapons;

/// <summary>
/// Base of the character's automatic weapons. A weapon works while its work routine runs (between
/// <see cref="ToggleWork"/> true and false); routines it starts from there (pauses, reloads) live with its object and
/// run to their end. A reload waits the data's reload time plus <see cref="_additionalReloadTime"/> with
/// <see cref="IsReloading"/> set, then refills. Each upgrade raises the level by one and reports it.
/// </summary>
public abstract class WeaponBase : Behaviour, IWeapon, IRewardWeapon
{
    protected bool _isReloading;
    protected int _ammo;
    protected Coroutine? _workRoutine;
    protected CreatureBase _owner = null!;
    protected WeaponDataBase _dataBase = null!;
    protected CreatureBase? _target;
    protected int _curLvl = 1;
    protected float _additionalReloadTime;
    private readonly Func<float> _reloadBegin;
    private readonly Action _reloadEnd;
    // The copy of an instantiated weapon runs its own reload: the cloner leaves a [NonSerialized] field as its constructor made it.
    [NonSerialized] private readonly TimedRoutine _reload;

    protected WeaponBase()
    {
        // One reload routine for the weapon's life: a magazine runs out again and again.
        _reloadBegin = BeginReload;
        _reloadEnd = EndReload;
        _reload = new TimedRoutine(this, _reloadBegin, _reloadEnd);
    }

    public TheSignal<float> OnChangeAmmoAmount { get; } = new();

    public TheSignal<float> OnStartReload { get; } = new();

    public TheSignal<int> OnUpgrade { get; } = new();

    public WeaponDataBase DataBase => _dataBase;

    public int CurLvl => _curLvl;

    public int Ammo => _ammo;

    public bool IsReloading => _isReloading;

    public CreatureBase? CurrentTarget => _target;

    WeaponDataBase IRewardWeapon.WeaponData => _dataBase;

    int IRewardWeapon.Level => _curLvl;

    public virtual void Init(WeaponDataBase data, CreatureBase owner, ProjectileFactory? projectileFactory, VfxStack? vfxStack, DiContainer? container)
    {
        _dataBase = data;
        _owner = owner;
        _ammo = data.AmmoAmount;
    }

    public void ToggleWork(bool isEnable)
    {
        if (isEnable) _workRoutine = StartCoroutine(_WorkRoutine());
        else StopCoroutine(_workRoutine);
    }

    public void ProvideTarget(CreatureBase target) => _target = target;

    public virtual void RemoveTarget() => _target = null;

    public virtual void Upgrade(UpgradeDataBase.UpgradeData upgradeData)
    {
        _curLvl++;
        OnUpgrade.Dispatch(_curLvl);
    }

    protected virtual IEnumerator _WorkRoutine()
    {
        yield break;
    }

    protected virtual void RefillAmmo() => _ammo = _dataBase.AmmoAmount;

    /// <summary>The reload as a routine object of its own, for a caller that starts it; the weapons start theirs with <see cref="StartReload"/>.</summary>
    protected IEnumerator _ReloadRoutine() => new TimedRoutine(this, _reloadBegin, _reloadEnd);

    /// <summary>Starts the reload routine, tied to the weapon's object and not waited for.</summary>
    protected void StartReload() => _reload.Run();

    private float BeginReload()
    {
        float t = _dataBase.ReloadTime + _additionalReloadTime;
        OnStartReload.Dispatch(t);
        _isReloading = true;
        return t;
    }

    private void EndReload()
    {
        _isReloading = false;
        RefillAmmo();
    }

    protected bool TargetAlive => _target && _target!.DmgReceiver.IsAlive;

    /// <summary>The member of <typeparamref name="TKind"/> named by <paramref name="key"/>; the first member when none is.</summary>
    protected static TKind UpgradeKind<TKind>(string? key) where TKind : struct, Enum =>
        Enum.TryParse<TKind>(key, false, out var kind) && Enum.IsDefined(kind) ? kind : default;
}
