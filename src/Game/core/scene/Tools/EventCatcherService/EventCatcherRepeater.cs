using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Game.Tools.EventCatcherService;

/// <summary>
/// An on-screen hand with a touch circle that shows the player where to tap. Every animation runs on game time
/// and dies with the repeater's object. A new fade stops the running one, and a new move the running move, so a
/// quick hide-then-show never ends with the hand switched off by the stale hide.
/// </summary>
[RequireComponent(typeof(CanvasGroup))]
public class EventCatcherRepeater : Behaviour
{
    private const float FadeDuration = 0.15f;
    private const float PressScale = 0.9f;
    private const float PressDuration = 0.15f;
    private const float HoldDuration = 0.15f;
    private const float ReleaseDuration = 0.25f;

    public Vector2 _defaultFromPosition;
    public Image? _imgCircle;
    public Image? _imgHand;

    private CanvasGroup? _canvasGroupCached;
    private RectTransform? _rectTransformCached;
    private Camera? _camera;

    // Tags for the tweens of one channel; new objects so that they never collide with another owner's ids.
    private readonly object _fadeTag = new();
    private readonly object _moveTag = new();

    public CanvasGroup canvasGroup
    {
        get
        {
            if (!_canvasGroupCached) _canvasGroupCached = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
            return _canvasGroupCached!;
        }
    }

    public RectTransform rectTransform
    {
        get
        {
            if (!_rectTransformCached) _rectTransformCached = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            return _rectTransformCached!;
        }
    }

    /// <summary>The camera given to <see cref="Init"/>.</summary>
    public Camera? initCamera => _camera;

    public void Init(Camera? cam)
    {
        _camera = cam;
        if (!_imgCircle) return;
        _imgCircle!.Alpha = 0f;
        _imgCircle.GameObject.SetActive(false);
    }

    /// <summary>Activates the hand; with <paramref name="animate"/> fades it in and returns the fade, else none.</summary>
    public Tweener<float>? Show(bool animate)
    {
        GameObject.SetActive(true);
        Tween.Kill(_fadeTag);
        if (!animate)
        {
            canvasGroup.Alpha = 1f;
            return null;
        }
        return Own(canvasGroup.TweenFade(1f, FadeDuration), _fadeTag);
    }

    /// <summary>Hides the hand; with <paramref name="animate"/> fades it out first and returns the fade, else none.</summary>
    public Tweener<float>? Hide(bool animate)
    {
        Tween.Kill(_fadeTag);
        if (!animate)
        {
            canvasGroup.Alpha = 0f;
            GameObject.SetActive(false);
            return null;
        }
        return Own(canvasGroup.TweenFade(0f, FadeDuration), _fadeTag).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Places the hand at <paramref name="from"/> at once and moves it to <paramref name="to"/>.</summary>
    public Tweener<Vector2> MoveTo(Vector2 from, Vector2 to, float duration)
    {
        Tween.Kill(_moveTag);
        rectTransform.AnchoredPosition = from;
        return Own(rectTransform.TweenAnchorPos(to, duration), _moveTag);
    }

    public Tweener<Vector2> MoveToFromDefault(Vector2 to, float duration) => MoveTo(_defaultFromPosition, to, duration);

    public Tweener<Vector2> MoveToDefault(float duration) => MoveTo(rectTransform.AnchoredPosition, _defaultFromPosition, duration);

    /// <summary>
    /// Plays one tap: press (0.15), hold (0.15), release (0.25), then calls <paramref name="onTouch"/> and switches
    /// the circle off.
    /// </summary>
    public Sequence Touch(Action? onTouch)
    {
        if (_imgCircle) _imgCircle!.GameObject.SetActive(true);
        var sequence = Tween.Sequence();
        if (_imgHand) sequence.Append(_imgHand!.Transform.TweenScale(PressScale, PressDuration));
        else sequence.AppendInterval(PressDuration);
        if (_imgCircle) sequence.Join(_imgCircle!.TweenFade(1f, FadeDuration));
        sequence.AppendInterval(HoldDuration);
        if (_imgHand) sequence.Append(_imgHand!.Transform.TweenScale(1f, ReleaseDuration));
        else sequence.AppendInterval(ReleaseDuration);
        if (_imgCircle) sequence.Join(_imgCircle!.TweenFade(0f, FadeDuration));
        sequence.AppendCallback(() => onTouch?.Invoke());
        sequence.AppendCallback(() =>
        {
            if (_imgCircle) _imgCircle!.GameObject.SetActive(false);
        });
        return Own(sequence, null);
    }

    private T Own<T>(T tween, object? tag) where T : TweenBase
    {
        tween.SetLink(GameObject).SetUpdate(false);
        if (tag is not null) tween.SetId(tag);
        return tween;
    }
}
