/*
 * Resizes the object's own rectangle to its reported min or preferred size, one axis per set pass.
 * Enabling it or changing a fit mode only marks the rectangle for a rebuild; Fit writes the size
 * when a set method is called.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its own rectangle to the min or preferred size its layout elements report, in the set passes.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set { _horizontalFit = value; SetDirty(); } }
    public FitMode VerticalFit { get => _verticalFit; set { _verticalFit = value; SetDirty(); } }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);
    public void SetLayoutVertical() => Fit(1, _verticalFit);

    protected override void OnEnable() => SetDirty();

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis is left untouched, so a size set elsewhere stays.
        if (mode == FitMode.Unconstrained) return;
        var rt = GetComponent<RectTransform>()!;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((RectAxis)axis, size);
    }

    private void SetDirty()
    {
        // Modes set while inactive are only stored; OnEnable marks the rebuild that applies them.
        if (!IsActiveAndEnabled) return;
        var rt = GetComponent<RectTransform>();
        if (rt is not null) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }
}
