using Engine.Core;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Containers;

/// <summary>The parent of the stand-in advert windows.</summary>
public class FakeAdsWindowContainer : Behaviour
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
