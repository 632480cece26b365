using QueltCore.Game.Misc;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>A display of the XP currency.</summary>
public class XPCurrencyDisplay : GameCurrencyDisplay<XPCurrencyPresenter>
{
    public override GameCurrencyGCSModule? _settings => GameCoreNewSettings.def is { } s && s.IsXPCurrencyModuleAdded() ? s.xpCurrency : null;

    protected override void DispatchNotEnough() => hub.Get<QCSgnl.GameCurrencySignals.NoEnoughXp>().Dispatch();
}
