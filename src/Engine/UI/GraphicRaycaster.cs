using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Finds the graphics under a pointer on its root canvas (and the nested canvases below it): graphics with
/// raycast target on, on active objects, not below a canvas group that stops blocking ray casts, inside every
/// rectangular mask above them and passing their own location test (image alpha thresholds). Results are
/// front-most first; each carries its canvas layer's sorting order and its draw depth. Screen canvases of all
/// raycasters share one priority (overlay above screen camera), so canvases compare by sorting order, nested
/// override canvases included; world-space canvases rank below screen canvases and above 3D ray casts.
/// A graphic with alpha 0 is still hit, so invisible blockers work.
/// </summary>
[RequireComponent(typeof(Canvas))]
public sealed class GraphicRaycaster : Behaviour, IEventRaycaster
{
    [NonSerialized] private readonly List<Canvas> _layers = new();
    [NonSerialized] private readonly List<Canvas> _allLayers = new();
    [NonSerialized] private readonly List<RaycastResult> _hits = new();
    [NonSerialized] private readonly UiTraversal.Visitor _visit;
    [NonSerialized] private Vector2 _point;
    [NonSerialized] private int _depth;

    public GraphicRaycaster() => _visit = Visit;

    public Canvas Canvas => GetComponent<Canvas>()!;

    public int SortOrderPriority
    {
        get
        {
            var c = Canvas;
            if (!c) return int.MinValue;
            return c.EffectiveRenderMode switch
            {
                RenderMode.ScreenSpaceOverlay => 1,
                RenderMode.ScreenSpaceCamera => 0,
                _ => int.MinValue + 1,
            };
        }
    }

    protected override void OnEnable() => EventSystem.AddRaycaster(this);

    protected override void OnDisable() => EventSystem.RemoveRaycaster(this);

    public void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var canvas = Canvas;
        if (!canvas || !canvas.IsActiveAndEnabled) return;
        var root = canvas.RootCanvas;
        CollectLayers(root);
        _point = eventData.Position;
        _depth = 0;
        _hits.Clear();
        foreach (var layer in _layers) UiTraversal.Walk(layer, _visit);
        for (int i = _hits.Count - 1; i >= 0; i--)
        {
            var r = _hits[i];
            r.Module = this;
            r.ScreenPosition = _point;
            resultAppendList.Add(r);
        }
        _hits.Clear();
    }

    private void CollectLayers(Canvas root)
    {
        _layers.Clear();
        if (root.RenderMode == RenderMode.WorldSpace)
        {
            var all = root.GetComponentsInChildren<Canvas>();
            foreach (var c in all)
                if (c.IsActiveAndEnabled && c.IsSortingLayer) _layers.Add(c);
            _layers.Sort(static (a, b) => a.EffectiveSortingOrder.CompareTo(b.EffectiveSortingOrder));
            return;
        }
        UiTraversal.GetLayers(_allLayers);
        foreach (var c in _allLayers)
            if (c.RootCanvas == root) _layers.Add(c);
    }

    private void Visit(Graphic g, float groupAlpha, bool blocks, bool hasClip, Rect clip, int order)
    {
        _depth++;
        if (!g.RaycastTarget || !blocks) return;
        if (hasClip && !Contains(clip, _point)) return;
        var cam = g.EventCamera;
        if (!RectTransformUtility.RectangleContainsScreenPoint(g.RectTransform, _point, cam)) return;
        if (!g.IsRaycastLocationValid(_point)) return;
        float distance = 0f;
        if (cam && RectTransformUtility.ScreenPointToWorldPointInRectangle(g.RectTransform, _point, cam, out var world))
            distance = Vector3.Distance(cam!.Transform.Position, world);
        _hits.Add(new RaycastResult
        {
            GameObject = g.GameObject,
            Depth = _depth,
            SortingOrder = order,
            Distance = distance,
        });
    }

    private static bool Contains(Rect r, Vector2 p) => p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;
}
