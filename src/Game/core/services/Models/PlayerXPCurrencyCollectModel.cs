using Engine.Injection;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The player's XP currency, set up from the <c>xpCurrency</c> settings module when made (none: plain, starting at 0).</summary>
public class PlayerXPCurrencyCollectModel : XPCurrencyCollectModel
{
    public PlayerXPCurrencyCollectModel([Inject(Optional = true)] IGameCurrencyCollectedDomainProvider? collectedDomainProvider = null)
    {
        this.collectedDomainProvider = collectedDomainProvider;
        SetupFrom(GameCurrencyModules.xp, QCStr.XPCurrencyAmount, QCStr.XPCurrencyCollectedAmount);
    }
}
