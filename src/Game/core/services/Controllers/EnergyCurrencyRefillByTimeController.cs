using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Controllers.Currencies;

/// <summary>
/// Refills energy by time up to the cap, also for the time the game was closed: the saved start of the running
/// interval ("EnergyRefillStartTime"; the minimum date-time while at or above the cap) is checked every real-time
/// second, and a finished interval grants its share at once ("Timer", "Refill"). The timer under the energy display
/// shows the time left while below the cap and fades out at the cap. Runs late in the ordered start, after the
/// displays registered; without an energy display it logs an error and stays idle. The wall clock is
/// <see cref="Time.Now"/>; a start in the future (clock turned back) is taken as now.
/// </summary>
public class EnergyCurrencyRefillByTimeController : ControllerInternal
{
    public const int InitializeOrder = 100000;
    public const float TimerFadeDuration = 0.3f;
    public const float TickInterval = 1f;
    public const string RefillResourceId = "Refill";
    public const string RefillStartTimeKey = "EnergyRefillStartTime";

    [Inject] public PlayerEnergyCurrencyCollectModel collectModel { get; set; } = null!;
    [Inject] public EnergyCurrencyPresenter presenter { get; set; } = null!;
    [Inject] public InitializeInOrderController initializeInOrderController { get; set; } = null!;

    private EnergyCurrencyDisplay? _display;
    private CanvasGroup? _timerPanelCanvasGroup;
    private TheSaveProperty<DateTime>? _refillStartTimeSaveProperty;
    private bool _timerPanelShowed = true;

    public double timeToRefillInSeconds => _refillStartTimeSaveProperty is { } p && p.value != DateTime.MinValue
        ? EnergyRefillRule.LeftSeconds(p.value, Time.Now, GameCurrencyModules.energy?.freeRefillInSeconds ?? 0)
        : 0d;

    public DateTime refillStartTime => _refillStartTimeSaveProperty?.value ?? DateTime.MinValue;

    public override void Construct()
    {
        base.Construct();
        initializeInOrderController.Add(Initialize, InitializeOrder, true);
    }

    private void Initialize()
    {
        _display = presenter.collectedDisplay as EnergyCurrencyDisplay;
        if (!_display)
        {
            Log.Error("Can't find Energy display");
            return;
        }
        var display = _display!;
        var panel = display.timerPanel;
        if (panel) _timerPanelCanvasGroup = panel!.GameObject.GetOrAddComponent<CanvasGroup>();
        _refillStartTimeSaveProperty = new TheSaveProperty<DateTime>(RefillStartTimeKey, DateTime.MinValue, null, display.GameObject);
        ValidateSaveProperty();
        collectModel.onChange.On(_ => ValidateSaveProperty()).OffWhen(() => disposed || !display, false);
        Validate(false);
        Tween.Timer(TickInterval, Validate, -1, true).SetLink(display.GameObject);
    }

    private void ValidateSaveProperty()
    {
        var property = _refillStartTimeSaveProperty;
        if (property is null) return;
        if (collectModel.total >= (GameCurrencyModules.energy?.freeRefillCap ?? 0)) property.value = DateTime.MinValue;
        else if (property.value == DateTime.MinValue) property.value = Time.Now;
    }

    /// <summary>The periodic tick, animated.</summary>
    public void Validate() => Validate(true);

    public void Validate(bool animate)
    {
        var property = _refillStartTimeSaveProperty;
        var module = GameCurrencyModules.energy;
        if (property is null || module is null) return;
        var cap = module.freeRefillCap;
        if (collectModel.total >= cap)
        {
            HideTimer(animate);
            return;
        }
        ShowTimer(animate);
        var now = Time.Now;
        if (property.value == DateTime.MinValue)
        {
            property.value = now;
            return;
        }
        var start = EnergyRefillRule.ClampStart(property.value, now);
        if (start != property.value) property.value = start;
        var interval = module.freeRefillInSeconds;
        var left = EnergyRefillRule.LeftSeconds(start, now, interval);
        if (left <= 0d)
        {
            var (amount, nextStart) = EnergyRefillRule.CatchUp(left, now, collectModel.total, cap, module.freeRefillAmountByTime, interval);
            if (amount >= 1) collectModel.Earn(amount, QCStr.Res_Timer, RefillResourceId, true);
            if (collectModel.total >= cap)
            {
                property.value = DateTime.MinValue;
                Validate(animate);
                return;
            }
            property.value = nextStart;
            left = EnergyRefillRule.LeftSeconds(nextStart, now, interval);
        }
        var label = _display!.timerPanel;
        if (label) label!.SetLabel(EnergyRefillRule.FormatLeft(left));
    }

    private void ShowTimer(bool animate)
    {
        if (_timerPanelShowed) return;
        _timerPanelShowed = true;
        Tween.Kill(this);
        var panel = _display!.timerPanel;
        if (!panel) return;
        panel!.GameObject.SetActive(true);
        var group = _timerPanelCanvasGroup!;
        if (animate) group.TweenFade(1f, TimerFadeDuration).SetUpdate(true).SetId(this).SetLink(_display.GameObject);
        else group.Alpha = 1f;
    }

    private void HideTimer(bool animate)
    {
        if (!_timerPanelShowed) return;
        _timerPanelShowed = false;
        Tween.Kill(this);
        var panel = _display!.timerPanel;
        if (!panel) return;
        var group = _timerPanelCanvasGroup!;
        if (animate)
        {
            group.TweenFade(0f, TimerFadeDuration).SetUpdate(true).SetId(this).SetLink(_display.GameObject)
                .OnComplete(() => panel!.GameObject.SetActive(false));
            return;
        }
        panel!.GameObject.SetActive(false);
        group.Alpha = 0f;
    }
}
