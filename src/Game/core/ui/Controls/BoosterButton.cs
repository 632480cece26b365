/*
 * Ties a button to the booster whose id its config holds. Construct looks up the runner, lets the
 * subclass set up through InitInternal, then refreshes and listens to the hub's earn and run
 * signals until destruction. A click runs the subclass's action; the label is refreshed by those
 * signals, not by the click handler.
 */
using System.Globalization;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// A button for one booster that shows its count as "xN" and refreshes when that booster is earned or run. In a
/// scene without a boosters controller the button hides itself and subscribes to nothing.
/// </summary>
[RequireComponent(typeof(Button))]
public abstract class BoosterButton : CoreUIView
{
    public Text? _txtAmount;
    public BoosterDataConfig _dataConfig = null!;

    private Button? _btnCached;
    protected IBoosterRunner? _runner;

    [Inject(Optional = true)] public BoostersController? controller { get; private set; }
    [Inject(Optional = true)] public IButtonUiClickSfxPlayer? buttonUiClickSfxPlayer { get; private set; }
    [Inject(Optional = true)] public IHapticService? hapticService { get; private set; }

    public string id => _dataConfig.id;

    public Button btn => _btnCached ? _btnCached! : (_btnCached = GetComponent<Button>())!;

    public IBoosterRunner? runner => _runner;

    protected abstract void action();

    protected virtual void InitInternal() { }

    protected virtual void OnEarn() { }

    public override void Construct()
    {
        base.Construct();
        if (controller is null)
        {
            GameObject.SetActive(false);
            return;
        }
        // Has to come before the next calls: BoosterRunButton subscribes to the runner in
        // InitInternal and reads its availability in ValidateInternal.
        _runner = controller.GetRunner(id);
        InitInternal();
        GameObject.SetActive(true);
        btn.OnClick.AddListener(() =>
        {
            action();
            buttonUiClickSfxPlayer?.Play();
        });
        ValidateInternal(false);
        var earn = hub.Get<QCSgnl.BoosterSignals.Earn>();
        var run = hub.Get<QCSgnl.BoosterSignals.Run>();
        earn.On(OnEarnSignal);
        run.On(OnRunSignal);
        onDestroy.Once(() =>
        {
            earn.Off(OnEarnSignal);
            run.Off(OnRunSignal);
        });
    }

    protected override void ValidateInternal(bool animate)
    {
        // A count of 3 reads "x3"; without a label only the text is skipped, so an override still
        // does its own refresh.
        if (_txtAmount && controller is not null)
            _txtAmount!.Value = string.Format(CultureInfo.CurrentCulture, "x{0}", controller.GetAmount(id));
    }

    private void OnEarnSignal(string boosterId)
    {
        // The signal carries the id of whichever booster was earned, so other boosters' buttons
        // ignore it.
        if (boosterId != id) return;
        ValidateInternal(false);
        OnEarn();
    }

    private void OnRunSignal(string boosterId)
    {
        if (boosterId == id) ValidateInternal(false);
    }
}
