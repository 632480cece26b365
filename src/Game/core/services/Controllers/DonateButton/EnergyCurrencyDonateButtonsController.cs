using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the Energy currency.</summary>
public class EnergyCurrencyDonateButtonsController : GameCurrencyDonateButtonsController
{
    [Inject] public EnergyCurrencyPresenter energyPresenter { get; set; } = null!;
    [Inject] public PlayerEnergyCurrencyCollectModel energyCollectModel { get; set; } = null!;

    public override GameCurrencyPresenter presenter => energyPresenter;

    public override GameCurrencyCollectModel collectModel => energyCollectModel;

    public override GameCurrencyGCSModule? settings => GameCoreNewSettings.def is { } s && s.IsEnergyCurrencyModuleAdded() ? s.energyCurrency : null;
}
