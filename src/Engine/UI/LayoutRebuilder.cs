using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Runs layout in four passes over a subtree: horizontal input (children before parents), horizontal set
/// (parents before children, self-sizing controllers before groups on one object), then the same two for
/// vertical. Rectangles marked for rebuild are laid out once, in the UI system's late-update pass, from the
/// topmost ancestor that is laid out by a group.
/// </summary>
public sealed class LayoutRebuilder
{
    private readonly List<RectTransform> _queue = new();
    private readonly List<RectTransform> _running = new();
    private readonly List<Component> _components = new();
    private int _depth;

    internal LayoutRebuilder() { }

    /// <summary>True while a layout rebuild runs on the current host.</summary>
    public static bool IsRebuildingLayout => UiSystem.Current is { } ui && ui.Rebuilder._depth > 0;

    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        var ui = UiSystem.Current;
        if (ui is null || !rect) return;
        ui.Rebuilder.Rebuild(rect);
    }

    /// <summary>Queues the rectangle's layout root for this frame's layout pass.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        var ui = UiSystem.Current;
        if (ui is null || !rect) return;
        var root = rect;
        for (var p = rect.ParentRect; p is not null; p = p.ParentRect)
        {
            if (!HasEnabled<ILayoutGroup>(p)) break;
            root = p;
        }
        if (!ui.Rebuilder._queue.Contains(root)) ui.Rebuilder._queue.Add(root);
    }

    internal void Clear() => _queue.Clear();

    internal void ProcessQueue()
    {
        // Layout may mark more rectangles; a few rounds settle chains without looping forever.
        for (int round = 0; round < 4 && _queue.Count > 0; round++)
        {
            _running.Clear();
            _running.AddRange(_queue);
            _queue.Clear();
            for (int i = 0; i < _running.Count; i++)
                if (_running[i] && _running[i].GameObject.ActiveInHierarchy) Rebuild(_running[i]);
        }
        _running.Clear();
    }

    internal void Rebuild(RectTransform rect)
    {
        _depth++;
        try
        {
            Calculate(rect, 0);
            Control(rect, 0);
            Calculate(rect, 1);
            Control(rect, 1);
        }
        finally { _depth--; }
    }

    private void Calculate(RectTransform rect, int axis)
    {
        if (!rect.GameObject.ActiveInHierarchy) return;
        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is not null) Calculate(child, axis);
        }
        int start = _components.Count;
        CollectEnabled<ILayoutElement>(rect);
        for (int i = start; i < _components.Count; i++)
        {
            var e = (ILayoutElement)_components[i];
            if (axis == 0) e.CalculateLayoutInputHorizontal(); else e.CalculateLayoutInputVertical();
        }
        _components.RemoveRange(start, _components.Count - start);
    }

    private void Control(RectTransform rect, int axis)
    {
        if (!rect.GameObject.ActiveInHierarchy) return;
        int start = _components.Count;
        CollectEnabled<ILayoutController>(rect);
        // Self controllers size the rectangle before groups place its children.
        for (int pass = 0; pass < 2; pass++)
            for (int i = start; i < _components.Count; i++)
            {
                var c = (ILayoutController)_components[i];
                if ((c is ILayoutSelfController) != (pass == 0)) continue;
                if (axis == 0) c.SetLayoutHorizontal(); else c.SetLayoutVertical();
            }
        _components.RemoveRange(start, _components.Count - start);
        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is not null) Control(child, axis);
        }
    }

    private void CollectEnabled<T>(RectTransform rect) where T : class
    {
        var go = rect.GameObject;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is T && c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled)) _components.Add(c);
        }
    }

    internal static bool HasEnabled<T>(RectTransform rect) where T : class
    {
        var go = rect.GameObject;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is T && c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled)) return true;
        }
        return false;
    }
}
