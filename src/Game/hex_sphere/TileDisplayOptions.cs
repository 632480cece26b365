namespace QueltCore.HexSphere;

/// <summary>What the editing tool shows on each tile.</summary>
public enum TileDisplayOptions
{
    None = 0,
    GroupID = 1,
    NavWeight = 2,
    Navigable = 3,
}
