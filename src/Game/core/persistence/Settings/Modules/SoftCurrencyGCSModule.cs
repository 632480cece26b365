/*
 * Adds a magnet switch, off by default, to the shared currency settings.
 */
namespace QueltCore.Game.Settings.Modules;

public class SoftCurrencyGCSModule : GameCurrencyGCSModule
{
    public bool enableMagnet;

    public override string label => "SoftCurrencySettings";
}
