using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the Soft currency.</summary>
public class SoftCurrencyDonateButtonsController : GameCurrencyDonateButtonsController
{
    [Inject] public SoftCurrencyPresenter softPresenter { get; set; } = null!;
    [Inject] public PlayerSoftCurrencyCollectModel softCollectModel { get; set; } = null!;

    public override GameCurrencyPresenter presenter => softPresenter;

    public override GameCurrencyCollectModel collectModel => softCollectModel;

    public override GameCurrencyGCSModule? settings => GameCoreNewSettings.def is { } s && s.IsSoftCurrencyModuleAdded() ? s.softCurrency : null;
}
