using Engine.Injection;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>The presenter of the currency held by <typeparamref name="TModel"/>, flying icons of kind <typeparamref name="TPopUp"/> (default template).</summary>
public abstract class GameCurrencyPresenter<TModel, TPopUp> : GameCurrencyPresenter
    where TModel : GameCurrencyCollectModel
    where TPopUp : GameCurrencyFlyingPopUpView
{
    [Inject] public TModel playerCollectModel { get; set; } = null!;

    public override GameCurrencyCollectModel collectModel => playerCollectModel;

    public override (Type type, string? id) GetPopUpData() => (typeof(TPopUp), null);
}
