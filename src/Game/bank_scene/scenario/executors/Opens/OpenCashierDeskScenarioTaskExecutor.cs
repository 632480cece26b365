using Engine.Core;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Scenario.Executors.Opens;

/// <summary>
/// Open the desk at the config's index: running unlocks its pay section (the desks before it open), done when the
/// desk starts its activation; completing, live or on load, leaves every desk up to it open. The forward pointer
/// leads the way to the first desk only.
/// </summary>
public class OpenCashierDeskScenarioTaskExecutor : PayingScenarioTaskExecutor<OpenCashierDeskScenarioTaskDataConfig>
{
    private CashierDeskUnitView? desk => CashierDesk(config?.index ?? -1);

    protected override PaySection? _paySection => desk?.paySection;

    protected override Transform? _camaraAttentionTrs => desk ? desk!.Transform : null;

    protected override void RunInternal(bool animate)
    {
        var position = config!.index;
        sceneRefsRegistry.cashierDeskUnits?.openingController?.SetPayedAmount(position, true, true, false, false, true);
        PointAtTarget(position == 0, true);
        desk?.onActivateStart.On(Finish).OffWhen(() => isComplete, late: false);
    }

    protected override void CompleteInternal(bool animate) =>
        sceneRefsRegistry.cashierDeskUnits?.openingController?.SetPayedAmount(config!.index + 1, false, true, false, true, false);
}
