/*
 * Supplies the base executor with one cashier desk's upgrade, which it offers and waits on.
 */
using GameCore.GameScene.Controllers.ObjectContext;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;

namespace GameCore.GameScene.Scenario.Executors.Upgrades;

/// <summary>Upgrade the desk at the config's index.</summary>
public class UpgradeCashierDeskScenarioTaskExecutor : _UnitUpgradeScenarioTaskExecutor<UpgradeCashierDeskScenarioTaskDataConfig>
{
    /// <summary>
    /// Looked up again on each read; a missing config asks for index -1, and a null desk gives
    /// null.
    /// </summary>
    protected override UnitVariantsUpgradeController? upgrade => CashierDesk(config?.index ?? -1)?.upgradeController;
}
