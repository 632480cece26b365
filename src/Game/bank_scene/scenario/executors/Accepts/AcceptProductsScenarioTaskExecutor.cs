using Engine.Core;
using Engine.Diagnostics;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Accepts;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace GameCore.GameScene.Scenario.Executors.Accepts;

/// <summary>
/// Have a cashier desk accept products: the first desk, in list order, whose stack takes the config's product is
/// watched, and every product added to it counts, whatever its kind (saved at once); done at the config's amount.
/// Decide: when no desk takes the product the task cannot run and is not skipped: it logs the fault once and waits,
/// so the scenario stops there instead of watching nothing.
/// </summary>
public class AcceptProductsScenarioTaskExecutor : CollectingScenarioTaskExecutor<AcceptProductsScenarioTaskDataConfig>
{
    private CashierDeskUnitView? desk
    {
        get
        {
            var desks = sceneRefsRegistry.cashierDeskUnits;
            if (!desks || config?.productConfig is not { } kind) return null;
            foreach (var candidate in desks!.list)
                if (candidate && candidate.productsCarrier && candidate.productsCarrier.IsAccepting(kind)) return candidate;
            return null;
        }
    }

    protected override Transform? _camaraAttentionTrs => FirstSpot(desk?.interactItem);

    public override bool CanBeRan() => desk is not null;

    public override void StartCheckingIfCanBeRan() =>
        Log.Error($"[Scenario] No cashier desk accepts \"{config?.productConfig?.id}\"; task {index} waits.");

    protected override void RunInternal(bool animate)
    {
        base.RunInternal(animate);
        PointAtTarget(false, true);
        desk?.productsCarrier.onAddComplete.On(OnAdd).OffWhen(() => isComplete, late: false);
    }

    private void OnAdd(ProductView product, bool animate, object? adder)
    {
        IncAmountDone(save: true);
        if (GetAmountDone() >= GetAmountTotal()) Finish();
    }
}
