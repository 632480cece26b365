using QueltCore.Tools.Extensions;

namespace QueltCore.Game.GameBalance;

/// <summary>
/// One balance progression, embedded in data configs and settings: a closed formula from <see cref="start"/>
/// at level 1, rounded by <see cref="round"/>, or a table of preset values (never rounded).
/// Integer results saturate to the 32-bit range, so a progression that overflows to +infinity reads as the
/// largest integer rather than wrapping to the smallest one; not-a-number reads as 0.
/// </summary>
[Serializable]
public class GameBalancePropertyConfig
{
    public enum Round
    {
        None = 0,
        Nearest1 = 1,
        Nearest5 = 10,
        Nearest5_10 = 20,
        Nearest5_10_50 = 30,
        Nearest5_10_50_100 = 40,
        Nearest5_50_100 = 50,
        Nearest5_50_500 = 60,
        Nearest5_50_500_5000 = 70,
        Nearest10 = 100,
        Nearest50 = 200,
        Nearest100 = 300,
        Nearest500 = 400,
        Nearest1000 = 500,
        Nearest500_2500_5000 = 550,
    }

    public double start;
    public double step;
    public double stepGrowthRate = 1;
    public double stepGrowthAcceleration = 1;
    public GameBalanceFormula formula;
    public Round round = Round.None;
    public double[]? presetValues;
    public bool useLastWhenOutOfRangeOfPreset = true;
    public bool provideMeasuringUnits;
    public string? measuringUnit;

    /// <summary>
    /// The value at <paramref name="level"/>. Presets count from 1; levels below 1 take the first preset and,
    /// with <see cref="useLastWhenOutOfRangeOfPreset"/>, levels past the table take the last.
    /// </summary>
    /// <exception cref="IndexOutOfRangeException">A level past the presets while the last one may not be reused.</exception>
    /// <exception cref="ArgumentOutOfRangeException">A level of 2 or more with no closed <see cref="formula"/>.</exception>
    public double Calculate(int level)
    {
        if (formula == GameBalanceFormula.Preset)
        {
            if (presetValues is null || presetValues.Length == 0)
                return 0;
            var i = Math.Max(level, 1);
            if (useLastWhenOutOfRangeOfPreset)
                i = Math.Min(i, presetValues.Length);
            if (i > presetValues.Length)
                throw new IndexOutOfRangeException($"Level {level} is past the {presetValues.Length} preset values.");
            return presetValues[i - 1];
        }

        return RoundValue(GameBalanceValueCalculator.Calculate(formula, start, step, stepGrowthRate, stepGrowthAcceleration, 1, level));
    }

    public int CalculateToInt(int level) => ToInt(Calculate(level));

    public float CalculateToFloat(int level) => (float)Calculate(level);

    public bool ProvideMeasuringUnits() => provideMeasuringUnits;

    public bool IsPreset() => formula == GameBalanceFormula.Preset;

    /// <summary>The value rounded half-to-even to a multiple of the step <see cref="round"/> picks for it (bounds inclusive).</summary>
    public double RoundValue(double value)
    {
        var nearest = RoundingStep(round, value);
        return nearest > 0f ? value.RoundToNearest(nearest) : value;
    }

    /// <summary>Truncates toward zero and saturates to the 32-bit range; not-a-number gives 0.</summary>
    public static int ToInt(double value)
    {
        if (double.IsNaN(value))
            return 0;
        if (value >= int.MaxValue)
            return int.MaxValue;
        if (value <= int.MinValue)
            return int.MinValue;
        return (int)value;
    }

    private static float RoundingStep(Round round, double v) => round switch
    {
        Round.Nearest1 => 1,
        Round.Nearest5 => 5,
        Round.Nearest5_10 => v <= 100 ? 5 : 10,
        Round.Nearest5_10_50 => v <= 100 ? 5 : v <= 1000 ? 10 : 50,
        Round.Nearest5_10_50_100 => v <= 100 ? 5 : v <= 1000 ? 10 : v <= 10000 ? 50 : 100,
        Round.Nearest5_50_100 => v <= 100 ? 5 : v <= 1000 ? 50 : 100,
        Round.Nearest5_50_500 => v <= 100 ? 5 : v <= 1000 ? 50 : 500,
        Round.Nearest5_50_500_5000 => v <= 100 ? 5 : v <= 1000 ? 50 : v <= 10000 ? 500 : 5000,
        Round.Nearest10 => 10,
        Round.Nearest50 => 50,
        Round.Nearest100 => 100,
        Round.Nearest500 => 500,
        Round.Nearest1000 => 1000,
        Round.Nearest500_2500_5000 => v <= 10000 ? 500 : v <= 100000 ? 2500 : 5000,
        _ => 0,
    };
}
