/*
 * Lends out products that already exist in the scene and puts them back where they were.
 * AddProduct records a product's parent and local pose; PreGetOut or GetOutLast picks a free one,
 * TakeOff detaches it, and Return in the base class leads to Restore, which reads the record.
 * _ownedProducts keeps what was added, while _products holds just those not taken yet.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages;

/// <summary>
/// Products placed by hand in the scene; each returns to its own recorded spot. Only active, unreserved products
/// lying in place can be taken. A returned product is restored to its spot but not offered again.
/// </summary>
public class ScatteredProductStorage : ProductStorage
{
    public bool _gettingOutFromBack = true;

    private readonly Dictionary<ProductView, Origins> _originsMap = [];
    private readonly List<ProductView> _ownedProducts = [];
    private readonly List<ProductView> _products = [];

    /// <summary>
    /// Includes reserved and inactive products, so it can be above zero while Has is false.
    /// </summary>
    public override int count => _products.Count;

    public override bool Has() => FirstFree(_products, _gettingOutFromBack, true) is not null;

    public override bool IsOwnerOf(ProductView product) => _ownedProducts.Contains(product);

    public void AddProduct(ProductView product)
    {
        // Checked against the owned list, so a product already taken is refused too and its
        // recorded spot is not overwritten by wherever it is now.
        if (_ownedProducts.Contains(product))
        {
            Log.Warning("Product " + product.GameObject.Name + " is already in storage " + GameObject.Name);
            return;
        }
        var t = product.Transform;
        _originsMap[product] = new Origins(t.Parent, t.LocalPosition, t.LocalEulerAngles, t.LocalScale);
        _ownedProducts.Add(product);
        _products.Add(product);
    }

    public override ProductView? PreGetOut()
    {
        var product = FirstFree(_products, _gettingOutFromBack, true);
        return product is null ? null : Reserve(product);
    }

    protected override void GetOutInternal(ProductView product)
    {
        if (!_products.Contains(product)) throw NotInList(product);
        TakeOff(product);
    }

    protected override ProductView? GetOutLastInternal()
    {
        var product = FirstFree(_products, _gettingOutFromBack, true);
        if (product is null) return null;
        TakeOff(product);
        return product;
    }

    /// <summary>
    /// Leaves the reservation to GetOut, which clears it afterwards; the GetOutLast path picks
    /// unreserved products.
    /// </summary>
    private void TakeOff(ProductView product)
    {
        product.Transform.SetParent(null);
        _products.Remove(product);
        product.OnGetOutFromStorage(this);
        onChange.Dispatch();
    }

    protected override void ReturnInternal(List<ProductView> products, bool animate)
    {
        // The delay grows by 0.05 s per position, so the third product starts shrinking at 0.10 s.
        for (var i = 0; i < products.Count; i++) ReturnSingle(products[i], animate, i * ReturnShrinkAnimation.Stagger);
    }

    protected override void ReturnInternal(ProductView product, bool animate) => ReturnSingle(product, animate, 0f);

    private void ReturnSingle(ProductView product, bool animate, float delay)
    {
        // Reserved and never taken: it still lies in place.
        if (_products.Contains(product)) return;
        if (animate) ReturnShrinkAnimation.Play(product, delay, () => Restore(product));
        else Restore(product);
    }

    private void Restore(ProductView product)
    {
        var origins = _originsMap[product];
        var t = product.Transform;
        // The parent comes first because the recorded position, angles and scale are relative to
        // it.
        t.SetParent(origins.parent, false);
        t.LocalPosition = origins.position;
        t.LocalEulerAngles = origins.angles;
        t.LocalScale = origins.scale;
        product.OnReturnToStorage(this);
    }

    /// <summary>Where a scattered product lies, in its parent's space.</summary>
    public sealed record Origins(Transform? parent, Vector3 position, Vector3 angles, Vector3 scale);
}
