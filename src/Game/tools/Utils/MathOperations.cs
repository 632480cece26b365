using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace QueltCore.Tools.Utils;

/// <summary>
/// The four arithmetic operations chosen by a <see cref="MathOperation"/>; an unknown value returns operandA.
/// Division by zero throws <see cref="DivideByZeroException"/> in both forms, the float one included, so a
/// zero divisor never turns into an infinity that spreads through later sums.
/// </summary>
public static class MathOperations
{
    public static int Do(MathOperation operation, int operandA, int operandB) => operation switch
    {
        MathOperation.Add => operandA + operandB,
        MathOperation.Sub => operandA - operandB,
        MathOperation.Multiply => operandA * operandB,
        MathOperation.Divide => operandA / operandB,
        _ => operandA,
    };

    public static float Do(MathOperation operation, float operandA, float operandB) => operation switch
    {
        MathOperation.Add => operandA + operandB,
        MathOperation.Sub => operandA - operandB,
        MathOperation.Multiply => operandA * operandB,
        MathOperation.Divide => operandB == 0f ? throw new DivideByZeroException() : operandA / operandB,
        _ => operandA,
    };
}
