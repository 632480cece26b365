using Engine.Core;
using GameCore.GameScene.Controllers.ObjectContext.CashierDesk;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Scenario.Executors.Hires;

/// <summary>Hire a cashier for the desk at the config's index: done when the hire is bought; the offer is hidden once passed.</summary>
public class HireCashierForDeskScenarioTaskExecutor : _HireScenarioTaskExecutor<HireCashierForDeskScenarioTaskDataConfig>
{
    private CashierDeskHireCashierController? hire => CashierDesk(config?.index ?? -1)?.hireCashierController;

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
