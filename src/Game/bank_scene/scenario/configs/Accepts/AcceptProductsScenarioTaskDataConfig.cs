using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Accepts;

/// <summary>Have the first cashier desk that takes <see cref="productConfig"/> accept <c>amount</c> products.</summary>
public class AcceptProductsScenarioTaskDataConfig : _AcceptScenarioTaskDataConfig
{
    public ProductDataConfig? productConfig;

    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.Accepts.AcceptProductsScenarioTaskExecutor);
}
