using QueltSDK.Modules.IdleArcade.Components.Products;

namespace GameCore.GameScene.Components.Products;

/// <summary>
/// A product kind the vault accepts. The scene sets <see cref="paymentForCollectInVault"/>: the money one product
/// of this kind pays into the vault's money storage when it is deposited by hand (0 pays nothing and logs).
/// </summary>
public class VaultProduct : ProductView
{
    public int paymentForCollectInVault;
}
