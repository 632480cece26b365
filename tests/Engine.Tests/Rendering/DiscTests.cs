/*
 * Measures the triangles that a disc tessellates to, by total area, vertex count and the position
 * of the points. A test builds a disc on a new game object under a headless host, sets its angles
 * in radians, has it write into the shared list and asserts on that list. The list is a flat run
 * of world-space vertices, three to a triangle. xUnit builds a new instance for each case, so the
 * list starts empty and the host is disposed afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class DiscTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<Vector3> _triangles = new();

    public void Dispose() => _host.Dispose();

    private static Disc MakeDisc(Vector3 position, float radius = 1f)
    {
        var go = new GameObject("Disc");
        go.Transform.Position = position;
        var disc = go.AddComponent<Disc>();
        disc.Radius = radius;
        return disc;
    }

    /// <summary>
    /// Sums half the cross product length of each triple. Lengths carry no sign, so winding is
    /// ignored, and overlapping triangles count twice: a 720° sweep passes only if it is held to
    /// one turn.
    /// </summary>
    private static float Area(List<Vector3> t)
    {
        float area = 0f;
        for (int i = 0; i < t.Count; i += 3) area += Vector3.Cross(t[i + 1] - t[i], t[i + 2] - t[i]).Length() * 0.5f;
        return area;
    }

    [Theory]
    // start degrees, end degrees, share of the full disc
    [InlineData(0f, 360f, 1f)]
    [InlineData(90f, -270f, 1f)]
    [InlineData(90f, -90f, 0.5f)]
    [InlineData(90f, 0f, 0.25f)]
    [InlineData(30f, 30f, 0f)]
    [InlineData(0f, 720f, 1f)]
    public void The_arc_covers_its_sweep(float start, float end, float share)
    {
        var disc = MakeDisc(new Vector3(2f, 0f, 0f));
        disc.AngleRadiansStart = start * MathF.PI / 180f;
        disc.AngleRadiansEnd = end * MathF.PI / 180f;
        disc.Tessellate(_triangles);
        // One decimal allows for the flat chords: 64 segments give about 3.137 against 3.142.
        Assert.Equal(MathF.PI * share, Area(_triangles), 1);
        // One segment per 1/64 of a turn.
        Assert.Equal((int)MathF.Ceiling(64f * share) * 3, _triangles.Count);
    }

    [Fact]
    public void A_clockwise_half_from_the_top_lies_on_the_right()
    {
        var disc = MakeDisc(Vector3.Zero);
        disc.AngleRadiansStart = MathF.PI / 2f;
        disc.AngleRadiansEnd = -MathF.PI / 2f;
        disc.Tessellate(_triangles);
        // Going down from 90° to -90° passes through 0°, which is +X.
        Assert.All(_triangles, p => Assert.True(p.X >= -1e-5f, $"{p} left of the centre"));
    }

    [Fact]
    public void A_ring_keeps_its_inner_hole_and_follows_its_object()
    {
        var disc = MakeDisc(new Vector3(0f, 0f, 5f), radius: 2f);
        disc.Thickness = 0.5f;
        disc.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        disc.Tessellate(_triangles);
        var centre = new Vector3(0f, 0f, 5f);
        Assert.All(_triangles, p => Assert.InRange(Vector3.Distance(p, centre), 1.5f - 1e-4f, 2f + 1e-4f));
        // The quarter turn about X lays the disc's XY plane into XZ.
        Assert.All(_triangles, p => Assert.Equal(0f, p.Y, 4));
        Assert.Equal(MathF.PI * (4f - 2.25f), Area(_triangles), 1);
    }
}
