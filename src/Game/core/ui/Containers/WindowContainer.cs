using Engine.Core;
using Engine.UI;
using QueltCore.Game.Enums;

namespace QueltCore.Game.Views.UI.Containers;

/// <summary>The parent under which the window factory places windows; it draws on the windows' layer (<see cref="UILayerCanvas"/>), over the menus and the pop-ups over them.</summary>
public class WindowContainer : Behaviour
{
    private RectTransform? _rectTransformCached;

    protected override void OnEnable() => UILayerCanvas.Place(this, UILayer.Windows);

    public RectTransform? rectTransform
    {
        get
        {
            if (!_rectTransformCached) _rectTransformCached = GameObject.GetComponent<RectTransform>();
            return _rectTransformCached;
        }
    }
}
