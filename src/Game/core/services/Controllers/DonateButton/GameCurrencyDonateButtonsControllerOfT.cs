using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;

namespace QueltCore.Game.Controllers.Currencies.DonateButton;

/// <summary>Donate buttons of the currency whose presenter and model are <typeparamref name="TPresenter"/> and <typeparamref name="TModel"/>.</summary>
public abstract class GameCurrencyDonateButtonsController<TPresenter, TModel> : GameCurrencyDonateButtonsController
    where TPresenter : GameCurrencyPresenter
    where TModel : GameCurrencyCollectModel
{
    [Inject] public TPresenter kindPresenter { get; set; } = null!;
    [Inject] public TModel kindCollectModel { get; set; } = null!;

    public override GameCurrencyPresenter presenter => kindPresenter;

    public override GameCurrencyCollectModel collectModel => kindCollectModel;
}
