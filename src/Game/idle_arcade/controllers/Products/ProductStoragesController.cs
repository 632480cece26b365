using Engine.Diagnostics;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;

namespace QueltSDK.Modules.IdleArcade.Controllers.Products;

/// <summary>
/// The scene's registry of room storage collections, in registration order. Returning products hands each one to
/// every storage that owns it; a storage receives its own products of one call in a single list.
/// </summary>
public class ProductStoragesController : CoreController
{
    private readonly List<ProductView> _ownedCache = [];

    public readonly List<ProductStoragesCollection> storageCollections = [];

    public void AddStoragesCollection(ProductStoragesCollection collection)
    {
        if (storageCollections.Contains(collection))
        {
            Log.Error("ProductStorageCollection is already in list.");
            return;
        }
        storageCollections.Add(collection);
    }

    public List<ProductStorage> GetStoragesById(string id)
    {
        var result = new List<ProductStorage>();
        foreach (var collection in storageCollections)
        {
            foreach (var storage in collection.storages)
            {
                if (string.Equals(storage.id, id, StringComparison.Ordinal)) result.Add(storage);
            }
        }
        return result;
    }

    public void Return(List<ProductView> productsToReturn, bool animate)
    {
        foreach (var collection in storageCollections)
        {
            foreach (var storage in collection.storages)
            {
                for (var i = 0; i < productsToReturn.Count; i++)
                {
                    if (storage.IsOwnerOf(productsToReturn[i])) _ownedCache.Add(productsToReturn[i]);
                }
                if (_ownedCache.Count == 0) continue;
                // The storage keeps no reference to the list it is given, so one scratch list serves every call.
                storage.Return(_ownedCache, animate);
                _ownedCache.Clear();
            }
        }
    }

    public void Return(ProductView productToReturn, bool animate)
    {
        foreach (var collection in storageCollections)
        {
            foreach (var storage in collection.storages)
            {
                if (storage.IsOwnerOf(productToReturn)) storage.Return(productToReturn, animate);
            }
        }
    }

    /// <summary>Called once per product a character uses; deliberately does nothing.</summary>
    public void Use(string id, int pulse) { }
}
