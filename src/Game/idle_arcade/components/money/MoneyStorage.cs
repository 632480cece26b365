using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Storage;
using Engine.Tweening;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.Interaction;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.PopUps;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.MoneyStorages;

/// <summary>
/// A pile of earned cash. The amount is saved at once under its save key + "MoneyStorage"; bills are never saved but
/// rebuilt from the amount on <see cref="Restore"/>, one per <see cref="_amountPerOneOnRestore"/> up to
/// <see cref="_maxAmountOnRestore"/>. A character stepping on it earns the whole amount; the bills fly to it and
/// return to the pool, and the display's change and an earn pop-up follow 0.2 s after the last flying bill has
/// turned, when the storage still exists. A pile holding money without any bill (or a character without a
/// paying-animation module) releases the earnings, dispatches the change and shows the pop-up at once.
/// While the main character stays on the pile (entered, not left, still in reach of its sensor and free to
/// interact), what is added is taken as soon as the added bills have landed (at once when none are shown).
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
    private AudioSource? _audioSource;
    private bool _audioLooked;
    private InteractorInReach? _standing;
    private Action? _collectIfStanding;

    public TheSignal onPickUp { get; } = new();

    public TheSaveProperty<int>? amountCollectedSaveProperty { get; private set; }

    public int amountCollected => amountCollectedSaveProperty?.value ?? 0;

    /// <summary>Bills now lying on the pile.</summary>
    public int billsCount => _allMoney.Count;

    public AudioSource? audioSource
    {
        get
        {
            if (!_audioLooked) { _audioLooked = true; _audioSource = GetComponent<AudioSource>(); }
            return _audioSource;
        }
    }

    public MoneyStorageInteractItem? interactItem => _interactItem ? _interactItem : _interactItem = GetComponent<MoneyStorageInteractItem>();

    public override void Construct()
    {
        _moneyPool = new SimplePool<Transform>(() => Instantiate(_moneyPrefab!.GameObject, Transform).Transform);
        var item = interactItem;
        if (item)
        {
            item!.onInteract.On((interactor, _) => PickUp(interactor));
            var standing = _standing = new InteractorInReach(item);
            item.onEnter.On((interactor, _) => standing.Enter(interactor));
            item.onExit.On((interactor, _) => standing.Exit(interactor));
        }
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
        amountCollectedSaveProperty!.Add(amount);
        int n = Math.Max(0, Math.Min(amount, count));
        if (n == 0)
        {
            CollectIfStanding();
            return;
        }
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
            var jump = bill.TweenJump(worldPlace, jumpPower, 1, duration).SetDelay(i * 0.1f + delay).SetId(bill).SetLink(bill.GameObject)
                .OnStart(() => bill.GameObject.SetActive(true));
            // A character standing on the pile takes what was added once it has landed, as if it had just stepped on.
            if (i == n - 1) jump.OnComplete(_collectIfStanding ??= CollectIfStanding);
        }
    }

    /// <summary>Picks the pile up for the main character that stands on it, when it still reaches the pile and may interact.</summary>
    private void CollectIfStanding()
    {
        if (!this) return;
        if (_standing?.Get() is { } who) PickUp(who);
    }

    /// <summary>
    /// Credits the whole pile to the player and sends the bills to <paramref name="interactor"/>: at most
    /// <see cref="_collectAnimateMax"/> bills fly (the rest, drawn at random, vanish at once), each releasing its share
    /// of the held-back earnings on the display when it lands. Without a paying-animation module, or without bills,
    /// the earnings show at once.
    /// </summary>
    public void PickUp(InteractorCharacterModel interactor)
    {
        int earned = amountCollected;
        if (earned <= 0) return;
        var module = interactor.view ? interactor.view.GetModule<MainCharacterPayingAnimationModule>(false) : null;
        var target = module?.graduallyPaymentSpawnPoint;
        bool fly = target is not null && _allMoney.Count > 0;
        // The balance and the emptied pile are written together, so a kill between them can't double the money.
        using (SaveFile.BeginBatch())
        {
            playerSoftCurrencyCollectModel.Earn(earned, ResourceType, _id, !fly);
            amountCollectedSaveProperty!.value = 0;
        }
        if (!fly)
        {
            foreach (var bill in _allMoney) { Tween.Kill(bill); Despawn(bill, 0); }
            ShowEarned(earned);
        }
        else
        {
            PickVanishing();
            audioSource?.Play();
            FlyBills(module!, target!, earned);
        }
        _allMoney.Clear();
        _moneyToDespawn.Clear();
        onPickUp.Dispatch();
    }

    private void PickVanishing()
    {
        int extra = _allMoney.Count - _collectAnimateMax;
        if (extra <= 0) return;
        _moneyToDespawn.AddRange(_allMoney);
        // Partial shuffle: the first `extra` entries become a random choice without repeats.
        for (int i = 0; i < extra; i++)
        {
            int j = Rand.Range(i, _moneyToDespawn.Count);
            (_moneyToDespawn[i], _moneyToDespawn[j]) = (_moneyToDespawn[j], _moneyToDespawn[i]);
        }
        _moneyToDespawn.RemoveRange(extra, _moneyToDespawn.Count - extra);
    }

    private void FlyBills(MainCharacterPayingAnimationModule module, Transform target, int earned)
    {
        var from = module.Transform.Position with { Y = 0f };
        var d = Transform.Position - from;
        d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
        int share = (int)Math.Ceiling(earned / (double)_allMoney.Count);
        int released = 0;
        float angle = (GraduallyPayingSettings.def?.startRandomAngle ?? 60f) + 60f;
        // The earnings show when the last bill that really flies has turned; a vanished bill never turns, so the
        // first bill of the pile may not be the one to wait for.
        int lastFlying = -1;
        for (int i = 0; i < _allMoney.Count && lastFlying < 0; i++)
            if (!_moneyToDespawn.Contains(_allMoney[i])) lastFlying = i;
        if (lastFlying < 0) FinishLater(earned);
        for (int i = _allMoney.Count - 1; i >= 0; i--)
        {
            var bill = _allMoney[i];
            bool last = i == lastFlying;
            Tween.Kill(bill);
            // Never release more than was earned: the last shares may be smaller.
            int billShare = Math.Min(share, earned - released);
            released += billShare;
            if (_moneyToDespawn.Contains(bill))
            {
                Despawn(bill, billShare);
                continue;
            }
            float t = Rand.Range(0.3f, 0.4f);
            var push = Vector3.Normalize(d + new Vector3(Rand.Range(-2f, 2f), Rand.Range(0.5f, 2f), 0f)) * Rand.Range(0.25f, 1.25f);
            bill.TweenMove(bill.Position + push, t).SetId(bill).SetLink(bill.GameObject);
            bill.TweenScale(1.25f, t).SetId(bill).SetLink(bill.GameObject);
            var spin = new Vector3(Rand.Range(-angle, angle), Rand.Range(-angle, angle), Rand.Range(-angle, angle));
            bill.TweenRotate(spin, t + Rand.Range(0f, 0.2f)).SetEase(Ease.Linear).SetId(bill).SetLink(bill.GameObject).OnComplete(() =>
            {
                bill.SetParent(target, true);
                float u = Rand.Range(0.15f, 0.3f);
                var inside = Rand.InsideUnitCircle * 0.1f;
                bill.TweenScale(0.75f, u * 0.5f).SetId(bill).SetLink(bill.GameObject);
                bill.TweenLocalMove(new Vector3(inside.X, inside.Y, -target.LocalPosition.Z), u).SetId(bill).SetLink(bill.GameObject)
                    .OnComplete(() => Despawn(bill, billShare));
                if (last) FinishLater(earned);
            });
        }
    }

    private void FinishLater(int earned) =>
        Tween.DelayedCall(0.2f, () =>
        {
            if (!this) return;
            ShowEarned(earned);
        }).SetLink(GameObject);

    private void ShowEarned(int earned)
    {
        playerSoftCurrencyCollectModel.DispatchChange(GameCurrencyCollectModel.EarnedCode);
        popUpSpawnerController?.SpawnEarnAmount(_childrenArranger.Transform.Position, earned, 2f, null);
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

    private void Despawn(Transform bill, int share)
    {
        if (share > 0) playerSoftCurrencyCollectModel.ReleaseEarned(share);
        bill.LocalScale = Vector3.One;
        bill.SetParent(Transform, false);
        bill.GameObject.SetActive(false);
        _moneyPool!.Despawn(bill);
    }
}
