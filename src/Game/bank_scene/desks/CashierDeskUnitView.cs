using Engine.Core;
using GameCore.GameScene.Components.InteractItems;
using GameCore.GameScene.Controllers.ObjectContext.CashierDesk;
using Engine.Animation;
using Engine.Injection;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Components.Units;

/// <summary>
/// A cashier desk of the bank hall: visitors of its paired hall line stand at <see cref="visitorProcessPoint"/>, the
/// desk takes their products onto <see cref="productsCarrier"/> and the vault manager empties that stack from
/// <see cref="vaultManagerCollectFundsPoint"/>. <see cref="variants"/> are its looks, one per upgrade level.
/// The scene sets, while the desk is inactive: <see cref="variants"/> (entry i shown at desk upgrade level i),
/// <see cref="cashierAnimator"/> (the hired cashier's figure, hidden until hired), <see cref="interactItem"/> (the work
/// spot's item, with a collider the main character's sensor reaches), <see cref="workInteractSpot"/>,
/// <see cref="visitorProcessPoint"/>, <see cref="productsCarrier"/> (one accepted product kind, its capacity read from a
/// <c>CashierDeskCapacityValueProvider</c>), <see cref="buyCashierPaySection"/>, <see cref="upgradePaySection"/>,
/// <see cref="_paymentPerProductConfig"/>, <see cref="capacityPropertyConfig"/> and
/// <see cref="vaultManagerCollectFundsPoint"/>; a <c>CollectingModule</c> on the desk object whose carrier is
/// <see cref="productsCarrier"/>. The desk object's name keys its saved stack, so names are unique per floor.
/// </summary>
public class CashierDeskUnitView : QueltSDK.Modules.IdleArcade.Components.Units.UnitView
{
    public List<Transform> variants = [];
    public Animator? cashierAnimator;
    public CashierDeskInteractItem? interactItem;
    public AttractInteractSpot? workInteractSpot;
    public Transform visitorProcessPoint = null!;
    public ProductsCarrier productsCarrier = null!;
    public UpgradePaySection? buyCashierPaySection;
    public UpgradePaySection? upgradePaySection;
    public UpgradePropertyDataConfig? _paymentPerProductConfig;
    public UpgradePropertyDataConfig? capacityPropertyConfig;
    public Transform vaultManagerCollectFundsPoint = null!;

    [Inject(Optional = true)] public CashierDeskHireCashierController? hireCashierController;
    [Inject(Optional = true)] public CashierDeskWorkController? workController;
    [Inject(Optional = true)] public CashierDeskUpgradeController? upgradeController;

    private CollectingModule? _collectingModuleCached;

    /// <summary>The visitor standing at the desk, written by the visitors' life cycle.</summary>
    public VisitorCharacterModel? visitorModel;

    /// <summary>The first collecting module on the desk object.</summary>
    public CollectingModule? collectingModule =>
        _collectingModuleCached ? _collectingModuleCached : _collectingModuleCached = GetComponent<CollectingModule>();

    /// <summary>
    /// What a visitor bringing <paramref name="productsAmount"/> products pays: the payment formula evaluated at that
    /// number (the formula may grow faster or slower than linearly, so it is never a per-product price times n).
    /// </summary>
    public int GetPaymentAmountFor(int productsAmount) =>
        _paymentPerProductConfig?.valueConfig.CalculateToInt(productsAmount) ?? 0;
}
