using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Lines on a debug overlay the desktop host draws over every screen camera. A line lasts
/// <c>duration</c> seconds of unscaled time and at least to the end of the frame it was drawn in (so 0 shows it
/// for one frame). Headless, lines are only kept for inspection.
/// </summary>
public static class DebugDraw
{
    private static readonly List<DebugLine> s_lines = new();

    static DebugDraw() => EngineRuntime.Started += s_lines.Clear;

    /// <summary>Lines not yet expired (expired ones are dropped on read).</summary>
    public static IReadOnlyList<DebugLine> Lines
    {
        get
        {
            Prune();
            return s_lines;
        }
    }

    public static void Line(Vector3 start, Vector3 end, Color color, float duration = 0f) =>
        s_lines.Add(new DebugLine(start, end, color, Time.UnscaledTime + MathF.Max(0f, duration), Time.FrameCount));

    /// <summary>From <paramref name="origin"/> along <paramref name="direction"/> (its length is the ray's length).</summary>
    public static void Ray(Vector3 origin, Vector3 direction, Color color, float duration = 0f) =>
        Line(origin, origin + direction, color, duration);

    public static void Clear() => s_lines.Clear();

    private static void Prune()
    {
        float now = Time.UnscaledTime;
        int frame = Time.FrameCount;
        s_lines.RemoveAll(l => l.Frame != frame && l.ExpiresAt <= now);
    }
}
