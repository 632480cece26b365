using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace GameCore.Menu;

/// <summary>
/// One tab button of the menu. <see cref="Select"/> grows the tab (its layout element's preferred width and height,
/// in-out-sine) and lifts and enlarges its icon (out-back), all over <see cref="_animTime"/> s; <see cref="Deselect"/>
/// brings it back to the height and icon place it had when it was created. A new call first kills the running
/// tweens of the background and the icon, so quick switches never leave a tab half grown. Tweens end with the object.
/// </summary>
public class MenuSelectButtonUI : Behaviour
{
    public LayoutElement _layoutElement = null!;
    public RectTransform _ico = null!;
    public Image _bg = null!;
    public Text? _text;
    public Button _btn = null!;
    public RectTransform _icoSelectedTarget = null!;
    public float _selectedSizeHorizontal = 120f;
    public float _selectedSizeVertical = 200f;
    public float _selectedIcoSize = 1.3f;
    public float _animTime = 0.2f;
    public Sprite? _selectedSprite;
    public Sprite? _deselectedSprite;

    private Vector3 _unselectedIcoLocalPos;
    private float _startVerticalSize;

    public Button Btn => _btn;

    protected override void Awake()
    {
        _startVerticalSize = _layoutElement.PreferredHeight;
        _unselectedIcoLocalPos = _ico.Transform.LocalPosition;
    }

    public void Select() => Animate(_selectedSprite, _selectedSizeHorizontal, _selectedSizeVertical, _selectedIcoSize, _icoSelectedTarget.Transform.LocalPosition);

    public void Deselect() => Animate(_deselectedSprite, 0f, _startVerticalSize, 1f, _unselectedIcoLocalPos);

    private void Animate(Sprite? sprite, float width, float height, float icoScale, Vector3 icoPosition)
    {
        Tween.Kill(_bg);
        _bg.Sprite = sprite;
        var element = _layoutElement;
        Tween.To(() => element.PreferredWidth, v => element.PreferredWidth = v, width, _animTime).SetEase(Ease.InOutSine).SetId(_bg).SetLink(GameObject);
        Tween.To(() => element.PreferredHeight, v => element.PreferredHeight = v, height, _animTime).SetEase(Ease.InOutSine).SetId(_bg).SetLink(GameObject);
        var ico = _ico.Transform;
        ico.KillTweens();
        ico.TweenScale(icoScale, _animTime).SetEase(Ease.OutBack).SetLink(GameObject);
        ico.TweenLocalMove(icoPosition, _animTime).SetEase(Ease.OutBack).SetLink(GameObject);
    }
}
