/*
 * Points the shared hire task at the hire controller of the vault's manager module.
 */
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace GameCore.GameScene.Scenario.Executors.Hires;

/// <summary>Hire the vault manager.</summary>
public class HireVaultManagerScenarioTaskExecutor : _HireScenarioTaskExecutor<HireVaultManagerScenarioTaskDataConfig>
{
    /// <summary>
    /// Looked up afresh on each read; null while the vault or its manager module is absent.
    /// </summary>
    protected override SinglePaySectionUpgradePayingController? hire => vault?.managerModule?.hireController;
}
