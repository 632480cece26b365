using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.PopUps;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.MoneyStorages;

/// <summary>
/// A pile of earned cash. The amount is saved at once under its save key + "MoneyStorage"; bills are never saved but
/// rebuilt from the amount on <see cref="Restore"/>, one per <see cref="_amountPerOneOnRestore"/> up to
/// <see cref="_maxAmountOnRestore"/>. A character stepping on it earns the whole amount; the bills fly to it and
/// return to the pool, and an earn pop-up follows when the storage still exists. A pile holding money without any
/// bill credits it the same way, with the pop-up at once.
/// </summary>
public class MoneyStorage : LevelItem
{
    public const string SaveSuffix = "MoneyStorage";
    public const string ResourceType = "MoneyStorage";

    public string _id = "";
    public BoundsMB? _moneyPrefab;
    public ChildrenArranger _childrenArranger = null!;
    public int _startAmount;
    public int _maxAmountOnRestore = 200;
    public int _amountPerOneOnRestore = 10;
    public int _collectAnimateMax = 100;

    [Inject] public PlayerSoftCurrencyCollectModel playerSoftCurrencyCollectModel = null!;
    [Inject(Optional = true)] public PopUpSpawnerController? popUpSpawnerController;

    private SimplePool<Transform>? _moneyPool;
    private readonly List<Transform> _allMoney = new();
    private readonly List<Transform> _moneyToDespawn = new();
    private MoneyStorageInteractItem? _interactItem;

    public TheSignal onPickUp { get; } = new();

    public TheSaveProperty<int>? amountCollectedSaveProperty { get; private set; }

    public int amountCollected => amountCollectedSaveProperty?.value ?? 0;

    /// <summary>Bills now lying on the pile.</summary>
    public int billsCount => _allMoney.Count;

    public MoneyStorageInteractItem? interactItem => _interactItem ? _interactItem : _interactItem = GetComponent<MoneyStorageInteractItem>();

    public override void Construct()
    {
        _moneyPool = new SimplePool<Transform>(() => Instantiate(_moneyPrefab!.GameObject, Transform).Transform);
        interactItem?.onInteract.On((interactor, _) => PickUp(interactor));
        if (!_childrenArranger.includeInactive) Log.Warning("Disabled includeInactive could cause errors.");
    }

    public void SetStartAmount(int amount) => _startAmount = amount;

    public void SetSaveKey(string saveKey, string? domain)
    {
        amountCollectedSaveProperty?.Dispose();
        amountCollectedSaveProperty = new TheSaveProperty<int>(saveKey + SaveSuffix, _startAmount, domain, GameObject);
    }

    public void Restore()
    {
        int amount = amountCollected;
        if (amount <= 0) return;
        int bills = Math.Min((int)Math.Ceiling(amount / (double)_amountPerOneOnRestore), _maxAmountOnRestore);
        CreateBills(bills);
        foreach (var bill in _allMoney) ResetBill(bill);
        _childrenArranger.Validate();
    }

    public void AddWithAnimation(Vector3 spawnPosition, int amount, int count, float delay, float jumpPower, float duration)
    {
        if (amount == 0) { Log.Error("Adding amount of zero doesn't make sens."); return; }
        amountCollectedSaveProperty!.value = amountCollected + amount;
        int n = Math.Max(0, Math.Min(amount, count));
        if (n == 0) return;
        CreateBills(n);
        var places = _childrenArranger.GetChildrenPositions();
        int first = _allMoney.Count - n;
        for (int i = 0; i < n; i++)
        {
            var bill = _allMoney[first + i];
            var place = places[Math.Min(first + i, places.Count - 1)];
            bill.LocalPosition = place;
            bill.GameObject.SetActive(false);
            bill.LocalScale = Vector3.Zero;
            Tween.Kill(bill);
            bill.TweenLocalRotate(Vector3.Zero, duration).SetDelay(delay).SetId(bill).SetLink(bill.GameObject);
            bill.TweenScale(1f, duration * 0.7f).SetDelay(delay).SetEase(Ease.OutBack).SetId(bill).SetLink(bill.GameObject);
            var worldPlace = bill.Parent is { } parent ? Vector3.Transform(place, parent.LocalToWorldMatrix) : place;
            bill.Position = spawnPosition;
            bill.TweenJump(worldPlace, jumpPower, 1, duration).SetDelay(i * 0.1f + delay).SetId(bill).SetLink(bill.GameObject)
                .OnStart(() => bill.GameObject.SetActive(true));
        }
    }

    /// <summary>Credits the whole pile to the player and sends the bills to <paramref name="interactor"/>.</summary>
    public void PickUp(InteractorCharacterModel interactor)
    {
        int earned = amountCollected;
        if (earned <= 0) return;
        playerSoftCurrencyCollectModel.Earn(earned, ResourceType, _id, true);
        amountCollectedSaveProperty!.value = 0;
        foreach (var bill in _allMoney) { Tween.Kill(bill); Despawn(bill); }
        _allMoney.Clear();
        _moneyToDespawn.Clear();
        popUpSpawnerController?.SpawnEarnAmount(_childrenArranger.Transform.Position, earned, 2f, null);
        onPickUp.Dispatch();
    }

    private void CreateBills(int n)
    {
        for (int i = 0; i < n; i++)
        {
            var bill = _moneyPool!.Spawn();
            bill.GameObject.SetActive(true);
            _allMoney.Add(bill);
            bill.SetParent(_childrenArranger.container, false);
            ResetBill(bill);
        }
    }

    private static void ResetBill(Transform bill)
    {
        bill.LocalPosition = Vector3.Zero;
        bill.LocalRotation = Quaternion.Identity;
        bill.LocalScale = Vector3.One;
    }

    private void Despawn(Transform bill)
    {
        bill.LocalScale = Vector3.One;
        bill.SetParent(Transform, false);
        bill.GameObject.SetActive(false);
        _moneyPool!.Despawn(bill);
    }
}
