/*
 * Names two axes as separate bits: X | Y is 3.
 */
namespace QueltCore.Plugins.Tools.QueltTools.Enums;

[Flags]
public enum Axis2D
{
    X = 1,
    Y = 2,
}
