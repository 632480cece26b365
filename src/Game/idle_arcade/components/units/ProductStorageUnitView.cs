using QueltSDK.Modules.IdleArcade.Components.Products.Storages;

namespace QueltSDK.Modules.IdleArcade.Components.Units;

/// <summary>A unit that is a product storage; the storage on its object is looked up on first use.</summary>
public class ProductStorageUnitView : UnitView
{
    private ProductStorage? _productStorageCached;

    public ProductStorage? productStorage => _productStorageCached ? _productStorageCached : _productStorageCached = GetComponent<ProductStorage>();
}
