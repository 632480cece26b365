using Engine.Core;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Opens;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Scenario.Executors.Opens;

/// <summary>
/// Open the hall line at the config's index: running unlocks its pay section, done when the line completes its
/// activation; completing, live or on load, leaves every line up to it open. The compass points at the line's pay
/// spot; the forward pointer leads to the first line only.
/// </summary>
public class OpenHallLineScenarioTaskExecutor : PayingScenarioTaskExecutor<OpenHallLineScenarioTaskDataConfig>
{
    private HallLineUnitView? line => HallLine(config?.index ?? -1);

    protected override PaySection? _paySection => line?.paySection;

    protected override Transform? _camaraAttentionTrs => line?.paySection is { } section && section ? section.paySpot.Transform : null;

    protected override void RunInternal(bool animate)
    {
        var position = config!.index;
        sceneRefsRegistry.hallLineUnits?.openingController?.SetPayedAmount(position, true, true, false, false, true);
        PointAtTarget(position == 0, true);
        line?.onActivateComplete.On(Finish).OffWhen(() => isComplete, late: false);
    }

    protected override void CompleteInternal(bool animate) =>
        sceneRefsRegistry.hallLineUnits?.openingController?.SetPayedAmount(config!.index + 1, false, true, false, true, false);
}
