/*
 * Records calls to both analytics interfaces as text in one list, so their order across earn,
 * spend and design events is kept.
 */
using QueltCore.Game.Models.GameCurrencies;

namespace Game.Tests.Currencies;

/// <summary>Every resource and design event, as "Earn:currency:amount:type:id", "Spend:…" or "Design:name".</summary>
internal sealed class RecordingAnalytics : IGameResourceAnalytics, IDesignAnalytics
{
    public readonly List<string> events = new();

    public void TrackGameResourceEventEarn(string currency, float amount, string resourceType, string resourceId) =>
        events.Add($"Earn:{currency}:{amount}:{resourceType}:{resourceId}");

    public void TrackGameResourceEventSpend(string currency, float amount, string resourceType, string resourceId) =>
        events.Add($"Spend:{currency}:{amount}:{resourceType}:{resourceId}");

    public void NewDesignEvent(string eventName) => events.Add("Design:" + eventName);
}
