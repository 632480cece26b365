using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Walks what canvases show, in paint order: sorting layers (screen camera canvases, then overlay, each by
/// sorting order, then enable order), and inside each layer the hierarchy in pre-order, skipping inactive
/// objects, disabled canvases (with everything below them) and nested canvases that sort on their own.
/// Carries the canvas-group alpha and ray-cast blocking and the rectangular clip down the tree.
/// World-space canvases join only when asked for (drawing does, ray casts do not): they come first, and their
/// masks clip to the screen box of the mask's corners seen through the given camera.
/// </summary>
internal static class UiTraversal
{
    public delegate void Visitor(Graphic graphic, float groupAlpha, bool blocksRaycasts, bool hasClip, Rect clip, int layerOrder);

    public static void GetLayers(List<Canvas> layers, bool includeWorldSpace = false)
    {
        layers.Clear();
        var ui = UiSystem.Current;
        if (ui is null) return;
        foreach (var c in ui.Canvases)
        {
            if (!c || !c.IsActiveAndEnabled || !c.IsSortingLayer || HiddenByParentCanvas(c)) continue;
            if (!includeWorldSpace && c.EffectiveRenderMode == RenderMode.WorldSpace) continue;
            layers.Add(c);
        }
        layers.Sort(static (a, b) =>
        {
            int ma = ModeRank(a.EffectiveRenderMode), mb = ModeRank(b.EffectiveRenderMode);
            if (ma != mb) return ma.CompareTo(mb);
            int so = a.EffectiveSortingOrder.CompareTo(b.EffectiveSortingOrder);
            return so != 0 ? so : a._enableSerial.CompareTo(b._enableSerial);
        });
    }

    private static int ModeRank(RenderMode mode) => mode switch
    {
        RenderMode.WorldSpace => 0,
        RenderMode.ScreenSpaceCamera => 1,
        _ => 2,
    };

    /// <summary>Walks one layer; <paramref name="camera"/> projects mask rectangles of a world-space layer.</summary>
    public static void Walk(Canvas layer, Visitor visit, Camera? camera = null)
    {
        var start = layer.Transform;
        float alpha = ParentGroupAlpha(start, out bool blocks);
        bool hasClip = ParentClip(start, camera, out var clip);
        Visit(start, layer, alpha, blocks, hasClip, clip, layer.EffectiveSortingOrder, visit, camera);
    }

    private static void Visit(Transform t, Canvas layer, float alpha, bool blocks, bool hasClip, Rect clip, int order, Visitor visit, Camera? camera)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (t != layer.Transform)
        {
            var nested = go.GetComponent<Canvas>();
            if (nested is not null && (!nested.Enabled || nested.OverrideSorting)) return;
        }
        for (int i = 0; i < go.ComponentCount; i++)
        {
            switch (go.GetComponentAt(i))
            {
                case CanvasGroup g when g.IsAlive && g.Enabled:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case RectMask2D m when m.IsAlive && m.Enabled:
                    var r = MaskRect(m, camera);
                    clip = hasClip ? Intersect(clip, r) : r;
                    hasClip = true;
                    break;
            }
        }
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is Graphic gr && gr.IsAlive && gr.Enabled) visit(gr, alpha, blocks, hasClip, clip, order);
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), layer, alpha, blocks, hasClip, clip, order, visit, camera);
    }

    private static bool HiddenByParentCanvas(Canvas c)
    {
        for (var p = c.Transform.Parent; p is not null; p = p.Parent)
        {
            var pc = p.GameObject.GetComponent<Canvas>();
            if (pc is not null && !pc.Enabled) return true;
        }
        return false;
    }

    // A layer that starts below the root still takes the groups and masks above it.
    private static float ParentGroupAlpha(Transform start, out bool blocks)
    {
        blocks = true;
        var parent = start.Parent;
        if (parent is null) return 1f;
        blocks = CanvasGroup.BlocksRaycastsAt(parent);
        return CanvasGroup.GetAlpha(parent);
    }

    private static bool ParentClip(Transform start, Camera? camera, out Rect clip)
    {
        clip = default;
        bool has = false;
        for (var p = start.Parent; p is not null; p = p.Parent)
        {
            var m = p.GameObject.GetComponent<RectMask2D>();
            if (m is null || !m.Enabled || !m.GameObject.ActiveInHierarchy) continue;
            var r = MaskRect(m, camera);
            clip = has ? Intersect(clip, r) : r;
            has = true;
        }
        return has;
    }

    /// <summary>
    /// A mask's clip in screen pixels: its world box on screen canvases, else the box of its corners through the
    /// camera. A mask reaching behind the camera clips everything away.
    /// </summary>
    private static Rect MaskRect(RectMask2D mask, Camera? camera)
    {
        var rt = mask.GetComponent<RectTransform>()!;
        if (camera == null) return rt.GetScreenRect();
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var s = camera!.WorldToScreenPoint(c[i]);
            if (s.Z <= 0f) return default;
            xMin = MathF.Min(xMin, s.X); xMax = MathF.Max(xMax, s.X);
            yMin = MathF.Min(yMin, s.Y); yMax = MathF.Max(yMax, s.Y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }
}
