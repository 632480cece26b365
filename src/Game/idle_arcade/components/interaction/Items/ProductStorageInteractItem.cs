using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>
/// The interact item of a product storage. From the ordered initialisation (order 1000) on, its use and stop are
/// re-dispatched on the storage's hub as the product storage signals the characters' collecting controllers hear.
/// </summary>
public class ProductStorageInteractItem : ExtInteractItem<ProductStorage>
{
    public const int ForwardOrder = 1000;

    [Inject(Optional = true)] public InitializeInOrderController? initializeInOrderController;

    public ProductStorage storage => component;

    [Inject]
    public void Construct()
    {
        if (initializeInOrderController is not null) initializeInOrderController.Add(Forward, ForwardOrder, true);
        else Forward();
    }

    private void Forward()
    {
        onInteract.On((interactor, s) => s.hub.Get<IASgnl.ProductStorageSignals.Interact>().Dispatch(interactor, s));
        onStopInteraction.On((interactor, s) => s.hub.Get<IASgnl.ProductStorageSignals.StopInteraction>().Dispatch(interactor, s));
    }
}
