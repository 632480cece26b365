using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace GameCore.GameScene.Scenario.Executors.Hires;

/// <summary>Hire a cashier for the desk at the config's index.</summary>
public class HireCashierForDeskScenarioTaskExecutor : _HireScenarioTaskExecutor<HireCashierForDeskScenarioTaskDataConfig>
{
    protected override SinglePaySectionUpgradePayingController? hire => CashierDesk(config?.index ?? -1)?.hireCashierController;
}
