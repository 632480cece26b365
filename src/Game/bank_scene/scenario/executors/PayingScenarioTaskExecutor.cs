using Engine.Tweening;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using QueltCore.Tools;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Scenario.Executors;

/// <summary>
/// A task done by paying into <see cref="_paySection"/>: progress is the amount paid against the price, copied into
/// the panel on every payment while the task is not complete (and once, 150 ms after the config is set, for what was
/// paid before). The progress text is the currency's icon code and what is left to pay in idle format ("0" once done).
/// </summary>
public abstract class PayingScenarioTaskExecutor<T> : ScenarioTaskExecutor<T> where T : PayingScenarioTaskDataConfig
{
    public const float FirstCopyDelaySeconds = 0.15f;

    protected override bool _animateProgressOnUpdate => false;

    /// <summary>The section the task is paid through; null until the scene holds it.</summary>
    protected abstract PaySection? _paySection { get; }

    public override int GetAmountDone() => _paySection?.payed ?? 0;

    public override int GetAmountTotal() => _paySection?.price ?? 0;

    protected override void OnSetConfig()
    {
        var section = _paySection;
        if (section) section!.onPay.On(_ => CopyAmountDone()).When(() => !isComplete);
        Tween.DelayedCall(FirstCopyDelaySeconds, CopyAmountDone).SetId(this);
    }

    private void CopyAmountDone()
    {
        if (_taskPanelModel is not null) _taskPanelModel.amountDone = GetAmountDone();
    }

    protected override Func<string> GetProgressTextFunc() => () =>
    {
        var icon = config?.currencyIconCodeTMP ?? "";
        if (_taskPanelModel is { isDone: true }) return icon + "0";
        return icon + TextFormatter.ToIdleFormat(GetAmountTotal() - GetAmountDone(), 2, 1);
    };
}
