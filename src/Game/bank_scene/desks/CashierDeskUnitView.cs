using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Components.Units;

/// <summary>
/// A cashier desk of the bank hall: visitors of its paired hall line stand at <see cref="visitorProcessPoint"/>, the
/// desk takes their products onto <see cref="productsCarrier"/> and the vault manager empties that stack from
/// <see cref="vaultManagerCollectFundsPoint"/>. <see cref="variants"/> are its looks, one per upgrade level.
/// </summary>
public class CashierDeskUnitView : QueltSDK.Modules.IdleArcade.Components.Units.UnitView
{
    public List<Transform> variants = [];
    public Transform visitorProcessPoint = null!;
    public ProductsCarrier productsCarrier = null!;
    public Transform vaultManagerCollectFundsPoint = null!;

    /// <summary>The visitor standing at the desk, written by the visitors' life cycle.</summary>
    public VisitorCharacterModel? visitorModel;
}
