using System.Numerics;
using Engine.Mathematics;
using QueltCore.Tools.Extensions;

namespace QueltCore.Plugins.Tools.QueltTools.Extensions;

/// <summary>
/// Component edits, ranges held in 2-vectors and integer pairs, random offsets and angle folding.
/// Every operation returns a new value; arguments are never changed. Integer pairs are (X, Y) tuples.
/// </summary>
public static class VectorExtensions
{
    private const float ZeroDirectionLength = 0.00001f;

    public static Vector2 SetX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 SetY(this Vector2 v, float y) => new(v.X, y);

    public static Vector3 SetX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 SetY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 SetZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static Vector2 AddX(this Vector2 v, float x) => new(v.X + x, v.Y);

    public static Vector2 AddY(this Vector2 v, float y) => new(v.X, v.Y + y);

    /// <summary>Adds to x; with <paramref name="fixIfNeeded"/> a sum above 180 is brought down by 360 (Euler angles).</summary>
    public static Vector3 AddX(this Vector3 v, float amount, bool fixIfNeeded = false) => new(Add(v.X, amount, fixIfNeeded), v.Y, v.Z);

    /// <inheritdoc cref="AddX(Vector3, float, bool)"/>
    public static Vector3 AddY(this Vector3 v, float amount, bool fixIfNeeded = false) => new(v.X, Add(v.Y, amount, fixIfNeeded), v.Z);

    /// <inheritdoc cref="AddX(Vector3, float, bool)"/>
    public static Vector3 AddZ(this Vector3 v, float amount, bool fixIfNeeded = false) => new(v.X, v.Y, Add(v.Z, amount, fixIfNeeded));

    /// <summary>A random float in [v.X, v.Y], both ends possible.</summary>
    public static float RandomXY(this Vector2 v) => Rand.Range(v.X, v.Y);

    /// <summary>A random integer in [v.X, v.Y): the upper end never comes out.</summary>
    public static int RandomXY(this (int X, int Y) v) => Rand.Range(v.X, v.Y);

    /// <summary>From v.X to v.Y by <paramref name="t"/>, clamped to 0..1.</summary>
    public static float LerpXY(this Vector2 v, float t) => Mathf.Lerp(v.X, v.Y, t);

    /// <summary>Maps <paramref name="value"/> from the range [v.X, v.Y] to [oMin, oMax], clamped.</summary>
    public static float RemapInXY(this Vector2 v, float oMin, float oMax, float value) =>
        NumberExtensions.RemapClamped(value, v.X, v.Y, oMin, oMax);

    /// <summary>Maps <paramref name="value"/> from [iMin, iMax] to the range [v.X, v.Y], clamped.</summary>
    public static float RemapOutXY(this Vector2 v, float iMin, float iMax, float value) =>
        NumberExtensions.RemapClamped(value, iMin, iMax, v.X, v.Y);

    public static Vector3 RandomInSphere(this Vector3 v, float radius) => v + Rand.InsideUnitSphere * radius;

    public static Vector3 RandomInCircleXY(this Vector3 v, float radius)
    {
        var p = Rand.InsideUnitCircle * radius;
        return new Vector3(v.X + p.X, v.Y + p.Y, v.Z);
    }

    public static Vector3 RandomInCircleXZ(this Vector3 v, float radius)
    {
        var p = Rand.InsideUnitCircle * radius;
        return new Vector3(v.X + p.X, v.Y, v.Z + p.Y);
    }

    public static Vector3 RandomInCircleYZ(this Vector3 v, float radius)
    {
        var p = Rand.InsideUnitCircle * radius;
        return new Vector3(v.X, v.Y + p.X, v.Z + p.Y);
    }

    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    /// <summary>
    /// Folds an angle in degrees: above 360 it is first reduced modulo 360, then above 180 it loses 360.
    /// 180 and below stay as they are, negative angles of any size included (-500 stays -500, 540 gives 180).
    /// </summary>
    public static float Fast(this float angle)
    {
        if (angle > 360f)
            angle %= 360f;
        return angle > 180f ? angle - 360f : angle;
    }

    public static Vector2 Fast(this Vector2 v) => new(v.X.Fast(), v.Y.Fast());

    public static Vector3 Fast(this Vector3 v) => new(v.X.Fast(), v.Y.Fast(), v.Z.Fast());

    public static bool AnyLessThan(this Vector3 v, float value) => v.X < value || v.Y < value || v.Z < value;

    public static bool AnyGreaterThan(this Vector3 v, float value) => v.X > value || v.Y > value || v.Z > value;

    /// <summary>True when x or z is above <paramref name="value"/>; y is not looked at.</summary>
    public static bool AnyXZGreaterThan(this Vector3 v, float value) => v.X > value || v.Z > value;

    public static bool AllLessThan(this Vector3 v, float value) => v.X < value && v.Y < value && v.Z < value;

    public static bool AllGreaterThan(this Vector3 v, float value) => v.X > value && v.Y > value && v.Z > value;

    /// <summary>The smallest component by strict comparisons: any tie for the smallest falls through to z.</summary>
    public static float Smallest(this Vector3 v)
    {
        if (v.X < v.Y && v.X < v.Z)
            return v.X;
        return v.Y < v.X && v.Y < v.Z ? v.Y : v.Z;
    }

    /// <summary>The biggest component by strict comparisons: any tie for the biggest falls through to z.</summary>
    public static float Biggest(this Vector3 v)
    {
        if (v.X > v.Y && v.X > v.Z)
            return v.X;
        return v.Y > v.X && v.Y > v.Z ? v.Y : v.Z;
    }

    public static Vector3 MultiplyXYZ(this Vector3 v, Vector3 value) => v * value;

    public static Vector3 MultiplyXYZ(this Vector3 v, float x, float y, float z) => new(v.X * x, v.Y * y, v.Z * z);

    /// <summary><paramref name="distance"/> along <paramref name="dir"/>; a direction of length 1e-5 or less leaves v where it is.</summary>
    public static Vector3 OffsetInDirection(this Vector3 v, Vector3 dir, float distance)
    {
        float length = dir.Length();
        return length > ZeroDirectionLength ? v + dir / length * distance : v;
    }

    private static float Add(float component, float amount, bool fixIfNeeded)
    {
        float sum = component + amount;
        return fixIfNeeded && sum > 180f ? sum - 360f : sum;
    }
}
