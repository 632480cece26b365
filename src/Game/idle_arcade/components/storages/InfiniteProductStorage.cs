using System.Numerics;
using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages;

/// <summary>
/// A box that never runs out: every reservation spawns a new product, so any number of takers hold their own
/// reservations at once. Returned products go back to the pool, after shrinking when animated (0.05 s apart).
/// </summary>
public class InfiniteProductStorage : SpawnableProductStorage
{
    public const float ReturnStagger = 0.05f;
    public const float ReturnShrinkDuration = 0.5f;

    public override int count => -1;

    public override bool Has() => true;

    public override ProductView? PreGetOut() => Reserve(Spawn());

    protected override void GetOutInternal(ProductView product)
    {
        if (!_reserved.Contains(product))
            throw new InvalidOperationException($"Product is should be PreGetOut first {product.GameObject.Name} {product.id}");
        product.GameObject.SetActive(true);
        product.OnGetOutFromStorage(this);
    }

    /// <summary>A new product: a reservation belongs to its taker and is never handed to another.</summary>
    protected override ProductView? GetOutLastInternal()
    {
        var product = Spawn();
        product.GameObject.SetActive(true);
        product.OnGetOutFromStorage(this);
        return product;
    }

    protected override void ReturnInternal(List<ProductView> products, bool animate)
    {
        for (var i = 0; i < products.Count; i++) ReturnSingle(products[i], animate, i * ReturnStagger);
    }

    protected override void ReturnInternal(ProductView product, bool animate) => ReturnSingle(product, animate, 0f);

    private void ReturnSingle(ProductView product, bool animate, float delay)
    {
        if (!animate)
        {
            Complete(product);
            return;
        }
        // Pooled only once it has shrunk: a pooled view may be spawned again at once, and must not be mid-tween.
        _reserved.Remove(product);
        product.Transform.SetParent(null);
        product.Transform.TweenScale(0f, ReturnShrinkDuration).SetEase(Ease.InBack).SetDelay(delay)
            .SetLink(product.GameObject).OnComplete(() => Complete(product));
    }

    private void Complete(ProductView product)
    {
        spawnController.Despawn(product);
        product.Transform.SetParent(Transform);
        product.Transform.LocalRotation = Quaternion.Identity;
        product.Transform.LocalScale = Vector3.One;
        product.GameObject.SetActive(false);
        product.OnReturnToStorage(this);
    }
}
