using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the Hard currency.</summary>
public class HardCurrencyDonateButtonsController : GameCurrencyDonateButtonsController
{
    [Inject] public HardCurrencyPresenter hardPresenter { get; set; } = null!;
    [Inject] public PlayerHardCurrencyCollectModel hardCollectModel { get; set; } = null!;

    public override GameCurrencyPresenter presenter => hardPresenter;

    public override GameCurrencyCollectModel collectModel => hardCollectModel;

    public override GameCurrencyGCSModule? settings => GameCoreNewSettings.def is { } s && s.IsHardCurrencyModuleAdded() ? s.hardCurrency : null;
}
