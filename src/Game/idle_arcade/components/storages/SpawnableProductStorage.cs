using Engine.Core;
using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Controllers.Products;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages;

/// <summary>A storage that makes its products through the scene's product pool and owns them until they are despawned.</summary>
public abstract class SpawnableProductStorage : ProductStorage
{
    public Transform? _spawnPoint;

    [Inject] public ProductSpawnController spawnController = null!;

    protected readonly List<ProductView> _spawnedProducts = [];

    public ProductView Spawn()
    {
        var product = spawnController.Spawn(dataConfig, Transform);
        if (!_spawnedProducts.Contains(product)) _spawnedProducts.Add(product);
        if (_spawnPoint) product.Transform.Position = _spawnPoint!.Position;
        return product;
    }

    /// <summary>Forgets a product it made, sending it back to the pool when asked; other products are ignored.</summary>
    public void Despawn(ProductView product, bool despawnToController)
    {
        if (!_spawnedProducts.Contains(product)) return;
        if (despawnToController) spawnController.Despawn(product);
        _spawnedProducts.Remove(product);
        _reserved.Remove(product);
    }

    public bool IsSpawned(ProductView product) => _spawnedProducts.Contains(product);

    public override bool IsOwnerOf(ProductView product) => IsSpawned(product);
}
