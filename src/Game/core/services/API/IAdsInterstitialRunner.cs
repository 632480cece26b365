using QueltCore.Game.Models;
using QueltSignals;

namespace QueltCore.Game.API;

/// <summary>
/// The interstitial port. <see cref="IsLoaded"/> is true when an ad can be shown at once. <see cref="TryRun"/>
/// shows it and returns a result model whose <c>onClose</c> fires once when the ad is over, whatever the outcome;
/// none when no ad started. <see cref="onOpen"/> and <see cref="onClose"/> fire when an ad covers and leaves the screen.
/// </summary>
public interface IAdsInterstitialRunner
{
    TheSignal onRun { get; }
    TheSignal onOpen { get; }
    TheSignal onClose { get; }
    TheSignal onLoadFail { get; }
    TheSignal onClick { get; }
    bool IsLoaded();
    InterstitialResultModel? TryRun(string placementName);
}
