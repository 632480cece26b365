using QueltCore.Game.Tiny;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations;

/// <summary>Pulses the product's emission (0.5 s), when it has one, and completes at once.</summary>
public class PlayEmissionProductGetOutAnimation : ProductGetOutAnimation
{
    public override void Play(ProductView product, Action onComplete)
    {
        var emission = product.GetComponent<EmissionMPBChanger>();
        if (emission) emission!.PlayPulse(0.5f);
        onComplete();
    }
}
