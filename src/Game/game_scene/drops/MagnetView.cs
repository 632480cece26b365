namespace GameCore.GameScene.Drops;

/// <summary>A magnet: when it arrives, every experience crystal of the scene flies into the character.</summary>
public class MagnetView : PickableProductView;
