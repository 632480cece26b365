/*
 * Names three axes as separate bits: X | Z is 5.
 */
namespace QueltCore.Plugins.Tools.QueltTools.Enums;

[Flags]
public enum Axis3D
{
    X = 1,
    Y = 2,
    Z = 4,
}
