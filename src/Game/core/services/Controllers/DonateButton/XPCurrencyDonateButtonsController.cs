using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the XP currency.</summary>
public class XPCurrencyDonateButtonsController : GameCurrencyDonateButtonsController
{
    [Inject] public XPCurrencyPresenter xpPresenter { get; set; } = null!;
    [Inject] public PlayerXPCurrencyCollectModel xpCollectModel { get; set; } = null!;

    public override GameCurrencyPresenter presenter => xpPresenter;

    public override GameCurrencyCollectModel collectModel => xpCollectModel;

    public override GameCurrencyGCSModule? settings => GameCoreNewSettings.def is { } s && s.IsXPCurrencyModuleAdded() ? s.xpCurrency : null;
}
