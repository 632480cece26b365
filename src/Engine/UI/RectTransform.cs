using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, a component beside the object's <see cref="Transform"/>.
/// <para>Coordinate rules: UI space is Y up from the bottom left. On overlay and screen-camera canvases the
/// world space of UI objects is screen pixels. <see cref="Rect"/> is in the object's local units, relative to
/// its pivot.</para>
/// <para>Layout rule: the anchors, pivot, anchored position and size delta are the truth; the rectangle writes
/// the object's <c>Transform.LocalPosition</c> x and y (z is left alone) whenever one of them changes, when the
/// parent's size changes and on each layout pass of its canvas. A local position written straight to the
/// transform (a tween, a drag) is taken back into <see cref="AnchoredPosition"/> the next time it is read or
/// laid out, so both ways of moving an element agree.</para>
/// <para>Decide: a change applies at once and queues the rectangle's subtree for the frame's layout pass, which lays
/// out only queued subtrees: a change of anchors, pivot, position, size or offsets, a new parent, becoming live and
/// the canvas taking over or letting go of the rectangle all queue it. A rectangle nothing changed costs the pass
/// nothing; an outside write of its local position is taken in when next read or laid out.</para>
/// </summary>
[DisallowMultipleComponent]
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    [NonSerialized] private Vector2 _written = new(float.NaN, float.NaN);
    [NonSerialized] private Vector2 _lastSize = new(float.NaN, float.NaN);
    [NonSerialized] internal List<IRectDimensionsListener>? _listeners;

    [NonSerialized] private bool _canvasDriven;
    [NonSerialized] private bool _layoutQueued;

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin == value) return; _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax == value) return; _anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot == value) return; _pivot = value; Changed(); } }

    /// <summary>The pivot's position relative to the anchors' reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Absorb(); return _anchoredPosition; }
        set { Absorb(); _anchoredPosition = value; Changed(); }
    }

    public float AnchoredX { get => AnchoredPosition.X; set => AnchoredPosition = new Vector2(value, AnchoredPosition.Y); }
    public float AnchoredY { get => AnchoredPosition.Y; set => AnchoredPosition = new Vector2(AnchoredPosition.X, value); }

    /// <summary>The size minus the size the anchors give from the parent.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; _sizeDelta = value; Changed(); } }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            Changed();
        }
    }

    /// <summary>The rectangle's size in local units.</summary>
    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle in local units: its lower-left corner relative to the pivot, and its size.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot * size, size);
        }
    }

    public RectTransform? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            return parent is null ? null : parent.GameObject.GetComponent<RectTransform>();
        }
    }

    private Vector2 ParentSize
    {
        get
        {
            if (_canvasDriven) return Vector2.Zero;
            var p = ParentRect;
            return p is null ? Vector2.Zero : p.Size;
        }
    }

    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        int i = (int)axis;
        var sd = _sizeDelta;
        float anchored = ParentSize.Get(i) * (_anchorMax.Get(i) - _anchorMin.Get(i));
        SizeDelta = sd.With(i, size - anchored);
    }

    /// <summary>Anchors the rectangle to one parent edge, <paramref name="inset"/> in from it, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        Absorb();
        int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        bool end = edge is RectEdge.Top or RectEdge.Right;
        float anchor = end ? 1f : 0f;
        _anchorMin = _anchorMin.With(axis, anchor);
        _anchorMax = _anchorMax.With(axis, anchor);
        _sizeDelta = _sizeDelta.With(axis, size);
        float p = _pivot.Get(axis);
        float pos = end ? -inset - size * (1f - p) : inset + size * p;
        _anchoredPosition = _anchoredPosition.With(axis, pos);
        Changed();
    }

    /// <summary>Fills <paramref name="corners"/> with the local corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for 4 corners.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>Fills <paramref name="corners"/> with the world corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = Transform.LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>The screen-pixel bounds of the world corners (overlay and screen-camera canvases).</summary>
    public Rect GetScreenRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        float xMin = c[0].X, yMin = c[0].Y, xMax = c[0].X, yMax = c[0].Y;
        for (int i = 1; i < 4; i++)
        {
            xMin = MathF.Min(xMin, c[i].X); xMax = MathF.Max(xMax, c[i].X);
            yMin = MathF.Min(yMin, c[i].Y); yMax = MathF.Max(yMax, c[i].Y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>Re-applies this rectangle and its subtree (a layout pass).</summary>
    public void ForceUpdateRectTransforms() => LayoutTree(this);

    internal static void LayoutTree(RectTransform root)
    {
        root.Apply();
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is not null) LayoutTree(child);
        }
    }

    /// <summary>Takes an outside write of the transform's local position into the anchored position.</summary>
    private void Absorb()
    {
        if (_canvasDriven) return;
        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (float.IsNaN(_written.X)) { _written = xy; return; }
        if (xy != _written)
        {
            _anchoredPosition += xy - _written;
            _written = xy;
        }
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var pr = parent.Rect;
        var anchor = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return pr.Position + pr.Size * anchor;
    }

    /// <summary>Writes the local position from the layout values and cascades to children when the size changed.</summary>
    internal void Apply()
    {
        if (IsDestroyed()) return;
        Absorb();
        var target = AnchorReference() + _anchoredPosition;
        if (!_canvasDriven && target != _written)
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(target.X, target.Y, local.Z);
            _written = target;
        }
        var size = Size;
        if (size == _lastSize) return;
        _lastSize = size;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is not null) child.Apply();
        }
        if (_listeners is not null)
            for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnRectDimensionsChanged();
    }

    private bool IsDestroyed() => !IsAlive;

    internal override void HandleBecameLive() => Changed();

    // Under a new parent the anchors give another place; the next layout pass puts it there.
    internal override void HandleParentChanged() => Invalidate();

    /// <summary>Applies a change now and queues the subtree for the frame's layout pass.</summary>
    private void Changed()
    {
        Apply();
        Invalidate();
    }

    /// <summary>Queues this rectangle and its subtree for the frame's layout pass (once until the pass runs).</summary>
    internal void Invalidate()
    {
        if (_layoutQueued) return;
        var ui = UiSystem.Current;
        if (ui is null) return;
        _layoutQueued = true;
        ui.QueueLayout(this);
    }

    /// <summary>The layout pass took this rectangle off its queue.</summary>
    internal void LayoutDequeued() => _layoutQueued = false;

    /// <summary>Whether a root screen canvas places this rectangle itself (parent size and anchors ignored).</summary>
    internal bool CanvasDriven
    {
        get => _canvasDriven;
        set
        {
            if (_canvasDriven == value) return;
            _canvasDriven = value;
            Invalidate();
        }
    }

    internal void SetCanvasSize(Vector2 size)
    {
        _anchorMin = _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        _anchoredPosition = Vector2.Zero;
        Changed();
    }

    internal void AddListener(IRectDimensionsListener l) => (_listeners ??= new()).Add(l);
    internal void RemoveListener(IRectDimensionsListener l) => _listeners?.Remove(l);
}
