using GameCore.GameScene.Configs;

namespace QueltCore.Content.GameScene;

/// <summary>The stone grid's tile shapes: one generated mesh per <see cref="TileType"/>, bevelled on the sides without a neighbour.</summary>
public static class StoneTilesContent
{
    public static StoneTilesData Build()
    {
        var data = new StoneTilesData { Name = nameof(StoneTilesData) };
        foreach (var type in Enum.GetValues<TileType>())
            data._tileMeshes.Add(new StoneTilesData.TileStruct { type = type, mesh = StoneMeshes.Tile(type) });
        return data;
    }
}
