namespace GameCore.GameScene.Configs;

/// <summary>The tile shapes the stone grid chooses from.</summary>
public enum TileType
{
    Tile0 = 0,
    Tile1 = 1,
    Tile2Near = 2,
    Tile2Opposite = 3,
    Tile3 = 4,
    Tile4 = 5,
}
