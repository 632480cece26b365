/*
 * Checks the Catmull-Rom curve code with inputs whose results are easy to work out by hand. Single
 * points come from GetPoint, which is compared directly at the ends and middle of one segment.
 * Whole paths come from Sample, where the checks rely on the spacing of the output indices. The
 * last test covers the form that appends to a list the caller owns.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class CatmullRomTests
{
    [Fact]
    public void Segment_runs_from_the_second_to_the_third_point()
    {
        var p0 = new Vector3(-1f, 0f, 0f);
        var p1 = Vector3.Zero;
        var p2 = new Vector3(1f, 1f, 0f);
        var p3 = new Vector3(2f, 1f, 0f);
        Assert.Equal(p1, CatmullRom.GetPoint(p0, p1, p2, p3, 0f));
        Assert.Equal(p2, CatmullRom.GetPoint(p0, p1, p2, p3, 1f));
        // At 0.5 the weights are (-p0 + 9*p1 + 9*p2 - p3) / 16, so x is (1 + 0 + 9 - 2) / 16 =
        // 0.5.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), CatmullRom.GetPoint(p0, p1, p2, p3, 0.5f));
    }

    [Fact]
    public void Sampled_path_passes_through_every_point()
    {
        var points = new[] { Vector3.Zero, new Vector3(2f, 0f, 1f), new Vector3(3f, 4f, 0f) };
        // Two segments of 4 steps plus the closing point make 9 samples, so the given points sit
        // at indices 0, 4 and 8.
        var path = CatmullRom.Sample(points, 4);
        Assert.Equal(9, path.Count);
        Assert.Equal(points[0], path[0]);
        Assert.Equal(points[1], path[4]);
        Assert.Equal(points[2], path[8]);
    }

    [Fact]
    public void Evenly_spaced_points_on_a_line_give_an_evenly_spaced_line()
    {
        var points = new[] { Vector3.Zero, new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 2f) };
        var path = CatmullRom.Sample(points, 5);
        for (int i = 0; i < path.Count; i++)
            Assert.True(Vector3.Distance(new Vector3(0f, 0f, i / 5f), path[i]) < 1e-5f, $"sample {i}: {path[i]}");
    }

    [Fact]
    public void Sample_appends_and_checks_its_arguments()
    {
        var output = new List<Vector3> { Vector3.One };
        // One point forms no segment, yet it is still appended once, after what the list already
        // held.
        CatmullRom.Sample(new[] { Vector3.UnitX }, 3, output);
        Assert.Equal(new[] { Vector3.One, Vector3.UnitX }, output);
        CatmullRom.Sample(Array.Empty<Vector3>(), 3, output);
        Assert.Equal(2, output.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => CatmullRom.Sample(new[] { Vector3.Zero, Vector3.One }, 0));
    }
}
