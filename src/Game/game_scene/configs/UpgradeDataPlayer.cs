namespace GameCore.GameScene.Configs;

/// <summary>The character's upgrade offers; each offer carries its entry's icon.</summary>
public class UpgradeDataPlayer : UpgradeDataOf<UpgradeTypePlayer>
{
    protected override bool offersIcon => true;
}
