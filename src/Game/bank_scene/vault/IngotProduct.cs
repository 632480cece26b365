namespace GameCore.GameScene.Components.Products;

/// <summary>An ingot: a vault product with nothing of its own, so the vault can tell ingots apart by type.</summary>
public class IngotProduct : VaultProduct;
