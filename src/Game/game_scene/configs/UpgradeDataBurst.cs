namespace GameCore.GameScene.Configs;

/// <summary>The upgrade offers of a burst weapon; offers carry no icon (the weapon's own icon is shown).</summary>
public class UpgradeDataBurst : UpgradeDataOf<UpgradeTypeBurst>;
