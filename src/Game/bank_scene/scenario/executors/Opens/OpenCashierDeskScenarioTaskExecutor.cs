using Engine.Core;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSignals;

namespace GameCore.GameScene.Scenario.Executors.Opens;

/// <summary>
/// Open the desk at the config's index: running unlocks its pay section (the desks before it open), done when the
/// desk starts its activation; completing, live or on load, leaves every desk up to it open. The forward pointer
/// leads the way to the first desk only.
/// </summary>
public class OpenCashierDeskScenarioTaskExecutor : _OpenScenarioTaskExecutor<OpenCashierDeskScenarioTaskDataConfig>
{
    private CashierDeskUnitView? desk => CashierDesk(config?.index ?? -1);

    protected override UnitView? unit => desk;

    protected override PaySection? _paySection => desk?.paySection;

    protected override Transform? _camaraAttentionTrs => desk ? desk!.Transform : null;

    protected override bool showForwardPointer => config?.index == 0;

    protected override TheSignal OpenedSignal(UnitView unit) => unit.onActivateStart;

    protected override void SetPayedAmount(bool complete)
    {
        var opening = sceneRefsRegistry.cashierDeskUnits?.openingController;
        if (complete) opening?.SetPayedAmount(config!.index + 1, false, true, false, true, false);
        else opening?.SetPayedAmount(config!.index, true, true, false, false, true);
    }
}
