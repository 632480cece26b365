/*
 * Checks the numbers behind upgrades and prices: a value computed from a formula or preset table
 * at a level, its rounding, and its narrowing to int or float. Calculate takes the level, picks
 * the formula or preset branch and rounds formula results; CalculateToInt and CalculateToFloat
 * convert what Calculate returns. Levels count from 1, while level 0 and negative levels have
 * rules of their own that differ between formulas and presets. The expected numbers are exact, so
 * changing an operator, a threshold or a midpoint rule shows up as a failing row.
 */
using QueltCore.Game.GameBalance;
using Round = QueltCore.Game.GameBalance.GameBalancePropertyConfig.Round;

namespace Game.Tests.Models;

public sealed class GameBalanceTests
{
    /// <summary>
    /// Rate and acceleration default to 1, which leaves the plain progression. With n = level - 1,
    /// the growth term is rate * n^acceleration; Plus and Minus multiply it by step, and Exponent
    /// raises step to it.
    /// </summary>
    private static GameBalancePropertyConfig Formula(GameBalanceFormula formula, double start, double step,
        double rate = 1, double acceleration = 1, Round round = Round.None) => new()
    {
        formula = formula, start = start, step = step, stepGrowthRate = rate, stepGrowthAcceleration = acceleration, round = round,
    };

    /// <summary>
    /// Level 0 gives 0 and a negative level gives the start value, whatever the step. Otherwise the
    /// first level adds no growth: Plus 10 with step 5 is 10 at level 1 and 20 at level 3, Minus 50
    /// with step 4 is 42 at level 3, and Exponent 100 with base 2 is 800 at level 4.
    /// </summary>
    [Theory]
    [InlineData(GameBalanceFormula.Plus, 10, 5, 1, 1, 1, 10)]
    [InlineData(GameBalanceFormula.Plus, 10, 5, 1, 1, 3, 20)]
    [InlineData(GameBalanceFormula.Plus, 10, 5, 1, 1, 0, 0)]
    [InlineData(GameBalanceFormula.Plus, 10, 5, 1, 1, -4, 10)]
    [InlineData(GameBalanceFormula.Exponent, 100, 2, 1, 1, 4, 800)]
    [InlineData(GameBalanceFormula.Exponent, 100, 2, 1, 1, 1, 100)]
    [InlineData(GameBalanceFormula.Minus, 50, 4, 1, 1, 3, 42)]
    [InlineData(GameBalanceFormula.Plus, 10, 5, 2, 1, 3, 30)] // 10 + 2 * 5 * 2
    [InlineData(GameBalanceFormula.Plus, 0, 1, 1, 2, 4, 9)] // n^2 with n = 3
    [InlineData(GameBalanceFormula.Exponent, 1, 2, 1, 2, 3, 16)] // 2^(2^2)
    [InlineData(GameBalanceFormula.Exponent, 3, 2, 0.5, 1, 5, 12)] // 3 * 2^(4 * 0.5)
    public void Formulas_give_the_value_at_a_level(GameBalanceFormula formula, double start, double step, double rate,
        double acceleration, int level, double expected)
    {
        Assert.Equal(expected, Formula(formula, start, step, rate, acceleration).Calculate(level));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 7)]
    [InlineData(-3, 7)]
    public void An_unedited_formula_still_answers_levels_up_to_one(int level, double expected)
    {
        // Levels up to 1 are answered before the formula is looked at, so an unset formula does no
        // harm there.
        Assert.Equal(expected, new GameBalancePropertyConfig { start = 7 }.Calculate(level));
    }

    [Fact]
    public void An_unedited_formula_fails_from_level_two()
    {
        // Level 2 is the first that needs the formula; the exception must name it and carry the
        // unset value 0.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new GameBalancePropertyConfig { start = 7 }.Calculate(2));
        Assert.Equal("formula", e.ParamName);
        Assert.Equal((GameBalanceFormula)0, e.ActualValue);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 5)]
    [InlineData(3, 5)]
    [InlineData(4, 8)] // steps count from level 1, not from the base level
    public void The_calculator_holds_the_base_value_up_to_the_base_level(int targetLevel, double expected)
    {
        // The 3 is the base level. Levels 1 to 3 hold the base value 5, but level 4 gives 5 + 1 *
        // (4 - 1) = 8, so the value jumps by 3 instead of 1 when it leaves the base level. Level 0
        // still gives 0.
        Assert.Equal(expected, GameBalanceValueCalculator.Calculate(GameBalanceFormula.Plus, 5, 1, 1, 1, 3, targetLevel));
    }

    [Fact]
    public void A_fresh_record_has_its_defaults()
    {
        var c = new GameBalancePropertyConfig();
        Assert.Equal((0d, 0d, 1d, 1d, (GameBalanceFormula)0, Round.None), (c.start, c.step, c.stepGrowthRate, c.stepGrowthAcceleration, c.formula, c.round));
        Assert.Null(c.presetValues);
        Assert.True(c.useLastWhenOutOfRangeOfPreset);
        // Measuring units and presets are opt-in; a fresh record uses neither.
        Assert.False(c.ProvideMeasuringUnits());
        Assert.False(c.IsPreset());
    }

    /// <summary>
    /// The value is divided by a step, rounded with midpoints going to the even neighbour, and
    /// multiplied back. Compound modes pick a larger step once the value passes a threshold, and
    /// the threshold itself keeps the smaller step: 100 still uses 5, while 107 uses 10 and gives
    /// 110. Thus 12.5 by 5 is 2.5, which goes to 2 and gives 10. Negative values follow the same
    /// rule: -15 by 10 is -1.5, which goes to -2 and gives -20. An undefined mode returns the value
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(Round.Nearest5_10, 102, 100)]
    [InlineData(Round.Nearest5_10, 97.5, 100)] // 19.5 goes to the even 20
    [InlineData(Round.Nearest5_10, 22.5, 20)] // 4.5 goes to the even 4
    [InlineData(Round.Nearest5_10, 100, 100)]
    [InlineData(Round.Nearest5_10, 107, 110)]
    [InlineData(Round.Nearest500_2500_5000, 10000, 10000)]
    [InlineData(Round.Nearest500_2500_5000, 10250, 10000)] // step 2500: 4.1 -> 4
    [InlineData(Round.Nearest500_2500_5000, 9750, 10000)] // step 500: 19.5 -> 20
    [InlineData(Round.Nearest500_2500_5000, 10001, 10000)] // step 2500
    [InlineData(Round.Nearest500_2500_5000, 11300, 12500)] // step 2500: 4.52 -> 5
    [InlineData(Round.Nearest500_2500_5000, 100001, 100000)] // step 5000
    [InlineData(Round.Nearest500_2500_5000, 102600, 105000)] // step 5000: 20.52 -> 21
    [InlineData(Round.None, 3.3, 3.3)]
    [InlineData((Round)7, 3.3, 3.3)]
    [InlineData(Round.Nearest1, 2.5, 2)]
    [InlineData(Round.Nearest1, 3.5, 4)]
    [InlineData(Round.Nearest5, 12.5, 10)]
    [InlineData(Round.Nearest5_10_50, 1001, 1000)]
    [InlineData(Round.Nearest5_10_50, 1030, 1050)]
    [InlineData(Round.Nearest5_10_50_100, 10001, 10000)]
    [InlineData(Round.Nearest5_10_50_100, 10060, 10100)]
    [InlineData(Round.Nearest5_50_100, 130, 150)]
    [InlineData(Round.Nearest5_50_100, 1060, 1100)]
    [InlineData(Round.Nearest5_50_500, 1300, 1500)]
    [InlineData(Round.Nearest5_50_500_5000, 10001, 10000)]
    [InlineData(Round.Nearest5_50_500_5000, 13000, 15000)]
    [InlineData(Round.Nearest10, 15, 20)]
    [InlineData(Round.Nearest50, 75, 100)]
    [InlineData(Round.Nearest100, 149, 100)]
    [InlineData(Round.Nearest500, 750, 1000)]
    [InlineData(Round.Nearest1000, 2500, 2000)]
    [InlineData(Round.Nearest10, -15, -20)]
    public void Values_round_to_the_step_picked_by_the_value(Round round, double value, double expected)
    {
        Assert.Equal(expected, new GameBalancePropertyConfig { round = round }.RoundValue(value));
    }

    [Fact]
    public void Formula_results_are_rounded()
    {
        var config = Formula(GameBalanceFormula.Plus, 10, 12.5, round: Round.Nearest5);
        // 22.5 / 5 = 4.5 goes to the even 4, hence 20 and not 25.
        Assert.Equal(20, config.Calculate(2)); // 22.5 -> 20
        Assert.Equal(35, config.Calculate(3));
    }

    [Theory]
    [InlineData(true, 0, 3)]
    [InlineData(true, 1, 3)]
    [InlineData(true, -5, 3)]
    [InlineData(true, 2, 6)]
    [InlineData(true, 3, 9)]
    [InlineData(true, 7, 9)]
    [InlineData(false, 3, 9)]
    [InlineData(false, 0, 3)]
    public void Presets_count_from_one(bool useLast, int level, double expected)
    {
        // Rounding to 10 is set on purpose: the table values 3, 6 and 9 must come back untouched,
        // so presets bypass rounding. Level 2 reads index 1, and levels below 1 read the first
        // entry, unlike a formula, which gives 0 at level 0.
        var config = new GameBalancePropertyConfig
        {
            formula = GameBalanceFormula.Preset, presetValues = [3, 6, 9], useLastWhenOutOfRangeOfPreset = useLast, round = Round.Nearest10,
        };
        Assert.True(config.IsPreset());
        Assert.Equal(expected, config.Calculate(level));
    }

    [Fact]
    public void A_level_past_the_presets_without_reusing_the_last_fails()
    {
        var config = new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = [3, 6, 9], useLastWhenOutOfRangeOfPreset = false };
        // Level 4 maps to index 3 of a three-entry table; with reuse of the last entry switched
        // off the index error reaches the caller.
        Assert.Throws<IndexOutOfRangeException>(() => config.Calculate(4));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new double[0])]
    public void No_presets_give_zero(double[]? presets)
    {
        // A null table and an empty one are treated alike, and even with reuse of the last entry
        // on there is nothing to reuse.
        Assert.Equal(0, new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = presets }.Calculate(3));
    }

    [Theory]
    [InlineData(double.PositiveInfinity, int.MaxValue)]
    [InlineData(double.NegativeInfinity, int.MinValue)]
    [InlineData(double.NaN, 0)]
    [InlineData(3000000000.0, int.MaxValue)]
    [InlineData(-3000000000.0, int.MinValue)]
    [InlineData(2147483647.9, int.MaxValue)]
    [InlineData(-7.9, -7)]
    [InlineData(7.9, 7)]
    [InlineData(-0.5, 0)]
    public void To_int_truncates_and_saturates(double value, int expected)
    {
        // The fraction is cut toward zero, so -7.9 becomes -7. Out-of-range values and infinities
        // stop at the int limits, and NaN becomes 0.
        Assert.Equal(expected, GameBalancePropertyConfig.ToInt(value));
        // A one-entry preset hands the same value through the level path, proving that
        // CalculateToInt applies the same conversion.
        var preset = new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = [value] };
        Assert.Equal(expected, preset.CalculateToInt(1));
    }

    [Fact]
    public void A_progression_that_overflows_reads_as_the_largest_integer()
    {
        // Level 3 needs 10 * (1e300)^2, far above the double range, so the result is infinity and
        // the int form must saturate instead of wrapping.
        var config = Formula(GameBalanceFormula.Exponent, 10, 1e300);
        Assert.Equal(double.PositiveInfinity, config.Calculate(3));
        Assert.Equal(int.MaxValue, config.CalculateToInt(3));
    }

    [Fact]
    public void To_float_narrows_to_the_nearest_single()
    {
        var config = new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = [0.1] };
        Assert.Equal(0.1f, config.CalculateToFloat(1));
        // Widening both sides to double compares the exact single value, which is not equal to the
        // double 0.1.
        Assert.Equal((double)0.1f, (double)config.CalculateToFloat(1));
    }
}
