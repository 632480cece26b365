using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Tools.Utils;

/// <summary>World boxes of renderers, and boxes grown on one side so the opposite face stays put.</summary>
public static class BoundsUtils
{
    /// <summary>The box enclosing every renderer's world box; the empty box for no renderers.</summary>
    public static Bounds Calculate(Renderer[] renderers)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        if (renderers.Length == 0) return default;
        var bounds = renderers[0].Bounds;
        for (int i = 1; i < renderers.Length; i++)
            bounds.Encapsulate(renderers[i].Bounds);
        return bounds;
    }

    public static Bounds ExpandBack(Bounds bounds, float amount, bool mul) => Expand(bounds, 2, -1f, amount, mul);

    public static Bounds ExpandFront(Bounds bounds, float amount, bool mul) => Expand(bounds, 2, 1f, amount, mul);

    public static Bounds ExpandLeft(Bounds bounds, float amount, bool mul = false) => Expand(bounds, 0, -1f, amount, mul);

    public static Bounds ExpandRight(Bounds bounds, float amount, bool mul = false) => Expand(bounds, 0, 1f, amount, mul);

    // Grows (or shrinks) the size on one axis and moves the centre half the change toward the named side.
    private static Bounds Expand(Bounds bounds, int axis, float side, float amount, bool mul)
    {
        var size = bounds.Size;
        var center = bounds.Center;
        float s = size[axis];
        float grown = mul ? s * amount : s + amount;
        size[axis] = grown;
        center[axis] += side * (grown - s) / 2f;
        return new Bounds(center, size);
    }
}
