namespace QueltCore.HexSphere;

/// <summary>What the planet editing tool paints or does.</summary>
public enum ToolMode
{
    PaintHeight = 0,
    PaintNavWeight = 1,
    PaintGroupID = 2,
    PaintObject = 3,
    PaintMaterial = 4,
    Select = 5,
}
