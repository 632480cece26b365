using Engine.Core;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSignals;

namespace GameCore.GameScene.Scenario.Executors.Opens;

/// <summary>
/// Open the hall line at the config's index: running unlocks its pay section, done when the line completes its
/// activation; completing, live or on load, leaves every line up to it open. The compass points at the line's pay
/// spot; the forward pointer leads to the first line only.
/// </summary>
public class OpenHallLineScenarioTaskExecutor : _OpenScenarioTaskExecutor<OpenHallLineScenarioTaskDataConfig>
{
    private HallLineUnitView? line => HallLine(config?.index ?? -1);

    protected override UnitView? unit => line;

    protected override PaySection? _paySection => line?.paySection;

    protected override Transform? _camaraAttentionTrs => line?.paySection is { } section && section ? section.paySpot.Transform : null;

    protected override bool showForwardPointer => config?.index == 0;

    protected override TheSignal OpenedSignal(UnitView unit) => unit.onActivateComplete;

    protected override void SetPayedAmount(bool complete)
    {
        var opening = sceneRefsRegistry.hallLineUnits?.openingController;
        if (complete) opening?.SetPayedAmount(config!.index + 1, false, true, false, true, false);
        else opening?.SetPayedAmount(config!.index, true, true, false, false, true);
    }
}
