/*
 * Holds layout sizes set by hand and reports them as they are, so both calculate passes are empty.
 * Setters store the value and, while the component is active and enabled, queue a rebuild through
 * MarkParent, since the parent is what uses these sizes.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Overrides the layout sizes of its object (priority 1 beats images and text); -1 leaves a size unset.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    private float _minWidth = -1f, _minHeight = -1f, _preferredWidth = -1f, _preferredHeight = -1f;
    private float _flexibleWidth = -1f, _flexibleHeight = -1f;
    private int _layoutPriority = 1;

    public bool IgnoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; SetDirty(); } }
    public float MinWidth { get => _minWidth; set { _minWidth = value; SetDirty(); } }
    public float MinHeight { get => _minHeight; set { _minHeight = value; SetDirty(); } }
    public float PreferredWidth { get => _preferredWidth; set { _preferredWidth = value; SetDirty(); } }
    public float PreferredHeight { get => _preferredHeight; set { _preferredHeight = value; SetDirty(); } }
    public float FlexibleWidth { get => _flexibleWidth; set { _flexibleWidth = value; SetDirty(); } }
    public float FlexibleHeight { get => _flexibleHeight; set { _flexibleHeight = value; SetDirty(); } }
    public int LayoutPriority { get => _layoutPriority; set { _layoutPriority = value; SetDirty(); } }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    protected override void OnEnable() => SetDirty();
    /// <summary>
    /// Calls MarkParent directly, because SetDirty does nothing once the component counts as
    /// disabled, and the parent still has to drop these sizes.
    /// </summary>
    protected override void OnDisable() => MarkParent();

    private void SetDirty()
    {
        if (IsActiveAndEnabled) MarkParent();
    }

    private void MarkParent()
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null) return;
        var parent = rt.ParentRect;
        // Without a parent rectangle it queues its own. MarkLayoutForRebuild then climbs further
        // while ancestors hold an enabled layout group.
        LayoutRebuilder.MarkLayoutForRebuild(parent is not null ? parent : rt);
    }
}
