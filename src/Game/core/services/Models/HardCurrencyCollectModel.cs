/*
 * Names the hard currency from settingsName, or "Hard" when that is null.
 */
namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The hard currency kind.</summary>
public abstract class HardCurrencyCollectModel : GameCurrencyCollectModel
{
    public override string name => settingsName ?? "Hard";
}
