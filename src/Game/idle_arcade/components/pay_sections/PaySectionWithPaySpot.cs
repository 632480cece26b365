/*
 * Forwards the hooks of PaySection to one child pay spot, found on first use and then cached. The
 * base stores the new state or amounts before it calls these overrides, which read them back
 * through state and leftToPay.
 */
using Engine.Core;
using Engine.Diagnostics;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.PaySections;

/// <summary>A pay section shown through the pay spot among its children (inactive ones included); a section needs one.</summary>
public class PaySectionWithPaySpot : PaySection
{
    private PayInteractSpot? _paySpotCached;

    public PayInteractSpot paySpot
    {
        get
        {
            if (_paySpotCached) return _paySpotCached!;
            _paySpotCached = GetComponentInChildren<PayInteractSpot>(true);
            // A missing spot is logged and null still returned, so the child must exist before a
            // price or a visible state is set.
            if (_paySpotCached is null) Log.Error("Didn't find pay spot for: " + (Transform.Parent?.GameObject.Name ?? ""));
            return _paySpotCached!;
        }
    }

    public override Transform payPoint => paySpot.Transform;

    protected override void ValidateStateInternal()
    {
        switch (state)
        {
            case PaySectionState.Hidden:
            case PaySectionState.Payed:
                GameObject.SetActive(false);
                break;
            case PaySectionState.Locked:
            case PaySectionState.Unlocked:
                GameObject.SetActive(true);
                // The search also finds inactive spots, so the spot's own object is switched on
                // too.
                paySpot.GameObject.SetActive(true);
                paySpot.SetLocked(state == PaySectionState.Locked);
                break;
        }
    }

    protected override void SetAsRvInternal(bool value) => paySpot.SetAsRv(value);

    /// <summary>
    /// Price 100 with 30 paid shows 70; leftToPay never drops below 0.
    /// </summary>
    protected override void ValidatePriceInternal() => paySpot.SetPrice(leftToPay);

    protected override void NoMoneyInternal() => paySpot.NoMoney();

    protected override void CarryingProductsInternal() => paySpot.CarryingProducts();
}
