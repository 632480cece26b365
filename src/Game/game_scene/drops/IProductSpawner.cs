using Engine.Core;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.Drops;

/// <summary>Hands out a pooled product view of a product config, under <paramref name="parent"/> or at the root, and takes views back (a view already pooled is ignored).</summary>
public interface IProductSpawner
{
    Component Spawn(ProductDataConfig config, Transform? parent);

    void Despawn(Component product);
}
