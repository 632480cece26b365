using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Tools.InjectionAddons;

namespace QueltSDK.Modules.IdleArcade.Components.Products.AddAnimations;

/// <summary>Spawns the effect named after its template at the product when an animated add to the carrier above completes.</summary>
public class PlayVfxOnAddCompleteModule : InjCoreBehaviour
{
    public ParticleSystemMemoryPoolItem? _vfx;

    [Inject] public VfxStack vfxStack = null!;

    private ProductsCarrier? _carrierCached;

    public ProductsCarrier? carrier => _carrierCached ? _carrierCached : _carrierCached = GetComponentInParent<ProductsCarrier>();

    protected override void Start()
    {
        var found = carrier;
        if (found) found!.onAddComplete.On((product, animate, _) =>
        {
            if (animate && _vfx) vfxStack.Spawn(_vfx!.GameObject.Name, product.Transform.Position);
        });
    }
}
