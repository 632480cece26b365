using Engine.Injection;

namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The ticket currency kind: spending is named by an ad placement and reported as a design event too.</summary>
public abstract class TicketCurrencyCollectModel : GameCurrencyCollectModel
{
    public const string UseEvent = "Ticket:Use:";
    public const string SuggestedEvent = "Ticket:Suggested:";
    public const string ResourceType = "Ticket";

    [Inject(Optional = true)] public IDesignAnalytics? designAnalytics { get; set; }

    public override string name => settingsName ?? "Ticket";

    public void Use(double amount, string placementName)
    {
        Use(amount, ResourceType, placementName, true);
        designAnalytics?.NewDesignEvent(UseEvent + placementName);
    }

    /// <summary>Reports that tickets were offered at a placement; the balance is not touched.</summary>
    public void Suggested(string placementName) => designAnalytics?.NewDesignEvent(SuggestedEvent + placementName);
}
