using Engine.Tweening;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSignals;

namespace GameCore.GameScene.Scenario.Executors.Opens;

/// <summary>
/// The open kinds: running tells the list's opening controller to offer the unit, and the unit's activation signal
/// completes the task. Decide: the signal is watched before the offer is made, and a unit that opens while being
/// offered (a free one) or was open already completes the task one frame later, so a task never waits on an
/// activation that has passed and never completes inside its own run.
/// </summary>
public abstract class _OpenScenarioTaskExecutor<T> : PayingScenarioTaskExecutor<T> where T : _OpenScenarioTaskDataConfig
{
    private bool _offering;
    private bool _openedWhileOffering;

    /// <summary>The unit the task opens; none when the list does not hold it.</summary>
    protected abstract UnitView? unit { get; }

    /// <summary>The unit's signal that counts as opened.</summary>
    protected abstract TheSignal OpenedSignal(UnitView unit);

    /// <summary>Offers the unit (running) or opens it and those before it (completing).</summary>
    protected abstract void SetPayedAmount(bool complete);

    protected abstract bool showForwardPointer { get; }

    protected override void RunInternal(bool animate)
    {
        var target = unit;
        if (target) OpenedSignal(target!).On(OnOpened).OffWhen(() => isComplete, late: false);
        _offering = true;
        SetPayedAmount(complete: false);
        _offering = false;
        PointAtTarget(showForwardPointer, true);
        if (_openedWhileOffering || (target && target!.isActive)) Tween.DelayedCall(0f, FinishOnce).SetId(this);
    }

    private void OnOpened()
    {
        if (_offering) _openedWhileOffering = true;
        else FinishOnce();
    }

    private void FinishOnce()
    {
        if (!isComplete) Finish();
    }

    protected override void CompleteInternal(bool animate) => SetPayedAmount(complete: true);
}
