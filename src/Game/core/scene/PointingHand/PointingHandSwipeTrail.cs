using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Game.Misc;

/// <summary>One piece of the trail a swipe leaves: its width is the swipe length, its size the part swiped so far.</summary>
public class PointingHandSwipeTrail : Behaviour
{
    internal float _size;
    internal float _heightRatio = 0.5f;
    internal float _dissolveDuration = 0.5f;
    internal Ease _dissolveEase = Ease.OutQuad;
    private PointingHand? _pointingHandCached;
    private RectTransform? _rectTransformCached;

    public PointingHand? pointingHand
    {
        get
        {
            if (!_pointingHandCached) _pointingHandCached = GetComponentInParent<PointingHand>(true);
            return _pointingHandCached;
        }
    }

    public RectTransform rectTransform
    {
        get
        {
            if (!_rectTransformCached) _rectTransformCached = GameObject.GetOrAddComponent<RectTransform>();
            return _rectTransformCached!;
        }
    }

    public void SetDistance(float value) => rectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, value);

    /// <summary>X scale is the value; the height reaches full at <see cref="_heightRatio"/> of the length.</summary>
    public void SetSize(float value)
    {
        float y = _heightRatio > 0f ? Math.Clamp(value / _heightRatio, 0f, 1f) : 1f;
        Transform.LocalScale = new Vector3(value, y, Transform.LocalScale.Z);
    }

    /// <summary>Shrinks the trail away, then deactivates it; dies with the trail.</summary>
    public Tweener<float> DissolveAnimation()
    {
        var hand = pointingHand;
        return Tween.Virtual(1f, 0f, _dissolveDuration, SetSize)
            .SetEase(_dissolveEase)
            .SetUpdate(hand && hand!.ignoreTimeScale)
            .SetLink(GameObject)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
