using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltSignals;

namespace QueltCore.Game.Controllers.Ads.InterstitialExecutors;

/// <summary>
/// An interstitial every <c>midLevel.timeout</c> seconds of play: counting from the level's start, or from the
/// start of play until the level finishes or fails.
/// </summary>
public class MidLevelInterstitialTimeExecutor : InterstitialTimeExecutor
{
    private SignalHub? _hub;

    public override string name => "MidLevelInterstitial";

    public override string placementName => settings.placementNames.midLevel ?? "";

    protected override void StartInternal(SignalHub hub)
    {
        base.StartInternal(hub);
        _hub = hub;
        var midLevel = settings.midLevel;
        switch (midLevel.startPhase.value)
        {
            case InterstitialMidLevelStartPhase.AtLevelStart:
                Run(midLevel.timeout.value);
                break;
            case InterstitialMidLevelStartPhase.AtLevelPlay:
                hub.Get<QCSgnl.LevelSignals.Play>().Once(OnPlay);
                break;
        }
    }

    private void OnPlay(Level level)
    {
        Run(settings.midLevel.timeout.value);
        if (_hub is null) return;
        _hub.Get<QCSgnl.LevelSignals.Finish>().Once(StopOn);
        _hub.Get<QCSgnl.LevelSignals.Fail>().Once(StopOn);
    }

    private void StopOn(Level level) => Stop();
}
