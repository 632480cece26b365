using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Tools.Utils;

/// <summary>Positions for children laid along a line, along a wave, or as boxes side by side.</summary>
public static class ArrangeUtils
{
    /// <summary>The i-th point of a line whose gap grows by <paramref name="gapOffsetPerStep"/> per step squared.</summary>
    public static Vector3 LineChildArrange(int i, Vector3 start, Vector3 axis, float gap, float gapOffsetPerStep) =>
        start + axis * (i * gap + i * i * gapOffsetPerStep);

    /// <summary>One <see cref="LineChildArrange"/> point per direct child of <paramref name="transform"/>, in child order.</summary>
    public static List<Vector3> LineChildrenArrange(Transform transform, Vector3 start, Vector3 axis, float gap, float gapOffsetPerStep)
    {
        ArgumentNullException.ThrowIfNull(transform);
        int count = transform.ChildCount;
        var result = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
            result.Add(LineChildArrange(i, start, axis, gap, gapOffsetPerStep));
        return result;
    }

    /// <summary>The i-th offset of a sine wave; the argument is in radians and starts at one step.</summary>
    public static Vector3 WaveChildArrange(int i, Vector3 axis, float frequency, float offset) =>
        axis * MathF.Sin((i + 1) * frequency + offset);

    /// <summary>
    /// Appends one position per box to <paramref name="result"/> without clearing it. Each box gets the running
    /// cursor, shifted by <paramref name="alignCenter"/> times (half its size along the axis minus its centre); the
    /// cursor then moves by <paramref name="gap"/> plus the box's size along the axis.
    /// </summary>
    public static void StraightArrangeBoundsNonAlloc(List<Bounds> bounds, List<Vector3> result, Vector3 axis, Vector3 gap, Vector3 start, Vector3 alignCenter)
    {
        ArgumentNullException.ThrowIfNull(bounds);
        ArgumentNullException.ThrowIfNull(result);
        var cursor = start;
        for (int i = 0; i < bounds.Count; i++)
        {
            var b = bounds[i];
            var size = b.Size;
            result.Add(cursor + alignCenter * (axis * size / 2f - b.Center));
            cursor += gap + axis * size;
        }
    }

    public static List<Vector3> StraightArrangeBounds(List<Bounds> bounds, Vector3 axis, Vector3 gap, Vector3 start, Vector3 alignCenter)
    {
        ArgumentNullException.ThrowIfNull(bounds);
        var result = new List<Vector3>(bounds.Count);
        StraightArrangeBoundsNonAlloc(bounds, result, axis, gap, start, alignCenter);
        return result;
    }
}
