using Engine.Injection;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The player's Hard currency, set up from the <c>hardCurrency</c> settings module when made (none: plain, starting at 0).</summary>
public class PlayerHardCurrencyCollectModel : HardCurrencyCollectModel
{
    public PlayerHardCurrencyCollectModel([Inject(Optional = true)] IGameCurrencyCollectedDomainProvider? collectedDomainProvider = null)
    {
        this.collectedDomainProvider = collectedDomainProvider;
        SetupFrom(GameCurrencyModules.hard, QCStr.HardCurrencyAmount, QCStr.HardCurrencyCollectedAmount);
    }
}
