namespace QueltCore.Game.API;

/// <summary>Analytics sink for rewarded-video offers; implemented by an SDK adapter outside the game, and optional.</summary>
public interface IRvAnalytics
{
    /// <summary>A video offer was shown to the player at this placement.</summary>
    void RvSuggested(string placementName);
}
