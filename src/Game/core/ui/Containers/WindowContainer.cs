using Engine.Core;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Containers;

/// <summary>The parent under which the window factory places windows.</summary>
public class WindowContainer : Behaviour
{
    private RectTransform? _rectTransformCached;

    public RectTransform? rectTransform
    {
        get
        {
            if (!_rectTransformCached) _rectTransformCached = GameObject.GetComponent<RectTransform>();
            return _rectTransformCached;
        }
    }
}
