using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Controls.DataPanels;

namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>A display of the Energy currency.</summary>
public class EnergyCurrencyDisplay : GameCurrencyDisplay<EnergyCurrencyPresenter>
{
    /// <summary>The refill timer under the amount, driven by the energy refill controller.</summary>
    public LabelDataPanel? _timerPanel;

    public LabelDataPanel? timerPanel => _timerPanel;

    public override GameCurrencyGCSModule? _settings => GameCurrencyModules.energy;

    protected override void DispatchNotEnough() => hub.Get<QCSgnl.GameCurrencySignals.NoEnoughEnergy>().Dispatch();
}
