namespace GameCore.GameScene.Configs;

/// <summary>The upgrade offers of a launcher weapon; offers carry no icon (the weapon's own icon is shown).</summary>
public class UpgradeDataLauncher : UpgradeDataOf<UpgradeTypeBurst>;
