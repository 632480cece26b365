/*
 * Implements the measuring and placing steps for a group whose children run along one axis, with
 * isVertical choosing which. For each axis, CalcAlongAxis must run first: it sums or maximises the
 * children's sizes and stores the totals through SetLayoutInputForAxis. SetChildrenAlongAxis then
 * reads those totals back and turns the rectangle's real size into child positions and sizes. Both
 * get each child's numbers from GetChildSizes, so measuring and placing agree on the control and
 * expand flags. The child list is the one collected by the base class in its horizontal input
 * pass.
 */
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Lays children out in one row or column. Along the main axis children get min size, then up to preferred as
/// room allows, then flexible shares of any surplus; with no flexible child, surplus goes to the alignment.
/// Across it each child fills the inner size within its min..preferred (or the full size when flexible).
/// A child whose size the group does not control keeps its size and sits in its cell by the alignment.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    /// <summary>
    /// While force-expand is on, each child counts as flexible by at least 1, so along the main
    /// axis surplus is shared out and not left to the alignment.
    /// </summary>
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;

    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set { _childForceExpandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set { _childForceExpandHeight = value; SetDirty(); } }
    public bool ChildControlWidth { get => _childControlWidth; set { _childControlWidth = value; SetDirty(); } }
    public bool ChildControlHeight { get => _childControlHeight; set { _childControlHeight = value; SetDirty(); } }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        // True when this axis crosses the line of children: axis 0 of a column or axis 1 of a row.
        // There the largest child decides the size; along the line the sizes add up.
        bool across = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, out float min, out float preferred, out float flexible);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && children.Count > 0)
        {
            // The loop adds one spacing per child, but gaps exist only between children. Three
            // children of 10 with spacing 5 give 45, less 5, so 40. An empty group keeps just its
            // padding.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = RectTransform.Size.Get(axis);
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool across = isVertical ^ (axis == 1);
        var children = RectChildren;
        if (across)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, out float min, out float preferred, out float flexible);
                // A flexible child may grow up to the full size, others stop at preferred. With
                // size 100 and padding 10, inner is 90: a child with preferred 50 gets 50, a
                // flexible one gets 90.
                float required = Mathf.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.Size.Get(axis)) * alignment);
            }
            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0f;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            // GetStartOffset adds the padding itself, so it is taken out of the total here to
            // avoid counting it twice. Otherwise surplus is spread per flexible unit: 80 spare
            // over a total of 2 gives 40 each.
            if (GetTotalFlexibleSize(axis) == 0f)
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        // Fraction of the way from min to preferred that the size allows, shared by the children.
        // Size 80 between min 60 and preferred 100 gives 0.5. Below the min it stays 0, so
        // children keep their min and overflow. Equal totals skip the division by zero.
        float minMaxLerp = 0f;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, out float min, out float preferred, out float flexible);
            float childSize = Mathf.LerpUnclamped(min, preferred, minMaxLerp) + flexible * flexMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.Size.Get(axis)) * alignment);
            // Advances by the cell and not by the child's own size, so an uncontrolled child that
            // is smaller than its cell doesn't pull the next one closer.
            pos += childSize + _spacing;
        }
    }

    /// <summary>
    /// An uncontrolled child reports its current size as both min and preferred, so its cell can't
    /// shrink below it.
    /// </summary>
    private void GetChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        if (!control)
        {
            min = child.Size.Get(axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: their cell grows while they keep their size.
        if (expand) flexible = MathF.Max(flexible, 1f);
    }
}
