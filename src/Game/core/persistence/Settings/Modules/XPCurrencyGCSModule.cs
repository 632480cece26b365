/*
 * Adds only its tooling label to the shared currency settings.
 */
namespace QueltCore.Game.Settings.Modules;

public class XPCurrencyGCSModule : GameCurrencyGCSModule
{
    public override string label => "XPCurrencySettings";
}
