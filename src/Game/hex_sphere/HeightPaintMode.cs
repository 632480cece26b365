namespace QueltCore.HexSphere;

/// <summary>How the editing tool paints heights: adding to a tile's height or setting it.</summary>
public enum HeightPaintMode
{
    Add = 0,
    Set = 1,
}
