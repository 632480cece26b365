/*
 * Supplies the base executor with one hall line's upgrade, which it offers and waits on.
 */
using GameCore.GameScene.Controllers.ObjectContext;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;

namespace GameCore.GameScene.Scenario.Executors.Upgrades;

/// <summary>Upgrade the hall line at the config's index.</summary>
public class UpgradeHallLineScenarioTaskExecutor : _UnitUpgradeScenarioTaskExecutor<UpgradeHallLineScenarioTaskDataConfig>
{
    /// <summary>
    /// Looked up again on each read; a missing config asks for index -1, and a null line gives
    /// null.
    /// </summary>
    protected override UnitVariantsUpgradeController? upgrade => HallLine(config?.index ?? -1)?.upgradeController;
}
