using Engine.Core;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace GameCore.GameScene.Scenario.Executors;

/// <summary>Base of the hire kinds: done when the hire is bought; the offer is hidden once passed.</summary>
public abstract class _HireScenarioTaskExecutor<T> : PayingScenarioTaskExecutor<T> where T : PayingScenarioTaskDataConfig
{
    /// <summary>The hire the task names, or none when it names nothing in the scene.</summary>
    protected abstract SinglePaySectionUpgradePayingController? hire { get; }

    protected override PaySection? _paySection => hire?.upgradePaySection;

    protected override Transform? _camaraAttentionTrs => _paySection ? _paySection!.Transform : null;

    public override void Prepare() => ScenarioRateRestore.Prepare(hire, IsPassed());

    protected override void RunInternal(bool animate)
    {
        ScenarioRateRestore.Show(hire);
        PointAtTarget(false, true);
        hire?.onUpgrade.Once(Finish);
    }

    protected override void CompleteInternal(bool animate)
    {
        if (!isRunning) ScenarioRateRestore.RestoreOnLoad(hire);
        ScenarioRateRestore.Hide(hire);
    }
}
