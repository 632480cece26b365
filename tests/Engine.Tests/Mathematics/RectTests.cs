/*
 * Checks the rectangle type, which stores a corner and a size, for its edges, setters and overlap
 * test. The shared Box spans x from 10 to 110 and y from 20 to 70, and the expected values follow
 * from those edges.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RectTests
{
    private static readonly Rect Box = new(10f, 20f, 100f, 50f);

    /// <summary>
    /// The minimum edges belong to the rectangle and the maximum edges do not, so a point on the
    /// border of two adjacent rectangles lies in just one.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(10f, 50f, true)]
    [InlineData(60f, 20f, true)]
    [InlineData(109.99f, 69.99f, true)]
    [InlineData(110f, 30f, false)]
    [InlineData(50f, 70f, false)]
    [InlineData(9.99f, 30f, false)]
    [InlineData(50f, 19.99f, false)]
    public void Contains_includes_left_and_bottom_edges_only(float x, float y, bool expected) =>
        Assert.Equal(expected, Box.Contains(new Vector2(x, y)));

    [Fact]
    public void Corners_centre_and_MinMaxRect()
    {
        Assert.Equal(new Vector2(10f, 20f), Box.Min);
        Assert.Equal(new Vector2(110f, 70f), Box.Max);
        Assert.Equal(new Vector2(60f, 45f), Box.Center);
        Assert.Equal(new Vector2(100f, 50f), Box.Size);
        Assert.Equal(Box, Rect.MinMaxRect(10f, 20f, 110f, 70f));
    }

    [Fact]
    public void Setting_a_min_edge_keeps_the_max_edge()
    {
        var r = Box;
        // Moving one edge changes the size, not the opposite edge: the width becomes 110 - 0 and
        // the height 100 - 20.
        r.XMin = 0f;
        r.YMax = 100f;
        Assert.Equal(new Rect(0f, 20f, 110f, 80f), r);
        // Setting the centre moves the rectangle and keeps its size, so the position is minus half
        // of (110, 80).
        r.Center = Vector2.Zero;
        Assert.Equal(new Vector2(-55f, -40f), r.Position);
    }

    /// <summary>
    /// Touching edges do not count: at x = 110 the other box starts where this one ends, and at -90
    /// it ends at 10, where this one starts.
    /// </summary>
    [Theory]
    [InlineData(50f, 30f, true)]
    [InlineData(110f, 20f, false)]
    [InlineData(-90f, 20f, false)]
    [InlineData(109f, 69f, true)]
    public void Overlaps_needs_shared_area(float x, float y, bool expected) =>
        Assert.Equal(expected, Box.Overlaps(new Rect(x, y, 100f, 50f)));
}
