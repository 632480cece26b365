/*
 * Checks the number extensions: wrapping, rounding, conversion, remapping, clamping and random
 * draws. Most tests are tables of inputs and results that pin the edge cases, such as halves,
 * negatives, zero lengths and reversed bounds. The random tests draw from a global source, which
 * is replaced by a seeded one for each test and put back afterwards.
 */
using System.Numerics;
using Engine.Mathematics;
using QueltCore.Tools.Extensions;

namespace Game.Tests.Tools;

public sealed class NumberExtensionsTests : IDisposable
{
    private const int Draws = 2000;
    /// <summary>
    /// Read by the field initializer, before the constructor replaces the source, so Dispose can
    /// restore the earlier one.
    /// </summary>
    private readonly RandomSource _previous = Rand.Source;

    public NumberExtensionsTests() => Rand.Source = new RandomSource(1234);

    public void Dispose() => Rand.Source = _previous;

    /// <summary>
    /// Negative values wrap upward: -6 in length 5 gives 4, where the % operator would give -1. A
    /// length of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 2)]
    [InlineData(-1, 5, 4)]
    [InlineData(5, 5, 0)]
    [InlineData(0, 5, 0)]
    [InlineData(-5, 5, 0)]
    [InlineData(-6, 5, 4)]
    [InlineData(12, 1, 0)]
    [InlineData(12, 0, 0)]
    [InlineData(-7, 0, 0)]
    [InlineData(0, 0, 0)]
    public void Repeat_wraps_into_the_length(int t, int length, int expected) => Assert.Equal(expected, t.Repeat(length));

    /// <summary>
    /// The value is divided by the step, rounded down, then wrapped: 9 / 2 gives 4, and 10 / 2
    /// gives 5, which wraps to 0. For -1 the quotient must go down to -1 to give 4; cutting it
    /// toward zero would give 0.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 2, 3)]
    [InlineData(9, 5, 2, 4)]
    [InlineData(10, 5, 2, 0)]
    [InlineData(-1, 5, 2, 4)]
    [InlineData(11, 3, 4, 2)]
    public void Repeat_by_steps_wraps_the_whole_steps(int value, int length, int step, int expected) =>
        Assert.Equal(expected, value.Repeat(length, step));

    /// <summary>
    /// The quotient is rounded with halves going to the even side: 25 / 10 is 2.5, becomes 2 and
    /// gives 20, while 35 / 10 is 3.5, becomes 4 and gives 40.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 20)]
    [InlineData(35, 10, 40)]
    [InlineData(24, 10, 20)]
    [InlineData(26, 10, 30)]
    [InlineData(-25, 10, -20)]
    [InlineData(7, 5, 5)]
    [InlineData(8, 5, 10)]
    public void Integers_round_to_the_nearest_multiple_with_halves_to_even(int num, int nearest, int expected)
    {
        Assert.Equal(expected, num.RoundToNearest(nearest));
        Assert.Equal(expected, ((float)num).RoundToNearestInt(nearest));
    }

    /// <summary>
    /// The same rule holds for fractional steps: 7.3 / 0.5 is 14.6, becomes 15 and gives 7.5, while
    /// 0.25 / 0.5 is exactly half and goes to 0.
    /// </summary>
    [Theory]
    [InlineData(7.3f, 0.5f, 7.5f)]
    [InlineData(7.2f, 0.5f, 7f)]
    [InlineData(0.25f, 0.5f, 0f)]
    [InlineData(0.75f, 0.5f, 1f)]
    [InlineData(-7.3f, 0.5f, -7.5f)]
    public void Floats_round_to_the_nearest_step(float num, float nearest, float expected)
    {
        Assert.Equal(expected, num.RoundToNearest(nearest));
        Assert.Equal(expected, ((double)num).RoundToNearest(nearest), 6);
    }

    [Fact]
    public void Double_rounding_keeps_double_precision()
    {
        Assert.Equal(1.0, 1.25.RoundToNearest(0.5f));
        // A float keeps about seven digits and would lose the 8, so the work must stay in double.
        Assert.Equal(1e12 + 10, (1e12 + 8).RoundToNearest(5f));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(2.6f, 3)]
    public void ToIntRound_rounds_halves_to_even(float value, int expected) => Assert.Equal(expected, value.ToIntRound());

    /// <summary>
    /// Values outside the int range are pinned too: 3e9 stops at int.MaxValue, but positive
    /// infinity gives int.MinValue and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(-2.7f, -2)]
    [InlineData(2.7f, 2)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    public void ToInt_truncates_toward_zero(float value, int expected) => Assert.Equal(expected, value.ToInt());

    /// <summary>
    /// The way back yields just 1 or 0, so 42 becomes true and then 1.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(42, true)]
    public void ToBool_is_true_only_for_positive_values(int value, bool expected)
    {
        Assert.Equal(expected, value.ToBool());
        Assert.Equal(expected ? 1 : 0, expected.ToInt());
    }

    /// <summary>
    /// Rounds down, not toward zero: -0.5 gives -1, where ToInt would give 0. Lengths 0 and 99 must
    /// give the same result.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-0.5f, -1)]
    [InlineData(-3f, -3)]
    public void FloorToInt_ignores_the_length(float t, int expected)
    {
        Assert.Equal(expected, t.FloorToInt(0));
        Assert.Equal(expected, t.FloorToInt(99));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1e-30f, -1f)]
    [InlineData(3f, 1f)]
    [InlineData(-0.001f, -1f)]
    public void Sign_of_zero_is_one(float num, float expected)
    {
        Assert.Equal(expected, num.Sign());
        // The zero row is repeated with negative zero, which must also give 1; a test of the sign
        // bit would give -1.
        Assert.Equal(expected, (num == 0f ? -0f : num).Sign());
    }

    /// <summary>
    /// The input's share of its range is held within 0 to 1 and applied to the output range: 12 in
    /// 10 to 20 is 0.2, and -1 + 0.2 * 2 is -0.6. Either range may run backwards: 2.5 in 10 to 0 is
    /// 0.75, giving 75.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 10f, 0f, 100f, 100f)]
    [InlineData(-5f, 0f, 10f, 0f, 100f, 0f)]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(2.5f, 0f, 10f, 100f, 0f, 75f)]
    [InlineData(2.5f, 10f, 0f, 0f, 100f, 75f)]
    [InlineData(12f, 10f, 20f, -1f, 1f, -0.6f)]
    public void Remap_is_linear_and_never_leaves_the_output_range(float num, float iMin, float iMax, float oMin, float oMax, float expected)
    {
        Assert.Equal(expected, num.Remap(iMin, iMax, new Vector2(oMin, oMax)), 5);
        Assert.Equal(expected, num.Remap(new Vector2(iMin, iMax), oMin, oMax), 5);
        Assert.Equal(expected, num.Remap(new Vector2(iMin, iMax), new Vector2(oMin, oMax)), 5);
    }

    /// <summary>
    /// Squaring 1e30 overflows a float and squaring 1e-30 gives 0, so a square root of the squared
    /// gap would fail the last two rows.
    /// </summary>
    [Theory]
    [InlineData(3f, -2f, 5f)]
    [InlineData(-2f, 3f, 5f)]
    [InlineData(1e30f, -1e30f, 2e30f)]
    [InlineData(1e-30f, 0f, 1e-30f)]
    public void DistanceTo_is_the_gap_even_where_a_square_would_overflow_or_vanish(float a, float b, float expected) =>
        Assert.Equal(expected, a.DistanceTo(b));

    /// <summary>
    /// The brackets matter: without them the minus would apply to the result of Abs and give -2.5.
    /// </summary>
    [Fact]
    public void Abs_drops_the_sign() => Assert.Equal(2.5f, (-2.5f).Abs());

    /// <summary>
    /// With reversed bounds 10 and 0, the value 5 is below the lower bound and gives 10 before the
    /// upper one counts.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 10)]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(11, 0, 10, 10)]
    public void Clamp_tests_the_lower_bound_first(int v, int min, int max, int expected)
    {
        Assert.Equal(expected, v.Clamp(min, max));
        Assert.Equal(expected, v.Clamp((min, max)));
        Assert.Equal(expected, ((float)v).Clamp(new Vector2(min, max)));
    }

    [Theory]
    [InlineData(5, 10, 0, true)]
    [InlineData(10, 0, 10, true)]
    [InlineData(0, 0, 10, true)]
    [InlineData(0, 10, 0, true)]
    [InlineData(11, 0, 10, false)]
    [InlineData(-1, 10, 0, false)]
    public void IsBetweenRange_takes_bounds_in_either_order_and_includes_both(int value, int bound1, int bound2, bool expected)
    {
        Assert.Equal(expected, value.IsBetweenRange(bound1, bound2));
        Assert.Equal(expected, ((float)value).IsBetweenRange(bound1, bound2));
    }

    [Fact]
    public void Min_and_max_clamps_hold_the_value_on_one_side()
    {
        // MinClamp sets a floor, so 1 rises to 3 and 5 stays; MaxClamp sets a ceiling, so 5 falls
        // to 3 and 1 stays.
        Assert.Equal(3, 1.MinClamp(3));
        Assert.Equal(5, 5.MinClamp(3));
        Assert.Equal(3f, 1f.MinClamp(3f));
        Assert.Equal(3.0, 1.0.MinClamp(3.0));
        Assert.Equal(1, 1.MaxClamp(3));
        Assert.Equal(3, 5.MaxClamp(3));
        Assert.Equal(3f, 5f.MaxClamp(3f));
        Assert.Equal(3.0, 5.0.MaxClamp(3.0));
    }

    /// <summary>
    /// The comparison is strict: 0.2 with an extreme of 0.2 is kept, while 0.1 is replaced by the
    /// drop value.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f, 0f, 0f)]
    [InlineData(0.2f, 0.2f, 0f, 0.2f)]
    [InlineData(0.5f, 0.2f, 0f, 0.5f)]
    public void ClampMinExtreme_drops_values_below_the_extreme(float value, float extreme, float drop, float expected) =>
        Assert.Equal(expected, value.ClampMinExtreme(extreme, drop));

    /// <summary>
    /// Strict as well: 0.9 stays at an extreme of 0.9, while 0.95 jumps to the raise value of 1.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.9f, 1f, 1f)]
    [InlineData(0.9f, 0.9f, 1f, 0.9f)]
    [InlineData(0.5f, 0.9f, 1f, 0.5f)]
    public void ClampMaxExtreme_raises_values_above_the_extreme(float value, float extreme, float raise, float expected) =>
        Assert.Equal(expected, value.ClampMaxExtreme(extreme, raise));

    /// <summary>
    /// Rows hold functions, not drawn numbers, so the draws happen inside the test, after the
    /// constructor has set the seeded source.
    /// </summary>
    public static TheoryData<string, Func<int>, int[]> InclusiveDraws => new()
    {
        { "RandomDelta(10, 2)", () => 10.RandomDelta(2), [8, 9, 10, 11, 12] },
        { "RandomFrom(5, 3)", () => 5.RandomFrom(3), [3, 4, 5] },
        { "RandomTo(3, 5)", () => 3.RandomTo(5), [3, 4, 5] },
        { "RandomFromZero(2)", () => 2.RandomFromZero(), [0, 1, 2] },
        { "RandomFromNegative(1)", () => 1.RandomFromNegative(), [-1, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(InclusiveDraws))]
    public void Integer_draws_include_both_ends_and_nothing_beyond(string name, Func<int> draw, int[] expected)
    {
        // The set sorts and drops repeats, so a plain sequence comparison finds missing and extra
        // values alike; the expected arrays must therefore be in ascending order.
        var seen = new SortedSet<int>();
        for (int i = 0; i < Draws; i++)
            seen.Add(draw());
        Assert.True(expected.SequenceEqual(seen), $"{name} gave {string.Join(", ", seen)}");
    }

    [Fact]
    public void Float_draws_stay_in_their_ranges()
    {
        // The range check alone would also pass if no draw fell below zero, so one negative value
        // must be seen.
        bool sawNegative = false;
        for (int i = 0; i < Draws; i++)
        {
            float zero = 2f.RandomFromZero();
            float negative = 2f.RandomFromNegative();
            Assert.InRange(zero, 0f, 2f);
            Assert.InRange(negative, -2f, 2f);
            sawNegative |= negative < 0f;
        }
        Assert.True(sawNegative);
    }
}
