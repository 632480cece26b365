using QueltCore.Game.Models;

namespace QueltCore.Game.Controllers.Ads.InterstitialExecutors;

/// <summary>An interstitial at a moment game code chooses, with the caller's placement.</summary>
public class ManualInterstitialExecutor : InterstitialExecutor
{
    private string _placementName = "";

    public override string name => "ManualInterstitial";

    public override string placementName => _placementName;

    public InterstitialResultModel? RunAd(string placement)
    {
        _placementName = placement;
        return RunAd();
    }
}
