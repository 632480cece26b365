namespace QueltCore.HexSphere;

/// <summary>How the editing tool paints path costs.</summary>
public enum NavCostPaintMode
{
    Add = 0,
    Subtract = 1,
    Set = 2,
}
