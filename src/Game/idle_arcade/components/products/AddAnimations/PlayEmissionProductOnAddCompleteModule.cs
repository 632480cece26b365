/*
 * Finds the carrier among the parents on Start and listens to its completed adds, pulsing products
 * that have an emission changer.
 */
using Engine.Core;
using QueltCore.Game.Tiny;

namespace QueltSDK.Modules.IdleArcade.Components.Products.AddAnimations;

/// <summary>Pulses a product's emission (0.5 s) when an animated add to the carrier above completes.</summary>
public class PlayEmissionProductOnAddCompleteModule : Behaviour
{
    private ProductsCarrier? _carrierCached;

    public ProductsCarrier? carrier => _carrierCached ? _carrierCached : _carrierCached = GetComponentInParent<ProductsCarrier>();

    protected override void Start()
    {
        var found = carrier;
        if (found) found!.onAddComplete.On((product, animate, _) =>
        {
            // Products placed instantly arrive with animate false and get no pulse.
            if (!animate) return;
            var emission = product.GetComponent<EmissionMPBChanger>();
            if (emission) emission!.PlayPulse(0.5f);
        });
    }
}
