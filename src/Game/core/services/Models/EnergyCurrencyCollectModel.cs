/*
 * Names the balance for the base class's analytics calls.
 */
namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The energy currency kind.</summary>
public abstract class EnergyCurrencyCollectModel : GameCurrencyCollectModel
{
    /// <summary>
    /// Falls back to the literal while SetupFrom has stored no non-empty currencyName.
    /// </summary>
    public override string name => settingsName ?? "Energy";
}
