using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Spawners;

/// <summary>
/// What the shelf spawners share: the limited shelf and the optional unit on their object, found once, and the start
/// at the ordered start (order 1000; at once without an ordered start) that waits for a unit to be bought: at once
/// when its pay section is paid or there is no unit, else at the pay section's first payment.
/// </summary>
public abstract class LimitedProductStorageSpawner : InjCoreBehaviourWithValidate
{
    public const int InitializeOrder = 1000;

    [Inject(Optional = true)] public InitializeInOrderController? initializeInOrderController;

    private LimitedProductStorage? _productStorageCached;
    private ProductStorageUnitView? _unitViewCached;
    private bool _unitLooked;

    public LimitedProductStorage productStorage => _productStorageCached ??= GetComponent<LimitedProductStorage>()
        ?? throw new InvalidOperationException($"Put a LimitedProductStorage on {GameObject.Name} beside its spawner.");

    /// <summary>The unit the shelf belongs to; none for a shelf that is no unit.</summary>
    public ProductStorageUnitView? unitView
    {
        get
        {
            if (_unitLooked) return _unitViewCached;
            _unitLooked = true;
            return _unitViewCached = GetComponent<ProductStorageUnitView>();
        }
    }

    /// <summary>Registers <see cref="Initialize"/> for the ordered start.</summary>
    protected void RegisterForStart()
    {
        if (initializeInOrderController is not null) initializeInOrderController.Add(Initialize, InitializeOrder, true);
        else Initialize();
    }

    public void Initialize()
    {
        var paySection = unitView ? unitView!.paySection : null;
        if (!paySection || paySection!.state == PaySectionState.Payed) OnUnitBought(true);
        else paySection.onPayed.Once(_ => OnUnitBought(false));
    }

    /// <summary>The shelf may fill: <paramref name="alreadyBought"/> when it was so at the start.</summary>
    protected abstract void OnUnitBought(bool alreadyBought);
}
