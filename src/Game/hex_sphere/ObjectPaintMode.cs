namespace QueltCore.HexSphere;

/// <summary>Whether the editing tool places objects on tiles or removes them.</summary>
public enum ObjectPaintMode
{
    Add = 0,
    Remove = 1,
}
