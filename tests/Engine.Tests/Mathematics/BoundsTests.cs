/*
 * Checks the box arithmetic of Bounds: derived corners, containment, overlap, clamping and growth.
 * The tests that change a box work on a local copy of the shared Unit, which relies on Bounds
 * being a value type.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class BoundsTests
{
    /// <summary>
    /// The second argument is the full size, so this box runs from -1 to 1 on each axis.
    /// </summary>
    private static readonly Bounds Unit = new(Vector3.Zero, new Vector3(2f));

    [Fact]
    public void Size_min_and_max_follow_centre_and_extents()
    {
        var b = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
        Assert.Equal(new Vector3(1f, 2f, 3f), b.Extents);
        Assert.Equal(new Vector3(0f, 0f, 0f), b.Min);
        Assert.Equal(new Vector3(2f, 4f, 6f), b.Max);
        // Setting Max leaves Min at zero, so on x the centre moves to (0 + 4) / 2 = 2 and the size
        // becomes 4.
        b.Max = new Vector3(4f, 4f, 6f);
        Assert.Equal(new Vector3(2f, 2f, 3f), b.Center);
        Assert.Equal(new Vector3(4f, 4f, 6f), b.Size);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(-1f, 0f, 0f, true)]
    [InlineData(1.001f, 0f, 0f, false)]
    [InlineData(0f, 0f, -1.5f, false)]
    public void Contains_includes_the_faces(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, Unit.Contains(new Vector3(x, y, z)));

    [Fact]
    public void Encapsulate_grows_to_take_in_points_and_boxes()
    {
        var b = Unit;
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.Equal(new Vector3(-1f, -1f, -1f), b.Min);
        Assert.Equal(new Vector3(3f, 1f, 1f), b.Max);
        // This box spans 4 to 6 on y and stays within the others, so only the top rises, from 1 to
        // 6.
        b.Encapsulate(new Bounds(new Vector3(0f, 5f, 0f), new Vector3(2f)));
        Assert.Equal(new Vector3(3f, 6f, 1f), b.Max);
        b.Encapsulate(Vector3.Zero);
        Assert.Equal(new Vector3(3f, 6f, 1f), b.Max);
    }

    /// <summary>
    /// At offset 2 the other box starts at x = 1, exactly on Unit's face, which still counts; at
    /// 2.01 it starts at 1.01 and misses.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(1.5f, true)]
    [InlineData(2.01f, false)]
    public void Intersects_counts_touching_boxes(float offset, bool expected) =>
        Assert.Equal(expected, Unit.Intersects(new Bounds(new Vector3(offset, 0f, 0f), new Vector3(2f))));

    [Fact]
    public void ClosestPoint_clamps_outside_points_and_keeps_inside_ones()
    {
        // Each axis is clamped separately: 5 becomes 1, 0.5 stays, and -9 becomes -1.
        Assert.Equal(new Vector3(1f, 0.5f, -1f), Unit.ClosestPoint(new Vector3(5f, 0.5f, -9f)));
        Assert.Equal(new Vector3(0.2f, 0.3f, 0.4f), Unit.ClosestPoint(new Vector3(0.2f, 0.3f, 0.4f)));
    }

    [Fact]
    public void Expand_grows_the_size()
    {
        var b = Unit;
        // The amount is added to the whole size and not to each side: 2 + 2 = 4.
        b.Expand(2f);
        Assert.Equal(new Vector3(4f), b.Size);
        b.Expand(new Vector3(0f, 2f, 0f));
        Assert.Equal(new Vector3(4f, 6f, 4f), b.Size);
        b.SetMinMax(Vector3.Zero, Vector3.One);
        Assert.Equal(new Vector3(0.5f), b.Center);
    }
}
