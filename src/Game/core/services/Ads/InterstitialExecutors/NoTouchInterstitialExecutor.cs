using Engine.Input;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Views.UI.Windows;
using QueltSignals;

namespace QueltCore.Game.Controllers.Ads.InterstitialExecutors;

/// <summary>
/// An interstitial after <c>noTouchTimeout</c> seconds without any key or touch going down, between the level's
/// start and the start of play; the countdown restarts at every touch and stands still while a window shows.
/// </summary>
public class NoTouchInterstitialExecutor : InterstitialTimeExecutor
{
    private bool _isAnyWindowOnScreen;

    public override string name => "NoTouchInterstitial";

    public override string placementName => settings.placementNames.noTouch ?? "";

    protected override void StartInternal(SignalHub hub)
    {
        base.StartInternal(hub);
        int timeout = settings.noTouchTimeout.value;
        if (timeout <= 0) return;
        Run(timeout);
        hub.Get<QCSgnl.IUIWindowSignals.ShowStart>().On(OnWindowShowStart, true);
        hub.Get<QCSgnl.IUIWindowSignals.HideComplete>().On(OnWindowHideComplete, true);
        hub.Get<QCSgnl.LevelSignals.Play>().Once(OnPlay);
    }

    protected override void UpdateInternal()
    {
        if (AnyTouchDown()) Reset();
    }

    protected override bool IsBlocked() => _isAnyWindowOnScreen;

    private static bool AnyTouchDown()
    {
        if (Input.AnyKeyDown) return true;
        var touches = Input.AllTouches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began) return true;
        return false;
    }

    private void OnWindowShowStart(IUIWindow window) => _isAnyWindowOnScreen = true;

    private void OnWindowHideComplete(IUIWindow window) => _isAnyWindowOnScreen = false;

    private void OnPlay(Level level) => Stop();
}
