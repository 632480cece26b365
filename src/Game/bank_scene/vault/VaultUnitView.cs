using QueltSDK.Modules.IdleArcade.Components.Products;

namespace GameCore.GameScene.Components.Units;

/// <summary>The bank's vault, where every product ends: <see cref="productsCarrier"/> is its stack.</summary>
public class VaultUnitView : QueltSDK.Modules.IdleArcade.Components.Units.UnitView
{
    public ProductsCarrier productsCarrier = null!;
}
