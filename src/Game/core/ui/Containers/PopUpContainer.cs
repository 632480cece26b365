using Engine.UI;
using QueltCore.Game.Core;

namespace QueltCore.Game.Views.UI.Containers;

/// <summary>Parent of spawned pop-ups.</summary>
public abstract class PopUpContainer : CoreBehaviour
{
    private RectTransform? _rectTransformCached;

    public RectTransform rectTransform => _rectTransformCached ? _rectTransformCached! : _rectTransformCached = GameObject.GetOrAddComponent<RectTransform>();
}
