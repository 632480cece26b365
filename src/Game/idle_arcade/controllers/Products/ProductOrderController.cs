/*
 * Pairs each ordered product with a pop-up that follows a world point. PlaceOrder spawns the
 * pop-up and stores both in a model, which the caller keeps and later passes to RemoveOrder.
 * Pop-ups made directly through SpawnOrderPopUp are not tracked in the list, so their caller ends
 * them with DespawnOrderPopUp.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Game.Controllers;
using QueltCore.Game.Views.UI.PopUps;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.PopUps;

namespace QueltSDK.Modules.IdleArcade.Controllers.Products;

/// <summary>Open product orders, each shown by an order pop-up over a world point until the order is removed.</summary>
public class ProductOrderController : CoreController
{
    [Inject] public PopUpsController popUpsController = null!;

    private List<ProductOrderModel> _orders = [];

    /// <summary>
    /// This is the live list, not a copy: removing an order while looping over it breaks the
    /// enumeration.
    /// </summary>
    public IReadOnlyList<ProductOrderModel> orders => _orders;

    public override void Construct() => _orders = [];

    /// <summary>
    /// Needs at least one product; an empty list has no valid index and throws.
    /// </summary>
    public ProductOrderModel PlaceOrder(List<ProductDataConfig> possibleProducts, Transform popUpPoint) =>
        PlaceOrder(possibleProducts[Rand.Range(0, possibleProducts.Count)], popUpPoint);

    public ProductOrderModel PlaceOrder(ProductDataConfig dataConfig, Transform popUpPoint)
    {
        var order = new ProductOrderModel { dataConfig = dataConfig, popUp = SpawnOrderPopUp(dataConfig.icon, popUpPoint) };
        _orders.Add(order);
        return order;
    }

    public PopUpView? SpawnOrderPopUp(Sprite? icon, Transform popUpPoint)
    {
        var popUp = popUpsController.SpawnUnderMenu<OrderPopUp>();
        if (popUp is null) return null;
        popUp.worldSpaceConverter.followWorldObject = popUpPoint;
        popUp.SetIcon(icon);
        popUp.AppearAnimation(null);
        return popUp;
    }

    public void DespawnOrderPopUp(PopUpView popUpView) => popUpView.Complete();

    public void RemoveOrder(ProductOrderModel order)
    {
        _orders.Remove(order);
        // The pop-up may be null if none could be spawned; the order is removed all the same.
        if (order.popUp) order.popUp!.Complete();
    }
}
