using Engine.Injection;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The player's Soft currency, set up from the <c>softCurrency</c> settings module when made (none: plain, starting at 0).</summary>
public class PlayerSoftCurrencyCollectModel : SoftCurrencyCollectModel
{
    public PlayerSoftCurrencyCollectModel([Inject(Optional = true)] IGameCurrencyCollectedDomainProvider? collectedDomainProvider = null)
    {
        this.collectedDomainProvider = collectedDomainProvider;
        SetupFrom(GameCurrencyModules.soft, QCStr.SoftCurrencyAmount, QCStr.SoftCurrencyCollectedAmount);
    }
}
