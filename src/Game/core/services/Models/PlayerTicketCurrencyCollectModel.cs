using Engine.Injection;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The player's Ticket currency, set up from the <c>ticketCurrency</c> settings module when made (none: plain, starting at 0).</summary>
public class PlayerTicketCurrencyCollectModel : TicketCurrencyCollectModel
{
    public PlayerTicketCurrencyCollectModel([Inject(Optional = true)] IGameCurrencyCollectedDomainProvider? collectedDomainProvider = null)
    {
        this.collectedDomainProvider = collectedDomainProvider;
        SetupFrom(GameCurrencyModules.ticket, QCStr.TicketCurrencyAmount, QCStr.TicketCurrencyCollectedAmount);
    }
}
