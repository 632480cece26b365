using Engine.Injection;
using QueltCore.Game.Components.GameCurrencies;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>
/// The soft currency's presenter. It also decides what becomes of a picked-up 3D piece, after the consumer was
/// credited (it subscribes at initialisation, later than the consumers controller): a carrier stacks it when it has
/// room, a pop-up consumer returns it to the pool (or hides it when it does not go back to one).
/// </summary>
public class SoftCurrencyPresenter : GameCurrencyPresenter<PlayerSoftCurrencyCollectModel, SoftCurrencyFlyingPopUpView>, IInitializable
{
    [Inject(Optional = true)] public GameCurrency3DPool.Soft? pool3D { get; set; }

    public void Initialize() => hub.Get<QCSgnl.GameCurrencySignals.Pick>().On(OnPicked);

    public void OnPicked(GameCurrency3DView view, GameCurrencyConsumer consumer)
    {
        switch (consumer.pickUpType)
        {
            case PickUpType.Carrier:
                var container = consumer.carrierContainer;
                if (container && container!.HasSpace()) container.AddWithAnimation(view, null);
                break;
            case PickUpType.PopUp:
                if (view.returnToPoolOnPickUp && pool3D is not null) pool3D.Despawn(view);
                else view.GameObject.SetActive(false);
                break;
        }
    }
}
