using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Walks what canvases show, in paint order: sorting layers (screen camera canvases, then overlay, each by
/// sorting order, then enable order), and inside each layer the hierarchy in pre-order, skipping inactive
/// objects, disabled canvases (with everything below them) and nested canvases that sort on their own.
/// Carries the canvas-group alpha and ray-cast blocking and the rectangular clip down the tree.
/// World-space canvases are not part of the screen walk.
/// </summary>
internal static class UiTraversal
{
    public delegate void Visitor(Graphic graphic, float groupAlpha, bool blocksRaycasts, bool hasClip, Rect clip, int layerOrder);

    public static void GetLayers(List<Canvas> layers)
    {
        layers.Clear();
        var ui = UiSystem.Current;
        if (ui is null) return;
        foreach (var c in ui.Canvases)
        {
            if (!c || !c.IsActiveAndEnabled || !c.IsSortingLayer || HiddenByParentCanvas(c)) continue;
            if (c.EffectiveRenderMode == RenderMode.WorldSpace) continue;
            layers.Add(c);
        }
        layers.Sort(static (a, b) =>
        {
            int ma = a.EffectiveRenderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
            int mb = b.EffectiveRenderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
            if (ma != mb) return ma.CompareTo(mb);
            int so = a.EffectiveSortingOrder.CompareTo(b.EffectiveSortingOrder);
            return so != 0 ? so : a._enableSerial.CompareTo(b._enableSerial);
        });
    }

    public static void Walk(Canvas layer, Visitor visit)
    {
        var start = layer.Transform;
        float alpha = ParentGroupAlpha(start, out bool blocks);
        bool hasClip = ParentClip(start, out var clip);
        Visit(start, layer, alpha, blocks, hasClip, clip, layer.EffectiveSortingOrder, visit);
    }

    private static void Visit(Transform t, Canvas layer, float alpha, bool blocks, bool hasClip, Rect clip, int order, Visitor visit)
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
                    var r = m.GetComponent<RectTransform>()!.GetScreenRect();
                    clip = hasClip ? Intersect(clip, r) : r;
                    hasClip = true;
                    break;
            }
        }
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is Graphic gr && gr.IsAlive && gr.Enabled) visit(gr, alpha, blocks, hasClip, clip, order);
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), layer, alpha, blocks, hasClip, clip, order, visit);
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

    private static bool ParentClip(Transform start, out Rect clip)
    {
        clip = default;
        bool has = false;
        for (var p = start.Parent; p is not null; p = p.Parent)
        {
            var m = p.GameObject.GetComponent<RectMask2D>();
            if (m is null || !m.Enabled || !m.GameObject.ActiveInHierarchy) continue;
            var r = m.GetComponent<RectTransform>()!.GetScreenRect();
            clip = has ? Intersect(clip, r) : r;
            has = true;
        }
        return has;
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        float xMax = MathF.Min(a.XMax, b.XMax), yMax = MathF.Min(a.YMax, b.YMax);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }
}
