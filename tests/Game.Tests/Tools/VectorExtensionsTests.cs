/*
 * Checks extension methods on vectors, angles and colours: component edits, angle folding,
 * comparisons, remapping and random offsets. Most tests compare one call with an exact value,
 * while the random ones repeat their draws and check the bounds. The random source is shared
 * static state, so the constructor swaps in a seeded one and Dispose restores the one saved before
 * it.
 */
using System.Numerics;
using Engine.Mathematics;
using QueltCore.Plugins.Tools.QueltTools.Extensions;
using QueltCore.Tools.Extensions;

namespace Game.Tests.Tools;

public sealed class VectorExtensionsTests : IDisposable
{
    /// <summary>
    /// Enough draws to make a missed value, or an overshoot that stays unseen, very unlikely.
    /// </summary>
    private const int Draws = 2000;
    private readonly RandomSource _previous = Rand.Source;

    /// <summary>
    /// A fixed seed gives the same draws on each run. The field initialiser has already saved the
    /// previous source by the time this body runs.
    /// </summary>
    public VectorExtensionsTests() => Rand.Source = new RandomSource(99);

    public void Dispose() => Rand.Source = _previous;

    [Fact]
    public void Component_edits_return_new_values_and_leave_the_argument()
    {
        var v = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(9, 2, 3), v.SetX(9));
        Assert.Equal(new Vector3(1, 9, 3), v.SetY(9));
        Assert.Equal(new Vector3(1, 2, 9), v.SetZ(9));
        Assert.Equal(new Vector3(2, 2, 3), v.AddX(1));
        Assert.Equal(new Vector3(1, 3, 3), v.AddY(1));
        Assert.Equal(new Vector3(1, 2, 4), v.AddZ(1));
        // The edits work on a copy, so a caller must use the returned vector.
        Assert.Equal(new Vector3(1, 2, 3), v);

        var w = new Vector2(1, 2);
        Assert.Equal(new Vector2(9, 2), w.SetX(9));
        Assert.Equal(new Vector2(1, 9), w.SetY(9));
        Assert.Equal(new Vector2(1.5f, 2), w.AddX(0.5f));
        Assert.Equal(new Vector2(1, 2.5f), w.AddY(0.5f));
        Assert.Equal(new Vector2(1, 2), w);
    }

    [Theory]
    [InlineData(170f, 20f, true, -170f)]
    [InlineData(170f, 20f, false, 190f)]
    [InlineData(170f, 10f, true, 180f)]
    [InlineData(-170f, -20f, true, -190f)]
    [InlineData(350f, 20f, true, 10f)]
    public void Add_with_fix_folds_sums_above_180_only(float start, float amount, bool fix, float expected)
    {
        // With the fix on, a sum above 180 loses 360: 170 + 20 = 190 becomes -170, and 370 becomes
        // 10. Exactly 180 stays, and so does -190, since low sums are not folded. The three axes
        // must agree.
        Assert.Equal(expected, new Vector3(0, 0, start).AddZ(amount, fix).Z);
        Assert.Equal(expected, new Vector3(0, start, 0).AddY(amount, fix).Y);
        Assert.Equal(expected, new Vector3(start, 0, 0).AddX(amount, fix).X);
    }

    [Theory]
    [InlineData(-500f, -500f)]
    [InlineData(540f, 180f)]
    [InlineData(200f, -160f)]
    [InlineData(720f, 0f)]
    [InlineData(180f, 180f)]
    [InlineData(360f, 0f)]
    [InlineData(361f, 1f)]
    [InlineData(-200f, -200f)]
    [InlineData(90f, 90f)]
    public void Fast_folds_angles(float angle, float expected)
    {
        // Whole turns are removed first, then 360 is taken off if the rest is above 180: 540
        // leaves 180 and stays, 200 becomes -160, 720 becomes 0. Negative angles come back
        // unchanged, even -500.
        Assert.Equal(expected, angle.Fast());
        Assert.Equal(new Vector2(expected, 0f), new Vector2(angle, 0f).Fast());
        Assert.Equal(new Vector3(0f, expected, expected), new Vector3(0f, angle, angle).Fast());
    }

    [Theory]
    [InlineData(1f, 1f, 2f, 2f, 2f)]
    [InlineData(2f, 2f, 1f, 1f, 1f)]
    [InlineData(1f, 2f, 3f, 1f, 3f)]
    [InlineData(3f, 1f, 2f, 1f, 3f)]
    [InlineData(2f, 3f, 1f, 1f, 3f)]
    [InlineData(2f, 2f, 2f, 2f, 2f)]
    [InlineData(3f, 3f, 1f, 1f, 1f)]
    public void Smallest_and_biggest_let_ties_fall_through_to_z(float x, float y, float z, float smallest, float biggest)
    {
        var v = new Vector3(x, y, z);
        // x wins only if it is strictly beyond both others, then y is tried, and z is what
        // remains. When x and y tie, neither wins, so (1, 1, 2) returns 2 from both methods.
        Assert.Equal(smallest, v.Smallest());
        Assert.Equal(biggest, v.Biggest());
    }

    [Theory]
    [InlineData(1f, 5f, 1f, 2f, true, true, false, false)]
    [InlineData(3f, 3f, 3f, 2f, false, true, true, true)]
    [InlineData(1f, 5f, 1f, 0f, false, true, true, true)]
    [InlineData(1f, 5f, 1f, 1f, false, true, false, false)]
    [InlineData(1f, 1f, 1f, 1f, false, false, false, false)]
    public void Component_comparisons_are_strict(float x, float y, float z, float value,
        bool anyLess, bool anyGreater, bool allGreater, bool anyXZGreater)
    {
        // An equal component satisfies neither side: (1, 1, 1) against 1 is false in all four
        // checks. In the first case, 5 > 2 makes the any-greater check true, but the X and Z check
        // stays false because the 5 is in y.
        var v = new Vector3(x, y, z);
        Assert.Equal(anyLess, v.AnyLessThan(value));
        Assert.Equal(anyGreater, v.AnyGreaterThan(value));
        Assert.Equal(allGreater, v.AllGreaterThan(value));
        Assert.Equal(anyXZGreater, v.AnyXZGreaterThan(value));
    }

    [Fact]
    public void AnyXZ_ignores_y_and_all_less_needs_every_component()
    {
        Assert.False(new Vector3(0, 9, 0).AnyXZGreaterThan(1));
        Assert.True(new Vector3(0, 0, 2).AnyXZGreaterThan(1));
        Assert.True(new Vector3(2, 0, 0).AnyXZGreaterThan(1));
        Assert.True(new Vector3(0, 0, 0).AllLessThan(1));
        // The middle component equals the limit, and that alone is enough to fail the strict test.
        Assert.False(new Vector3(0, 1, 0).AllLessThan(1));
    }

    [Fact]
    public void Multiply_and_abs_work_per_component()
    {
        Assert.Equal(new Vector3(2, -6, 12), new Vector3(1, 2, 3).MultiplyXYZ(new Vector3(2, -3, 4)));
        Assert.Equal(new Vector3(2, -6, 12), new Vector3(1, 2, 3).MultiplyXYZ(2, -3, 4));
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(-1, 2, -3).Abs());
        Assert.Equal(new Vector2(1, 2), new Vector2(-1, -2).Abs());
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 2f, 3f)]
    [InlineData(0f, 0f, 0.00001f, 1f, 2f, 3f)]
    [InlineData(0f, 3f, 0f, 1f, 4f, 3f)]
    [InlineData(0f, 0f, -0.5f, 1f, 2f, 1f)]
    public void OffsetInDirection_moves_by_the_distance_and_ignores_a_zero_direction(float dx, float dy, float dz, float x, float y, float z)
    {
        // The direction is normalised first, so (0, 3, 0) with distance 2 moves y by 2, not 6. A
        // length as small as 0.00001 counts as zero and leaves the point where it was.
        var moved = new Vector3(1, 2, 3).OffsetInDirection(new Vector3(dx, dy, dz), 2f);
        Assert.Equal(new Vector3(x, y, z), moved);
    }

    [Fact]
    public void Ranges_held_in_two_vectors_lerp_and_remap_clamped()
    {
        // X is the low end and Y the high end of the range.
        var range = new Vector2(2, 4);
        Assert.Equal(3f, range.LerpXY(0.5f));
        Assert.Equal(4f, range.LerpXY(2f));
        Assert.Equal(2f, range.LerpXY(-1f));
        // RemapInXY reads the value within the range: 3 is halfway from 2 to 4 and gives 50.
        // RemapOutXY goes the other way, so 5 out of 0 to 10 gives 3. Inputs beyond the ends stop
        // at the ends.
        Assert.Equal(50f, range.RemapInXY(0, 100, 3f));
        Assert.Equal(100f, range.RemapInXY(0, 100, 9f));
        Assert.Equal(3f, range.RemapOutXY(0, 10, 5f));
        Assert.Equal(2f, range.RemapOutXY(0, 10, -5f));
    }

    [Fact]
    public void Integer_pair_draws_exclude_the_upper_end_and_float_pairs_include_both()
    {
        // The set drops repeats and sorts, so it can be compared directly with the list of values
        // that may occur.
        var ints = new SortedSet<int>();
        for (int i = 0; i < Draws; i++)
        {
            ints.Add((1, 3).RandomXY());
            Assert.InRange(new Vector2(1, 3).RandomXY(), 1f, 3f);
        }
        Assert.Equal([1, 2], ints);
    }

    [Fact]
    public void Random_offsets_stay_within_the_radius_and_keep_the_untouched_axis()
    {
        var origin = new Vector3(10, 20, 30);
        for (int i = 0; i < Draws; i++)
        {
            // The extra 0.0001 allows for float rounding when a point lands close to the edge.
            Assert.InRange(Vector3.Distance(origin, origin.RandomInSphere(2f)), 0f, 2.0001f);
            var xy = origin.RandomInCircleXY(2f);
            var xz = origin.RandomInCircleXZ(2f);
            var yz = origin.RandomInCircleYZ(2f);
            // Exact equality is right here, because the axis outside the circle's plane must not
            // be touched at all.
            Assert.Equal(30f, xy.Z);
            Assert.Equal(20f, xz.Y);
            Assert.Equal(10f, yz.X);
            Assert.InRange(Vector3.Distance(origin, xy), 0f, 2.0001f);
            Assert.InRange(Vector3.Distance(origin, xz), 0f, 2.0001f);
            Assert.InRange(Vector3.Distance(origin, yz), 0f, 2.0001f);
        }
    }

    [Fact]
    public void SetAlpha_replaces_only_the_alpha()
    {
        var color = new Color(0.1f, 0.2f, 0.3f, 1f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.25f), color.SetAlpha(0.25f));
        // The extension returns a changed copy, so the source colour keeps its alpha.
        Assert.Equal(1f, color.A);
    }
}
