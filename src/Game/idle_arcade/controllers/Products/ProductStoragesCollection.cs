/*
 * Holds the storages of one room and finds them by product id. Construct adds the collection to
 * ProductStoragesController, through which returns and despawns reach the storages listed here.
 * AddStorage rejects the same storage twice but does not compare ids, so two storages may share
 * one.
 */
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Controllers.Products;

/// <summary>A room's product storages in registration order; registers itself with the scene's registry when injected.</summary>
public class ProductStoragesCollection : CoreController
{
    [Inject] public ProductStoragesController productStoragesController = null!;

    public readonly List<ProductStorage> storages = [];

    public override void Construct() => productStoragesController.AddStoragesCollection(this);

    /// <summary>Appends the storage; a second registration is logged and ignored.</summary>
    public void AddStorage(ProductStorage storage)
    {
        if (storages.Contains(storage))
        {
            Log.Error("ProductStorage " + storage.GameObject.Name + " is already in list.");
            return;
        }
        storages.Add(storage);
    }

    /// <summary>
    /// With a shared id, the storage registered first wins; null when none matches.
    /// </summary>
    public ProductStorage? GetStorage(string id)
    {
        foreach (var storage in storages)
        {
            if (string.Equals(storage.id, id, StringComparison.Ordinal)) return storage;
        }
        return null;
    }

    public ProductStorage? GetStorage(ProductDataConfig dataConfig) => GetStorage(dataConfig.id);

    /// <summary>
    /// Casts the first match only: null if it is not a T, even when a later storage with the same
    /// id is one.
    /// </summary>
    public T? GetStorage<T>(ProductDataConfig dataConfig) where T : ProductStorage => GetStorage(dataConfig.id) as T;
}
