/*
 * Names the soft currency from settingsName, or "Soft" when that is null.
 */
namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The soft currency kind.</summary>
public abstract class SoftCurrencyCollectModel : GameCurrencyCollectModel
{
    public override string name => settingsName ?? "Soft";
}
