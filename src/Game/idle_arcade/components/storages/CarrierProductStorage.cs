namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages;

/// <summary>
/// A storage whose content is the product carrier beside it. Reservations are the carrier's locks, so a reserved
/// product no longer counts and is never handed to a second taker; it owns every product it ever handed out.
/// </summary>
public class CarrierProductStorage : ProductStorage
{
    public bool _gettingOutFromBack = true;

    private ProductsCarrier? _carrierCached;
    private readonly List<ProductView> _ownedProducts = [];

    public ProductsCarrier carrier => _carrierCached ? _carrierCached! : _carrierCached = GetComponent<ProductsCarrier>()!;

    public override int count => carrier.count;

    public override bool Has() => count > 0 && carrier.GetLast(dataConfig) is not null;

    public override bool IsOwnerOf(ProductView product) => _ownedProducts.Contains(product);

    public override ProductView? PreGetOut()
    {
        var product = carrier.GetLast(dataConfig, true);
        if (product is null) return null;
        if (!_ownedProducts.Contains(product)) _ownedProducts.Add(product);
        return Reserve(product);
    }

    protected override void GetOutInternal(ProductView product)
    {
        if (!carrier.Contains(product)) throw NotInList(product);
        product.Transform.SetParent(null);
        carrier.GetOut(product);
        product.OnGetOutFromStorage(this);
        onChange.Dispatch();
    }

    protected override ProductView? GetOutLastInternal()
    {
        var product = _gettingOutFromBack ? carrier.GetLast(dataConfig) : carrier.GetFirst(dataConfig, false);
        if (product is null) return null;
        if (!_ownedProducts.Contains(product)) _ownedProducts.Add(product);
        carrier.GetOut(product);
        product.Transform.SetParent(null);
        product.OnGetOutFromStorage(this);
        onChange.Dispatch();
        return product;
    }

    protected override void ReturnInternal(List<ProductView> products, bool animate)
    {
        for (var i = 0; i < products.Count; i++) ReturnSingle(products[i], animate, i * ReturnShrinkAnimation.Stagger);
    }

    protected override void ReturnInternal(ProductView product, bool animate) => ReturnSingle(product, animate, 0f);

    private void ReturnSingle(ProductView product, bool animate, float delay)
    {
        if (!animate || carrier.products.Contains(product)) Complete(product);
        else ReturnShrinkAnimation.Play(product, delay, () => Complete(product));
    }

    /// <summary>A reserved product still on the carrier is only unlocked by the add; any other is stacked again.</summary>
    private void Complete(ProductView product)
    {
        carrier.Add(product, false, null, this);
        product.OnReturnToStorage(this);
    }
}
