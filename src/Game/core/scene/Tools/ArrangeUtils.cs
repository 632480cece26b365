using System.Numerics;
using Engine.Mathematics;

namespace QueltCore.Tools.Utils;

/// <summary>Layout formulas shared by the arrangers: lines with growing gaps, sine waves and boxes laid end to end.</summary>
public static class ArrangeUtils
{
    /// <summary>start + axis × (i × gap + i² × gapOffsetPerStep).</summary>
    public static Vector3 LineChildArrange(int i, Vector3 start, Vector3 axis, float gap, float gapOffsetPerStep) =>
        start + axis * (i * gap + i * i * gapOffsetPerStep);

    /// <summary>axis × sin((i + 1) × frequency + offset).</summary>
    public static Vector3 WaveChildArrange(int i, Vector3 axis, float frequency, float offset) =>
        axis * MathF.Sin((i + 1) * frequency + offset);

    /// <summary>
    /// Appends one position per box to <paramref name="result"/> (not cleared): R + alignCenter × (axis × E − C), where
    /// the running point R starts at <paramref name="start"/> and after each box grows by gap + axis × size.
    /// </summary>
    public static void StraightArrangeBoundsNonAlloc(IReadOnlyList<Bounds> boxes, List<Vector3> result, Vector3 axis,
        Vector3 gap, Vector3 start, Vector3 alignCenter)
    {
        var running = start;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            result.Add(running + alignCenter * (axis * box.Extents - box.Center));
            running += gap + axis * box.Size;
        }
    }
}
