/*
 * Pairs a product kind and compass pointer switches with the executor class that
 * GameScenarioController instantiates for this task.
 */
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Brings;

/// <summary>Bring <c>amount</c> products of <see cref="productConfig"/> into the vault.</summary>
public class BringProductsToVaultScenarioTaskDataConfig : CollectingScenarioTaskDataConfig
{
    public ProductDataConfig? productConfig;
    public bool showCompassPointer = true;
    public bool showCompassForwardPointer;

    /// <summary>
    /// The controller casts the created instance, so this type must derive from
    /// ScenarioTaskExecutor.
    /// </summary>
    public override Type executorType => typeof(GameCore.GameScene.Scenario.Executors.Brings.BringProductsToVaultScenarioTaskExecutor);
}
