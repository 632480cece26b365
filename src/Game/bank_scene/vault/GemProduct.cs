namespace GameCore.GameScene.Components.Products;

/// <summary>A gem: a vault product with nothing of its own, so the vault can tell gems apart by type.</summary>
public class GemProduct : VaultProduct;
