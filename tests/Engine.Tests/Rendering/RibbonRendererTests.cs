/*
 * Checks the line and trail renderers, which draw a ribbon through a list of points. Lines get
 * their points from the caller, while trails record the path of their object as the host steps
 * time forward. The trail tests therefore depend on the order of moving the object, stepping the
 * host and reading the count.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RibbonRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void LinePositionCountGrowsWithZerosAndShrinksFromTheEnd()
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0)]);
        Assert.Equal(3, line.PositionCount);
        line.PositionCount = 5;
        Assert.Equal(new Vector3(3, 0, 0), line.GetPosition(2));
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
        line.PositionCount = 2;
        line.PositionCount = 3;
        // Shrinking to 2 and growing back must give a zero point, not the old (3, 0, 0).
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
        // With 3 points the last valid index is 2; writing past the end does not extend the line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(-1));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 11f)]
    public void LocalLinesMoveWithTheirObjectAndWorldLinesDoNot(bool useWorldSpace, float expectedX)
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.UseWorldSpace = useWorldSpace;
        // No count is set first: a new line already has a point at index 0.
        line.SetPosition(0, new Vector3(1f, 0f, 0f));
        line.Transform.Position = new Vector3(10f, 0f, 0f);
        // The object moves by 10 after the point is set: a local point is drawn at 1 + 10 = 11, a
        // world point stays at 1.
        Assert.Equal(expectedX, line.DrawPoint(0).X, 5);
    }

    [Fact]
    public void WidthAndColourBlendFromStartToEndAndBoundsHoldThePoints()
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.StartWidth = 1f;
        line.EndWidth = 0f;
        line.StartColor = Color.White;
        line.EndColor = Color.Black;
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(4, 2, 0)]);
        Assert.Equal(0.5f, line.WidthAt(0.5f));
        Assert.Equal(0.25f, line.ColorAt(0.75f).R, 5);
        var b = line.Bounds;
        Assert.Equal(new Vector3(2f, 1f, 0f), b.Center);
        // The points span 4 x 2 x 0. The bounds grow by half the widest width, 0.5, on every side,
        // which also gives the flat line a depth of 1.
        Assert.Equal(new Vector3(5f, 3f, 1f), b.Size);
    }

    [Fact]
    public void TrailAddsPointsPastTheMinimumDistanceAndDropsOldOnes()
    {
        var go = new GameObject("Mover");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;
        for (int i = 0; i < 4; i++)
        {
            go.Transform.Position = new Vector3(i * 0.2f, 0f, 0f); // 0, 0.2, 0.4, 0.6
            _host.Step(1, 0.1f);
        }
        // The distance is measured from the last recorded point: 0.2 and 0.4 are too near to 0,
        // and 0.6 is the first beyond 0.5.
        Assert.Equal(2, trail.PositionCount); // 0 and 0.6
        Assert.Equal(0.6f, trail.GetPosition(1).X, 5);
        Assert.Equal(3, trail.DrawPointCount); // the object, then newest to oldest
        Assert.Equal(0f, trail.DrawPoint(2).X, 5);

        _host.Step(3, 0.1f); // the first point is 0.6 s old
        // The point at 0.6 is only about 0.3 s old here and stays within the 0.5 s lifetime.
        Assert.Equal(1, trail.PositionCount);
        _host.Step(3, 0.1f);
        Assert.Equal(1, trail.PositionCount); // the standing object keeps re-adding one point
        trail.Emitting = false;
        // With emitting off nothing is added again, so 0.6 s outlasts whatever point was left.
        _host.Step(6, 0.1f);
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void TrailClearsOnClearAndOnDisable()
    {
        var go = new GameObject("Mover");
        var trail = go.AddComponent<TrailRenderer>();
        trail.MinVertexDistance = 0f;
        _host.Step(3, 0.1f);
        Assert.True(trail.PositionCount > 0);
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
        // Steps again after the clear, so the trail can gather points before the object is
        // deactivated.
        _host.Step(2, 0.1f);
        go.SetActive(false);
        Assert.Equal(0, trail.PositionCount);
    }
}
