namespace QueltCore.Tools;

[Flags]
public enum Axis2D
{
    X = 1,
    Y = 2,
}
