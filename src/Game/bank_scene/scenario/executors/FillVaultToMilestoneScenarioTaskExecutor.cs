using Engine.Core;
using Engine.Tweening;
using GameCore.GameScene.Components.Units.Modules;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace GameCore.GameScene.Scenario.Executors;

/// <summary>
/// Fill the vault to its current milestone: runs only while the milestone is not full (skipped otherwise), done
/// when a product added to the vault leaves the milestone full (<see cref="VaultMilestone"/>). The panel follows the fill amount against
/// the milestone's capacity, without animation, on every change while the task is not complete.
/// </summary>
public class FillVaultToMilestoneScenarioTaskExecutor : PercentScenarioTaskExecutor<FillVaultToMilestoneScenarioTaskDataConfig>
{
    public const float FirstCopyDelaySeconds = 0.15f;

    private VaultFillmentModule? fillment => vault?.fillmentModule;

    protected override bool _animateProgressOnUpdate => false;

    protected override Transform? _camaraAttentionTrs => FirstSpot(vault?.interactItem);

    public override int GetAmountDone() => fillment?.fillAmount ?? 0;

    public override int GetAmountTotal() => fillment?.capacity ?? 0;

    protected override void OnSetConfig()
    {
        fillment?.onChange.On(CopyFill).When(() => !isComplete);
        Tween.DelayedCall(FirstCopyDelaySeconds, CopyFill).SetId(this);
    }

    private void CopyFill()
    {
        if (_taskPanelModel is not null && !_taskPanelModel.isDone) _taskPanelModel.amountDone = GetAmountDone();
    }

    public override bool CanBeRan() => vault is not null && !VaultMilestone.IsFull(vault);

    public override bool SkipIfCantBeRan() => true;

    protected override void RunInternal(bool animate)
    {
        PointAtTarget(false, true);
        vault?.productsCarrier.onAddComplete.On(OnAdd).OffWhen(() => isComplete, late: false);
    }

    private void OnAdd(ProductView product, bool animate, object? adder)
    {
        if (VaultMilestone.IsFull(vault)) Finish();
    }
}
