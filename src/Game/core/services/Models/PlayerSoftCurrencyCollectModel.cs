using Engine.Injection;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The player's Soft currency, set up from the <c>softCurrency</c> settings module when made (none: plain, starting at 0).</summary>
public class PlayerSoftCurrencyCollectModel : SoftCurrencyCollectModel
{
    public PlayerSoftCurrencyCollectModel([Inject(Optional = true)] IGameCurrencyCollectedDomainProvider? collectedDomainProvider = null)
    {
        this.collectedDomainProvider = collectedDomainProvider;
        var s = GameCoreNewSettings.def;
        SetupFrom(s && s!.IsSoftCurrencyModuleAdded() ? s.softCurrency : null, QCStr.SoftCurrencyAmount, QCStr.SoftCurrencyCollectedAmount);
    }
}
