/*
 * Recycles product views instead of instantiating one for each request. Spawn looks up the pool by
 * the config's id, while Despawn files the view under its own id, so the two must match for a view
 * to be reused. Despawn also walks the collections held by ProductStoragesController, so that no
 * spawnable storage goes on counting a view that is back in the pool.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Controllers.Products;

/// <summary>
/// The scene's product pool: one last-in-first-out list of idle views per product id, under the "ProductsPool"
/// object. A despawned view is reset, deactivated and forgotten by every spawnable storage.
/// </summary>
public class ProductSpawnController : CoreController, IInitializable
{
    [Inject] public ProductStoragesController productStoragesController = null!;
    [Inject] public DiContainer diContainer = null!;

    private readonly Dictionary<string, List<ProductView>> _pools = new(StringComparer.Ordinal);
    private Transform? _parent;

    public void Initialize() => _parent = new GameObject("ProductsPool").Transform;

    public ProductView Spawn(ProductDataConfig productDataConfig, Transform? parent)
    {
        if (_pools.TryGetValue(productDataConfig.id, out var pool) && pool.Count > 0)
        {
            // Taking the last view means RemoveAt shifts no other elements.
            var view = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            view.Transform.SetParent(parent);
            view.GameObject.SetActive(true);
            return view;
        }
        return diContainer.InstantiatePrefabForComponent<ProductView>(productDataConfig.viewPrefab!.GameObject, parent);
    }

    public void Despawn(ProductView productView)
    {
        if (!_pools.TryGetValue(productView.id, out var pool)) _pools[productView.id] = pool = [];
        // Without this check, a view despawned twice would sit in the pool twice and be handed to
        // two callers at once.
        if (!pool.Contains(productView)) pool.Add(productView);
        // Covers a despawn before Initialize has run or after the pool object was destroyed.
        if (_parent is null || !_parent) Initialize();
        var t = productView.Transform;
        // Reparenting comes first, so the local values set below are relative to the pool object.
        t.SetParent(_parent);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        productView.GameObject.SetActive(false);
        foreach (var collection in productStoragesController.storageCollections)
        {
            foreach (var storage in collection.storages)
            {
                if (storage is SpawnableProductStorage spawnable) spawnable.Despawn(productView, false);
            }
        }
    }

    /// <summary>Idle views of the id; for inspection.</summary>
    public int PooledCount(string id) => _pools.TryGetValue(id, out var pool) ? pool.Count : 0;
}
