namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>Analytics sink for currency earn and spend events; implemented by an SDK adapter outside the game.</summary>
public interface IGameResourceAnalytics
{
    void TrackGameResourceEventEarn(string currency, float amount, string resourceType, string resourceId);

    void TrackGameResourceEventSpend(string currency, float amount, string resourceType, string resourceId);
}
