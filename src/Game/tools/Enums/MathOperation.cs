/*
 * Names four arithmetic choices; a default, unset value is 0, so Add.
 */
namespace QueltCore.Plugins.Tools.QueltTools.Enums;

public enum MathOperation
{
    Add = 0,
    Sub = 1,
    Multiply = 2,
    Divide = 3,
}
