using Engine.Core;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Brings;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace GameCore.GameScene.Scenario.Executors.Brings;

/// <summary>
/// Bring products of one kind into the vault: each one of the config's product that the vault's stack takes counts
/// (saved at once, other kinds are ignored); done at the config's amount. The pointers are the config's choice.
/// </summary>
public class BringProductsToVaultScenarioTaskExecutor : CollectingScenarioTaskExecutor<BringProductsToVaultScenarioTaskDataConfig>
{
    protected override Transform? _camaraAttentionTrs => FirstSpot(vault?.interactItem);

    protected override void RunInternal(bool animate)
    {
        base.RunInternal(animate);
        PointAtTarget(config!.showCompassForwardPointer, config.showCompassPointer);
        vault?.productsCarrier.onAddComplete.On(OnAdd).OffWhen(() => isComplete, late: false);
    }

    private void OnAdd(ProductView product, bool animate, object? adder)
    {
        if (config!.productConfig is not { } kind || product.id != kind.id) return;
        IncAmountDone(save: true);
        if (GetAmountDone() >= GetAmountTotal()) Finish();
    }
}
