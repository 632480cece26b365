using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.Drops;

/// <summary>
/// The level's drops through the idle-arcade product pool, so dropped and collected products share one pool per
/// product id with the rest of the scene. Taking back something that is not a product view logs a warning and
/// changes nothing.
/// </summary>
public class LevelProductSpawner : IProductSpawner
{
    [Inject] private ProductSpawnController _products = null!;

    public Component Spawn(ProductDataConfig config, Transform? parent) => _products.Spawn(config, parent);

    public void Despawn(Component product)
    {
        if (product is ProductView view) _products.Despawn(view);
        else Log.Warning($"[LevelProductSpawner] '{product.GameObject.Name}' is not a product view; it is not taken back.");
    }
}
