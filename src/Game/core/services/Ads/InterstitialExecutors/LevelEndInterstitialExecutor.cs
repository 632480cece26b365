using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltSignals;

namespace QueltCore.Game.Controllers.Ads.InterstitialExecutors;

/// <summary>
/// An interstitial at the end of a completed level: when the player moves on or restarts (<c>AtLevelSwitch</c>)
/// or at the win or fail itself (<c>BeforeEndScreen</c>), with the win or fail placement by the outcome.
/// </summary>
public class LevelEndInterstitialExecutor : InterstitialExecutor
{
    private string _placementName = "";

    public override string name => "LevelEndInterstitial";

    public override string placementName => _placementName;

    protected override void StartInternal(SignalHub hub)
    {
        switch (settings.levelEndAppearance.value)
        {
            case InterstitialLevelEndAppearance.AtLevelSwitch:
                hub.Get<QCSgnl.LevelSignals.Next>().Once(RunAd);
                hub.Get<QCSgnl.LevelSignals.Restart>().Once(RunAd);
                break;
            case InterstitialLevelEndAppearance.BeforeEndScreen:
                hub.Get<QCSgnl.LevelSignals.Win>().Once(RunAd);
                hub.Get<QCSgnl.LevelSignals.Fail>().Once(RunAd);
                break;
        }
    }

    public void RunAd(Level level)
    {
        if (!level.completed) return;
        _placementName = (level.won ? settings.placementNames.levelWin : settings.placementNames.levelFail) ?? "";
        RunAd();
    }
}
