using Engine.Core;
using GameCore.GameScene.Controllers.ObjectContext.Vault;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Scenario.Executors.Upgrades;

/// <summary>
/// Upgrade the vault manager: done on the manager upgrade's next level. Once passed, the offer stays while the
/// manager can still be upgraded and is hidden at the maximum.
/// </summary>
public class UpgradeVaultManagerScenarioTaskExecutor : _UpgradeScenarioTaskExecutor<UpgradeVaultManagerScenarioTaskDataConfig>
{
    private VaultManagerUpgradeController? upgrade => vault?.managerModule?.upgradeController;

    protected override PaySection? _paySection => upgrade?.upgradePaySection;

    protected override Transform? _camaraAttentionTrs => _paySection ? _paySection!.Transform : null;

    public override void Prepare() => ScenarioRateRestore.Prepare(upgrade, IsPassed());

    protected override void RunInternal(bool animate)
    {
        ScenarioRateRestore.Show(upgrade);
        PointAtTarget(false, true);
        upgrade?.onUpgrade.Once(Finish);
    }

    protected override void CompleteInternal(bool animate)
    {
        if (!isRunning) ScenarioRateRestore.RestoreOnLoad(upgrade);
        if (upgrade is not { } u) return;
        if (u.IsMax()) ScenarioRateRestore.Hide(u);
        else ScenarioRateRestore.Show(u);
    }
}
