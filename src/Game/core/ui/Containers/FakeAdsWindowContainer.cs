using Engine.Core;
using Engine.UI;
using QueltCore.Game.Enums;

namespace QueltCore.Game.Views.UI.Containers;

/// <summary>The parent of the stand-in advert windows; like the window container it draws on the windows' layer.</summary>
public class FakeAdsWindowContainer : Behaviour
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
