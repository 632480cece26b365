namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>Analytics sink for free-form design events; implemented by an SDK adapter outside the game.</summary>
public interface IDesignAnalytics
{
    void NewDesignEvent(string eventName);
}
