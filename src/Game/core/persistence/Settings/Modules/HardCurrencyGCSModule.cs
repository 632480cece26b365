/*
 * Adds only its tooling label to the shared currency settings.
 */
namespace QueltCore.Game.Settings.Modules;

public class HardCurrencyGCSModule : GameCurrencyGCSModule
{
    public override string label => "HardCurrencySettings";
}
