using Engine.Core;
using GameCore.GameScene.Controllers.ObjectContext.HallLine;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Upgrades;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Scenario.Executors.Upgrades;

/// <summary>
/// Upgrade the hall line at the config's index: done on the line upgrade's next level. Once passed, the line keeps its
/// upgrade offer while it can still be upgraded (at its maximum the section is left as it is).
/// </summary>
public class UpgradeHallLineScenarioTaskExecutor : _UpgradeScenarioTaskExecutor<UpgradeHallLineScenarioTaskDataConfig>
{
    private HallLineUpgradeController? upgrade => HallLine(config?.index ?? -1)?.upgradeController;

    protected override PaySection? _paySection => upgrade?.upgradePaySection;

    protected override Transform? _camaraAttentionTrs => _paySection ? _paySection!.Transform : null;

    public override void Prepare() => ScenarioRateRestore.Prepare(upgrade, IsPassed());

    protected override void RunInternal(bool animate)
    {
        ScenarioRateRestore.Show(upgrade);
        PointAtTarget(false, true);
        upgrade?.onUpgrade.Once(Finish);
    }

    protected override void CompleteInternal(bool animate)
    {
        if (!isRunning) ScenarioRateRestore.RestoreOnLoad(upgrade);
        if (upgrade is { } u && !u.IsMax()) ScenarioRateRestore.Show(u);
    }
}
