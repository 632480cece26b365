using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Base of the layout groups. The four layout passes are the virtual methods below (horizontal input, vertical
/// input, horizontal set, vertical set); <see cref="CalculateLayoutInputHorizontal"/> refreshes the active
/// children list first, so overrides call the base. A group re-lays itself out when its size changes, when it
/// is enabled or disabled, and when its set of active children changes (checked once per frame).
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup, IRectDimensionsListener
{
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    [NonSerialized] private readonly List<RectTransform> _rectChildren = new();
    [NonSerialized] private readonly float[] _totalMin = new float[2];
    [NonSerialized] private readonly float[] _totalPreferred = new float[2];
    [NonSerialized] private readonly float[] _totalFlexible = new float[2];
    [NonSerialized] private int _childSignature;
    [NonSerialized] private RectTransform? _rect;

    public RectOffset Padding { get => _padding; set { _padding = value ?? new RectOffset(); SetDirty(); } }

    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The children laid out: active, with a rectangle, not ignoring layout, in sibling order.</summary>
    public IReadOnlyList<RectTransform> RectChildren => _rectChildren;

    public virtual float MinWidth => _totalMin[0];
    public virtual float PreferredWidth => _totalPreferred[0];
    public virtual float FlexibleWidth => _totalFlexible[0];
    public virtual float MinHeight => _totalMin[1];
    public virtual float PreferredHeight => _totalPreferred[1];
    public virtual float FlexibleHeight => _totalFlexible[1];
    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveInHierarchy) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt is null || IgnoresLayout(go)) continue;
            _rectChildren.Add(rt);
        }
        _childSignature = ChildSignature();
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => _totalMin[axis];
    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];
    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>0 for left/top, 0.5 centre, 1 right/bottom.</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int a = (int)_childAlignment;
        return axis == 0 ? a % 3 * 0.5f : a / 3 * 0.5f;
    }

    /// <summary>Where content of the given size starts (from the left or top edge) under the padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        float available = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        float surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> in from the left (axis 0) or top (axis 1) edge, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float? size = null)
    {
        if (!rect) return;
        float s = size ?? rect.Size.Get(axis);
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, pos, s);
    }

    /// <summary>Queues this group for the frame's layout pass.</summary>
    protected void SetDirty()
    {
        if (IsActiveAndEnabled) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected override void OnEnable()
    {
        RectTransform.AddListener(this);
        SetDirty();
    }

    protected override void OnDisable()
    {
        RectTransform.RemoveListener(this);
        var parent = RectTransform.ParentRect;
        if (parent is not null) LayoutRebuilder.MarkLayoutForRebuild(parent);
    }

    protected override void LateUpdate()
    {
        if (ChildSignature() != _childSignature) SetDirty();
    }

    void IRectDimensionsListener.OnRectDimensionsChanged()
    {
        if (!LayoutRebuilder.IsRebuildingLayout) SetDirty();
    }

    private int ChildSignature()
    {
        var hash = new HashCode();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (go.ActiveInHierarchy && !IgnoresLayout(go)) hash.Add(go.InstanceId);
        }
        return hash.ToHashCode();
    }

    private static bool IgnoresLayout(GameObject go)
    {
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is ILayoutIgnorer { IgnoreLayout: true } ig && (ig is not Behaviour b || b.IsActiveAndEnabled))
                return true;
        return false;
    }
}
