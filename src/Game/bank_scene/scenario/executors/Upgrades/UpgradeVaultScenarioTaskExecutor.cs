using Engine.Core;
using GameCore.GameScene.Components.Units.Modules;
using GameCore.GameScene.Controllers.ObjectContext.Vault;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Scenario.Executors.Upgrades;

/// <summary>
/// Upgrade the vault to its next dome: it runs only once the vault's milestone is full and is never skipped, so
/// reached early it waits, watching the fill, and starts as soon as the milestone fills. On load a passed task sets
/// the vault's level to its own position among the vault upgrades + 1 (paid amount kept), so the dome follows the
/// scenario; the offer is hidden at every load and after the task.
/// </summary>
public class UpgradeVaultScenarioTaskExecutor : _UpgradeScenarioTaskExecutor<UpgradeVaultScenarioTaskDataConfig>
{
    private VaultUpgradeController? upgrade => vault?.upgradeController;

    private VaultFillmentModule? fillment => vault?.fillmentModule;

    protected override PaySection? _paySection => upgrade?.upgradePaySection;

    protected override Transform? _camaraAttentionTrs => _paySection ? _paySection!.Transform : null;

    public override void Prepare() => ScenarioRateRestore.Hide(upgrade);

    public override bool CanBeRan() => VaultMilestone.IsFull(vault);

    public override void StartCheckingIfCanBeRan() =>
        fillment?.onChange.On(OnFillChange).OffWhen(() => wasRanInThisPlaySession || isComplete, late: false);

    private void OnFillChange()
    {
        if (CanBeRan()) OnCanBeRunNow();
    }

    protected override void RunInternal(bool animate)
    {
        upgrade?.Reveal();
        PointAtTarget(false, true);
        upgrade?.onUpgrade.Once(Finish);
    }

    protected override void CompleteInternal(bool animate)
    {
        ScenarioRateRestore.Hide(upgrade);
        if (!isRunning) upgrade?.SetRateManually(gameScenarioController.IndexAmongSimilar(this) + 1, resetPayed: false);
    }
}
