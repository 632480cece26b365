using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.API;
using QueltCore.Game.Factories;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.Level;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Offers a second chance in the "Revive" window, shown by gameplay in place of failing the level: a countdown of
/// <c>countdownSec</c> real seconds and a video at the <c>revive</c> placement. The offer ends once, with
/// <see cref="QCSgnl.ReviveSignals.Apply"/> (continue after a paid-out video) or
/// <see cref="QCSgnl.ReviveSignals.Cancel"/> (no-thanks, continue after a video that paid nothing, or the countdown
/// running out); either way the window hides, and a cancel fails the level, so the fail window leads on.
/// A video stops the countdown whatever it paid. <see cref="available"/> says whether the saved level number has
/// reached <c>startFromLevel</c>; <see cref="denyRevive"/> tells the fail windows not to offer a revive.
/// </summary>
public class ReviveController : ControllerInternal
{
    [Inject] public LevelManager levelManager { get; private set; } = null!;

    [Inject] public UIWindowFactory windowFactory { get; private set; } = null!;

    [Inject(Optional = true)] public IAdsRVRunner? rvRunner { get; private set; }

    public bool available;
    public bool denyRevive;

    private ReviveWindow? _window;
    private bool _offerEnded;

    public ReviveWindow? window => _window;

    public static GameCoreSettings.Revive Settings => GameCoreSettings.def!.revive;

    public float countdownSec => Settings.countdownSec.value;

    public override void Construct()
    {
        base.Construct();
        available = levelManager.levelNumSaveProperty.value >= Settings.startFromLevel.value;
    }

    public void DenyRevive() => denyRevive = true;

    public void ShowWindow() => windowFactory.Create<ReviveWindow>(QCStr.Revive, RunOffer, false);

    private void RunOffer(ReviveWindow created)
    {
        _window = created;
        _offerEnded = false;
        var panel = created.rvOfferPanel;
        panel.onRvClick.On(() => RunVideo(panel));
        panel.onNoThanksClick.On(Cancel);
        float seconds = countdownSec;
        created.SetCountdown(1f);
        created.SetTimer(seconds);
        created.Show();
        created.onShowComplete.Once(_ => StartCountdown(created, seconds));
    }

    private void RunVideo(RVOfferPanel panel)
    {
        var result = rvRunner?.TryRun(LevelFailOffer.RevivePlacement);
        if (result is null) return;
        result.onClose.Once(() =>
        {
            // Continue must lead on either way: a revive after a paid-out video, the fail road otherwise.
            panel.onContinueClick.On(result.isEarn ? Apply : Cancel);
            Tween.Kill(this);
            panel.SwitchToContinueAnimation();
        });
    }

    private void StartCountdown(ReviveWindow shown, float seconds)
    {
        if (_offerEnded || seconds <= 0f)
        {
            if (!_offerEnded) Cancel();
            return;
        }
        Tween.Virtual(seconds, 0f, seconds, value =>
            {
                shown.SetCountdown(value / seconds);
                shown.SetTimer(value);
            })
            .SetEase(Ease.Linear).SetId(this).SetLink(shown.GameObject).SetUpdate(true)
            .OnComplete(Cancel);
    }

    private void Apply() => End(true);

    private void Cancel() => End(false);

    private void End(bool revive)
    {
        if (_offerEnded) return;
        _offerEnded = true;
        Tween.Kill(this);
        if (_window) _window!.Hide();
        if (revive)
        {
            hub.Get<QCSgnl.ReviveSignals.Apply>().Dispatch();
            return;
        }
        hub.Get<QCSgnl.ReviveSignals.Cancel>().Dispatch();
        if (level) level!.Fail();
    }
}
