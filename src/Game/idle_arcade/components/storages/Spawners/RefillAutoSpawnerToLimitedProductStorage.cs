using System.Numerics;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Spawners;

/// <summary>
/// Keeps the limited shelf of a bought unit full: once the unit's pay section is paid (at the ordered start at order
/// 1000 when it already is), puts the start amount on the shelf at once (the arranger's places when it is -1), then
/// after every finished take, when no one is still taking and the shelf has room, flies in what is missing, one
/// every 0.05 s: each grows from nothing 0.25 units above its place (0.5 s, out-back) and drops into it (0.5 s, in-circ).
/// The flights are tied to the spawner's lifetime.
/// </summary>
public class RefillAutoSpawnerToLimitedProductStorage : InjCoreBehaviourWithValidate
{
    public const int InitializeOrder = 1000;
    public const float RiseHeight = 0.25f;
    public const float GrowDuration = 0.5f;
    public const float DropDuration = 0.5f;
    public const float DelayStep = 0.05f;

    public int _spawnAmountAtStart = -1;

    [Inject(Optional = true)] public InitializeInOrderController? initializeInOrderController;

    private ProductStorageUnitView? _unitViewCached;
    private LimitedProductStorage? _productStorageCached;
    private bool _running;

    public ProductStorageUnitView unitView => _unitViewCached ??= GetComponent<ProductStorageUnitView>()
        ?? throw new InvalidOperationException($"Put a ProductStorageUnitView on {GameObject.Name} beside its refill spawner.");

    public LimitedProductStorage productStorage => _productStorageCached ??= GetComponent<LimitedProductStorage>()
        ?? throw new InvalidOperationException($"Put a LimitedProductStorage on {GameObject.Name} beside its refill spawner.");

    public override void Construct()
    {
        if (initializeInOrderController is not null) initializeInOrderController.Add(Initialize, InitializeOrder, true);
        else Initialize();
    }

    public void Initialize()
    {
        var paySection = unitView.paySection;
        if (!paySection || paySection!.state == PaySectionState.Payed) Run();
        else paySection.onPayed.Once(_ => Run());
    }

    private void Run()
    {
        if (_running) return;
        _running = true;
        var storage = productStorage;
        if (_spawnAmountAtStart == -1) _spawnAmountAtStart = storage.childrenArranger.overreachAmount;
        if (_spawnAmountAtStart == -1) Log.Warning("Spawn amount is still -1.");
        else
            for (var i = 0; i < _spawnAmountAtStart; i++) Spawn(false, 0f);
        storage.onGetOutComplete.On(Refill);
    }

    private void Refill()
    {
        if (!this) return;
        var storage = productStorage;
        if (storage.getOutRequestsAmount > 0 || storage.IsMax()) return;
        var missing = storage.max - storage.count;
        for (var i = 0; i < missing; i++) Spawn(true, i * DelayStep);
    }

    /// <summary>One new product for the shelf: added at once, or promised and flown in after <paramref name="delay"/>.</summary>
    public void Spawn(bool animate, float delay)
    {
        var storage = productStorage;
        var product = storage.Spawn();
        var (place, angles) = storage.GetPositionAndAnglesFor(product, -1);
        var t = product.Transform;
        t.SetParent(storage.childrenArranger.container);
        t.LocalEulerAngles = angles;
        if (!animate)
        {
            t.LocalPosition = place;
            storage.Add(product, false, -1);
            return;
        }
        storage.PreAdd(product);
        t.LocalPosition = place + Vector3.UnitY * RiseHeight;
        var scale = t.LocalScale;
        t.LocalScale = Vector3.Zero;
        Tween.Sequence().SetLink(GameObject).SetDelay(delay)
            .Append(t.TweenScale(scale, GrowDuration).SetEase(Ease.OutBack))
            .Append(t.TweenLocalMove(place, DropDuration).SetEase(Ease.InCirc))
            .AppendCallback(() =>
            {
                storage.Add(product, false, -1);
                storage.Arrange(true);
            });
    }

    protected override void OnDestroy()
    {
        if (_productStorageCached) _productStorageCached!.onGetOutComplete.Off(Refill);
        base.OnDestroy();
    }
}
