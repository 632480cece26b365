using Engine.Injection;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The player's Ticket currency, set up from the <c>ticketCurrency</c> settings module when made (none: plain, starting at 0).</summary>
public class PlayerTicketCurrencyCollectModel : TicketCurrencyCollectModel
{
    public PlayerTicketCurrencyCollectModel([Inject(Optional = true)] IGameCurrencyCollectedDomainProvider? collectedDomainProvider = null)
    {
        this.collectedDomainProvider = collectedDomainProvider;
        var s = GameCoreNewSettings.def;
        SetupFrom(s && s!.IsTicketCurrencyModuleAdded() ? s.ticketCurrency : null, QCStr.TicketCurrencyAmount, QCStr.TicketCurrencyCollectedAmount);
    }
}
