/*
 * Extends the shared currency settings with one directly referenced fly animation, none by
 * default.
 */
using QueltCore.Game.Views.UI.PopUps.GameCurrency.FlyAnimations;

namespace QueltCore.Game.Settings.Modules;

public class TicketCurrencyGCSModule : GameCurrencyGCSModule
{
    public GameCurrencyPopUpFlyAnimation? flyAnimation;

    public override string label => "TicketCurrencySettings";
}
