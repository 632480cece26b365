namespace QueltCore.Tools;

[Flags]
public enum Axis3D
{
    X = 1,
    Y = 2,
    Z = 4,
}
