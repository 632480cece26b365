using QueltCore.Game.Misc;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>A display of the Hard currency.</summary>
public class HardCurrencyDisplay : GameCurrencyDisplay<HardCurrencyPresenter>
{
    public override GameCurrencyGCSModule? _settings => GameCoreNewSettings.def is { } s && s.IsHardCurrencyModuleAdded() ? s.hardCurrency : null;

    protected override void DispatchNotEnough() => hub.Get<QCSgnl.GameCurrencySignals.NoEnoughHard>().Dispatch();
}
