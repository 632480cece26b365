/*
 * Supplies the scene tests with vectors read from text and with assertions that allow for
 * floating-point error. Parsing uses the invariant culture, so case tables read the same on any
 * machine. Comparisons are strict, so a NaN fails them.
 */
using System.Globalization;
using System.Numerics;

namespace Game.Tests.Scene;

/// <summary>Vector literals for case tables ("x y z; x y z") and tolerant comparisons.</summary>
internal static class Vec
{
    public const float Tolerance = 1e-4f;

    /// <summary>
    /// Needs at least three numbers and throws with fewer; repeated spaces are skipped and anything
    /// after the third number is ignored.
    /// </summary>
    public static Vector3 Parse(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new Vector3(F(parts[0]), F(parts[1]), F(parts[2]));
    }

    /// <summary>
    /// A semicolon at the end adds no entry, and an empty text gives an empty list.
    /// </summary>
    public static List<Vector3> ParseList(string text) =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Counts are compared first, so extra items in the actual list cannot go unnoticed and the
    /// loop cannot run past its end.
    /// </summary>
    public static void AllNear(IReadOnlyList<Vector3> expected, IReadOnlyList<Vector3> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++) Near(expected[i], actual[i]);
    }

    /// <summary>Euler angles compared as rotations, so 360 and 0 agree.</summary>
    public static void SameAngles(Vector3 expected, Vector3 actual)
    {
        var a = Engine.Mathematics.Quat.Euler(expected);
        var b = Engine.Mathematics.Quat.Euler(actual);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees. The absolute value accepts a quaternion and its
        // negation as equal.
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f, $"expected angles {expected}, got {actual}");
    }

    private static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
