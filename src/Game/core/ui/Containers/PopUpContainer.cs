using Engine.Core;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Containers;

/// <summary>A parent of spawned pop-ups; one kind per pop-up layer.</summary>
public abstract class PopUpContainer : Behaviour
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
