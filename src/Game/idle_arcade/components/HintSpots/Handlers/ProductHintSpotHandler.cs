using Engine.Injection;
using Engine.Rendering;
using QueltCore.Game.Views.UI.PopUps;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Products;

namespace QueltSDK.Modules.IdleArcade.Components.HintSpots.Handlers;

/// <summary>
/// Shows the product hint (and one order pop-up with <see cref="_icon"/>) while the carrier on the same object is
/// empty and the hint is not force-hidden; otherwise the pop-up goes. A carrier change clears the force-hide.
/// </summary>
public class ProductHintSpotHandler : HintSpotHandler
{
    public ProductHintSpot? _spot;
    public bool _showPopUpWithIcon = true;
    public Sprite? _icon;

    [Inject] public ProductOrderController productOrderController { get; private set; } = null!;

    private PopUpView? _popUp;
    private ProductsCarrier? _carrier;

    public ProductsCarrier productsCarrier => _carrier ? _carrier! : _carrier = GetComponent<ProductsCarrier>()!;

    public bool IsShowPopUp() => _showPopUpWithIcon;

    protected override void Subscribe()
    {
        _spot!.onForceHide.On(Validate);
        productsCarrier.onChange.On(() =>
        {
            _spot.ResetForceHide();
            Validate();
        });
    }

    protected override void ValidateInternal(bool animate)
    {
        if (!_spot || !productsCarrier || productOrderController is null) return;
        if (GameObject.ActiveInHierarchy)
        {
            bool show = !_spot!.forceHide && productsCarrier.products.Count == 0;
            _spot.GameObject.SetActive(show);
            if (show)
            {
                if (_showPopUpWithIcon && _popUp is null) _popUp = productOrderController.SpawnOrderPopUp(_icon, _spot.popUpPoint);
                if (_showPopUpWithIcon) return;
            }
        }
        if (_popUp is null) return;
        productOrderController.DespawnOrderPopUp(_popUp);
        _popUp = null;
    }
}
