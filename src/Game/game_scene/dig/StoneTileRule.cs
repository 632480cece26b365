using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Dig;

/// <summary>
/// The tile a stone shows for its neighbours: shape, turn about y in degrees and whether it keeps its collider.
/// The count decides the shape; the flags, tested in a fixed order, decide the turn, so flags that disagree with the
/// count still give a tile. A count outside 0..4 gives none.
/// </summary>
public static class StoneTileRule
{
    public readonly record struct Tile(TileType type, float rotation, bool collider);

    public static Tile? Pick(NeightboursStruct n) => n.numOfNeightbours switch
    {
        0 => new Tile(TileType.Tile0, 0f, true),
        1 => new Tile(TileType.Tile1, n.down ? 90f : n.up ? 270f : n.right ? 0f : n.left ? 180f : 0f, true),
        2 when n.left && n.right => new Tile(TileType.Tile2Opposite, 0f, true),
        2 when n.up && n.down => new Tile(TileType.Tile2Opposite, 90f, true),
        2 => new Tile(TileType.Tile2Near, n.left ? (n.up ? 90f : 0f) : (n.up ? 180f : 270f), true),
        3 => new Tile(TileType.Tile3, !n.down ? 180f : !n.up ? 0f : !n.right ? 90f : !n.left ? 270f : 0f, true),
        4 => new Tile(TileType.Tile4, 0f, false),
        _ => null,
    };
}
