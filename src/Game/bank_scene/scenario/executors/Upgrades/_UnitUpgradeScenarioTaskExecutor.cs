using Engine.Core;
using GameCore.GameScene.Controllers.ObjectContext;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Scenario.Executors.Upgrades;

/// <summary>
/// Upgrade one unit (a desk or a hall line) at the config's index: done on the unit upgrade's next level. Once
/// passed, the unit keeps its upgrade offer while it can still be upgraded (at its maximum the section is left as it is).
/// </summary>
public abstract class _UnitUpgradeScenarioTaskExecutor<TConfig> : _UpgradeScenarioTaskExecutor<TConfig>
    where TConfig : PayingScenarioTaskDataConfig
{
    /// <summary>The upgrade of the unit the task names, or none when the index names no unit.</summary>
    protected abstract UnitVariantsUpgradeController? upgrade { get; }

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
