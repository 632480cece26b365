using System.Collections;
using Engine.Core;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.Layouts;

/// <summary>
/// Sizes a panel to its content: on both set-layout passes its layout element's preferred height becomes the sum
/// of the content children's heights (active or not), each with the content's vertical spacing, capped at
/// <see cref="maxHeight"/>; the content's margins are not counted. Without content nothing changes. When enabled
/// it asks for a layout rebuild, a frame later when a rebuild is running at that moment.
/// </summary>
[RequireComponent(typeof(LayoutElement))]
public class AdjustLayoutPreferredHeight : Behaviour, ILayoutController
{
    public RectTransform? content;
    public float maxHeight;
    private RectTransform? _rectTransformCached;
    private LayoutElement? _layoutElementCached;

    public RectTransform rectTransform
    {
        get
        {
            if (!_rectTransformCached) _rectTransformCached = GameObject.GetOrAddComponent<RectTransform>();
            return _rectTransformCached!;
        }
    }

    public LayoutElement layoutElement
    {
        get
        {
            if (!_layoutElementCached) _layoutElementCached = GetComponent<LayoutElement>();
            return _layoutElementCached!;
        }
    }

    public void SetLayoutHorizontal() => Adjust();

    public void SetLayoutVertical() => Adjust();

    public void Adjust()
    {
        if (!content) return;
        var group = content!.GameObject.GetComponent<VerticalLayoutGroup>();
        float spacing = group ? group!.Spacing : 0f;
        float sum = 0f;
        var t = content.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            sum += spacing + (child ? child!.Rect.Height : 0f);
            if (sum < maxHeight) continue;
            sum = maxHeight;
            break;
        }
        layoutElement.PreferredHeight = sum;
    }

    protected override void OnEnable() => SetDirty();

    private void SetDirty()
    {
        if (!IsActiveAndEnabled) return;
        if (LayoutRebuilder.IsRebuildingLayout) StartCoroutine(MarkNextFrame());
        else LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    private IEnumerator MarkNextFrame()
    {
        yield return null;
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }
}
