using Engine.Rendering;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>
/// The mesh of each stone tile shape. <see cref="TileData"/> is built from <see cref="_tileMeshes"/> on first use and
/// kept; a shape listed twice is a broken asset and fails that first use.
/// </summary>
public class StoneTilesData : SettingsSO
{
    /// <summary>One tile shape and its mesh.</summary>
    [Serializable]
    public struct TileStruct
    {
        public TileType type;
        public Mesh? mesh;
    }

    public List<TileStruct> _tileMeshes = new();
    private Dictionary<TileType, Mesh?>? _tileData;

    public Dictionary<TileType, Mesh?> TileData
    {
        get
        {
            if (_tileData is not null) return _tileData;
            var data = new Dictionary<TileType, Mesh?>();
            foreach (var tile in _tileMeshes)
                if (!data.TryAdd(tile.type, tile.mesh))
                    throw new InvalidOperationException($"Tile {tile.type} is listed twice in {Name}; list each tile shape once.");
            return _tileData = data;
        }
    }
}
