namespace GameCore.GameScene.Drops;

/// <summary>An ore piece: one of its product id goes into the inventory when it arrives.</summary>
public class OreProductView : PickableProductView;
