using Engine.Core;
using QueltCore.Game.DataConfigs;

namespace GameCore.GameScene.Drops;

/// <summary>Hands out a pooled product view of a product config, under <paramref name="parent"/> or at the root.</summary>
public interface IProductSpawner
{
    Component Spawn(IdDataConfig config, Transform? parent);
}
