namespace QueltCore.Game.API;

/// <summary>Analytics sink for rewarded-video offers; implemented by an SDK adapter outside the game.</summary>
public interface IRvAnalytics
{
    void RvSuggested(string placementName);
}
