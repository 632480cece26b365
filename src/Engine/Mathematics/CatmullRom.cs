using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Uniform Catmull-Rom splines. A path through points p0..pn passes through every point; the missing
/// control points beyond the ends are mirrored (2 p0 - p1 and 2 pn - pn-1), so the path leaves and
/// arrives along its first and last chords.
/// </summary>
public static class CatmullRom
{
    /// <summary>The point at <paramref name="t"/> in [0, 1] on the segment from p1 to p2.</summary>
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1
            + (p2 - p0) * t
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
            + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>
    /// Appends to <paramref name="output"/> <paramref name="resolution"/> samples per segment of the path through
    /// <paramref name="points"/>, then the last point: (count - 1) * resolution + 1 samples in all.
    /// </summary>
    public static void Sample(IReadOnlyList<Vector3> points, int resolution, List<Vector3> output)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 1);
        int count = points.Count;
        if (count == 0) return;
        if (count == 1)
        {
            output.Add(points[0]);
            return;
        }
        for (int i = 0; i < count - 1; i++)
        {
            var p0 = i > 0 ? points[i - 1] : 2f * points[0] - points[1];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = i + 2 < count ? points[i + 2] : 2f * points[count - 1] - points[count - 2];
            for (int step = 0; step < resolution; step++)
                output.Add(GetPoint(p0, p1, p2, p3, step / (float)resolution));
        }
        output.Add(points[count - 1]);
    }

    public static List<Vector3> Sample(IReadOnlyList<Vector3> points, int resolution)
    {
        var output = new List<Vector3>(Math.Max(1, (points.Count - 1) * resolution + 1));
        Sample(points, resolution, output);
        return output;
    }
}
