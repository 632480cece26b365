using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace QueltCore.Tools.Extensions;

/// <summary>Sizing and measuring of interface rectangles.</summary>
public static class RectTransformExtensions
{
    private static readonly Vector3[] corners = new Vector3[4];

    /// <summary>Resizes keeping the pivot point where it is: the offsets grow by the change split by the pivot.</summary>
    public static void SetSize(this RectTransform self, Vector2 size)
    {
        var d = size - self.Rect.Size;
        self.OffsetMin -= d * self.Pivot;
        self.OffsetMax += d * (Vector2.One - self.Pivot);
    }

    public static void SetSize(this RectTransform self, float width, float height) => self.SetSize(new Vector2(width, height));

    public static void SetSize(this RectTransform self, float size) => self.SetSize(new Vector2(size, size));

    public static void SetWidth(this RectTransform self, float size) => self.SetSize(new Vector2(size, self.Rect.Height));

    public static void SetHeight(this RectTransform self, float size) => self.SetSize(new Vector2(self.Rect.Width, size));

    /// <summary>The box around the source's world corners seen in the target's local space; empty without a source.</summary>
    public static Bounds TransformBoundsTo(this RectTransform? source, Transform target)
    {
        if (!source) return new Bounds(Vector3.Zero, Vector3.Zero);
        source!.GetWorldCorners(corners);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = target.InverseTransformPoint(corners[i]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var bounds = new Bounds();
        bounds.SetMinMax(min, max);
        return bounds;
    }

    /// <summary>Whether the point is in the rectangle of the rect's size centred on its anchored position (edges in).</summary>
    public static bool Contains(this RectTransform rt, Vector2 point)
    {
        var size = rt.Rect.Size;
        var c = rt.AnchoredPosition;
        return MathF.Abs(point.X - c.X) <= size.X * 0.5f && MathF.Abs(point.Y - c.Y) <= size.Y * 0.5f;
    }
}
