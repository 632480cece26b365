/*
 * Names the XP currency from settingsName, or "XP" when null.
 */
namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The xp currency kind.</summary>
public abstract class XPCurrencyCollectModel : GameCurrencyCollectModel
{
    public override string name => settingsName ?? "XP";
}
