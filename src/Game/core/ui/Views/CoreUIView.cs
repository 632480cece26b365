using Engine.UI;
using QueltCore.Game.Core;

namespace QueltCore.Game.Views;

/// <summary>A view on the UI canvas: its rectangle and its parent's, looked up once, and a plain show and hide.</summary>
public class CoreUIView : CoreView
{
    private RectTransform? _rectTransformCached;
    private RectTransform? _rectTransformParentCached;

    public RectTransform? rectTransform
    {
        get
        {
            if (!_rectTransformCached) _rectTransformCached = GameObject.GetComponent<RectTransform>();
            return _rectTransformCached;
        }
    }

    public RectTransform? rectTransformParent
    {
        get
        {
            if (!_rectTransformParentCached)
            {
                var parent = Transform.Parent;
                _rectTransformParentCached = parent ? parent!.GameObject.GetComponent<RectTransform>() : null;
            }
            return _rectTransformParentCached;
        }
    }

    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);
}
