using Engine.Core;

namespace GameCore.GameScene.Tools;

/// <summary>A tile of a tiled planet raised into a prism by <see cref="extrudedHeight"/>; the path-point tool places points on such tiles.</summary>
public interface IExtrudedTile
{
    float extrudedHeight { get; }

    Transform Transform { get; }
}
