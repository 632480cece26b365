using Engine.Injection;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The player's Energy currency, set up from the <c>energyCurrency</c> settings module when made (none: plain, starting at 0).</summary>
public class PlayerEnergyCurrencyCollectModel : EnergyCurrencyCollectModel
{
    public PlayerEnergyCurrencyCollectModel([Inject(Optional = true)] IGameCurrencyCollectedDomainProvider? collectedDomainProvider = null)
    {
        this.collectedDomainProvider = collectedDomainProvider;
        SetupFrom(GameCurrencyModules.energy, QCStr.EnergyCurrencyAmount, QCStr.EnergyCurrencyCollectedAmount);
    }
}
