namespace QueltCore.Game.GameBalance;

/// <summary>
/// The closed balance formulas. n = targetLevel - 1, so the base level gives the base value and every level
/// above it applies one more step. Products are evaluated left to right in double precision.
/// </summary>
public static class GameBalanceValueCalculator
{
    /// <summary>Level 0 gives 0; levels up to <paramref name="baseLevel"/> give <paramref name="baseValue"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="formula"/> is not a closed formula.</exception>
    public static double Calculate(GameBalanceFormula formula, double baseValue, double stepValue, double stepGrowthRate,
        double stepGrowthAcceleration, int baseLevel, int targetLevel)
    {
        if (targetLevel == 0)
            return 0;
        if (targetLevel <= baseLevel)
            return baseValue;
        return formula switch
        {
            GameBalanceFormula.Exponent => Exponent(targetLevel, baseValue, stepValue, stepGrowthRate, stepGrowthAcceleration),
            GameBalanceFormula.Plus => Plus(targetLevel, baseValue, stepValue, stepGrowthRate, stepGrowthAcceleration),
            GameBalanceFormula.Minus => Minus(targetLevel, baseValue, stepValue, stepGrowthRate, stepGrowthAcceleration),
            _ => throw new ArgumentOutOfRangeException(nameof(formula), formula, null),
        };
    }

    public static double Exponent(int targetLevel, double baseValue, double stepValue, double stepGrowthRate, double stepGrowthAcceleration)
        => baseValue * Math.Pow(stepValue, Math.Pow(targetLevel - 1, stepGrowthAcceleration) * stepGrowthRate);

    public static double Plus(int targetLevel, double baseValue, double stepValue, double stepGrowthRate, double stepGrowthAcceleration)
        => baseValue + Math.Pow(targetLevel - 1, stepGrowthAcceleration) * stepValue * stepGrowthRate;

    public static double Minus(int targetLevel, double baseValue, double stepValue, double stepGrowthRate, double stepGrowthAcceleration)
        => baseValue - Math.Pow(targetLevel - 1, stepGrowthAcceleration) * stepValue * stepGrowthRate;
}
