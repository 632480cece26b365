using System.Numerics;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Controllers;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations;

/// <summary>
/// Spawns an effect at each product out and completes after the shorter of its delay and the storage's getting-out
/// delay (whole milliseconds, unscaled); at once when that is 0.
/// </summary>
public class PlayVfxProductGetOutAnimation : ProductGetOutAnimation
{
    public string _vfxId = "";
    public Vector3 _offset;
    public float _completeDelay;

    [Inject] public VfxStack vfxStack = null!;

    private ProductStorage? _storageCached;

    public ProductStorage? productStorage => _storageCached ? _storageCached : _storageCached = GetComponent<ProductStorage>();

    public override void Play(ProductView product, Action onComplete)
    {
        vfxStack.Spawn(_vfxId, product.Transform.Position + _offset);
        var delay = Math.Min(_completeDelay, productStorage ? productStorage!.gettingOutDelay : _completeDelay);
        var ms = Math.Round(delay * 1000f);
        if (ms > 0) Tween.DelayedCall((float)(ms / 1000.0), onComplete, unscaled: true).SetLink(GameObject);
        else onComplete();
    }
}
