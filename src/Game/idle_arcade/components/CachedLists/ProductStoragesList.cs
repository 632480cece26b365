/*
 * Resolves a product kind to its storage by scanning the inherited list in order; the config
 * overload only passes on its id.
 */
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.CachedLists;

/// <summary>The product storages under an object, with a lookup by product kind.</summary>
public class ProductStoragesList : CachedChildrenList<ProductStorage>
{
    public ProductStorage? GetByProduct(ProductDataConfig config) => GetByProduct(config.id);

    public ProductStorage? GetByProduct(string id)
    {
        for (var i = 0; i < Count; i++)
        {
            // The match is case-sensitive, and with duplicate ids the first in the list wins.
            if (string.Equals(this[i].id, id, StringComparison.Ordinal)) return this[i];
        }
        return null;
    }
}
