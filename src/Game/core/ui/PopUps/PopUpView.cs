using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Core;
using QueltCore.Plugins.Tools.QueltTools.Enums;
using QueltSignals;

namespace QueltCore.Game.Views.UI.PopUps;

/// <summary>
/// Base of pooled pop-ups. Every animation it builds is tagged with the pop-up and linked to its object, and a new
/// one first stops the running ones, so a reused instance never runs two at once. <see cref="Complete"/> hides
/// the pop-up and tells the pool it may take it back.
/// </summary>
public abstract class PopUpView : CoreBehaviour
{
    public const float FadeInDuration = 0.15f;
    public const float RiseDuration = 0.75f;
    public const float FadeOutDuration = 0.3f;

    /// <summary>Template id the pool matches requests by; empty when the template carries none.</summary>
    public string id = "";

    private RectTransform? _rectTransformCached;
    private WorldSpaceConverter? _worldSpaceConverterCached;
    private CanvasGroup? _groupCached;
    private readonly List<object> _links = new();

    private TheSignal? _onComplete;

    public TheSignal onComplete => _onComplete ??= new TheSignal();

    public RectTransform rectTransform => _rectTransformCached ? _rectTransformCached! : _rectTransformCached = GameObject.GetOrAddComponent<RectTransform>();

    public WorldSpaceConverter worldSpaceConverter => _worldSpaceConverterCached ? _worldSpaceConverterCached! : _worldSpaceConverterCached = GameObject.GetOrAddComponent<WorldSpaceConverter>();

    public CanvasGroup group => _groupCached ? _groupCached! : _groupCached = GameObject.GetOrAddComponent<CanvasGroup>();

    public void SetLink(object value) => _links.Add(value);

    public bool HasLink(object value) => _links.Contains(value);

    public void ClearLink() => _links.Clear();

    public void Complete()
    {
        GameObject.SetActive(false);
        onComplete.Dispatch();
        CompleteInternal();
    }

    protected virtual void CompleteInternal() { }

    /// <summary>Fades in while rising by <paramref name="endValueRelative"/> on screen, then fades out and completes.</summary>
    public virtual Sequence FlyUpAnimation(float endValueRelative, Sequence? seq)
    {
        var s = Begin(seq);
        s.Append(group.TweenFade(1f, FadeInDuration));
        s.Join(rectTransform.TweenAnchorPosY(endValueRelative, RiseDuration).SetRelative());
        s.Append(group.TweenFade(0f, FadeOutDuration));
        s.OnComplete(Complete);
        return s;
    }

    /// <summary>Rises above a world point and fades out <paramref name="fadeOutDelay"/> seconds after the rise.</summary>
    public virtual Sequence FlyUpAnimation(float endValueRelative, Vector3 worldPosition, Vector3 worldOffset, Sequence? seq, float fadeOutDelay)
    {
        var s = FlyUpAndStayAnimation(endValueRelative, worldPosition, worldOffset, seq);
        s.AppendInterval(fadeOutDelay);
        s.Append(group.TweenFade(0f, FadeOutDuration));
        s.OnComplete(Complete);
        return s;
    }

    /// <summary>Follows a world point every frame and rises above it by a screen offset; stays until completed.</summary>
    public virtual Sequence FlyUpAndStayAnimation(float endValueRelative, Vector3 worldPosition, Vector3 worldOffset, Sequence? seq)
    {
        var converter = worldSpaceConverter;
        converter.worldPosition = worldPosition;
        converter.offsetWorld = worldOffset;
        converter.updateMethod = UpdateMethod.Update;
        converter.Validate(0f);
        Transform.LocalScale = Vector3.One;
        var s = Begin(seq);
        s.Append(group.TweenFade(1f, FadeInDuration));
        s.Join(Tween.Virtual(0f, endValueRelative, RiseDuration, v => converter.offset = new Vector2(converter.offset.X, v)));
        return s;
    }

    /// <summary>Stops this pop-up's animations first, so pass an untagged sequence or none.</summary>
    public virtual Sequence AppearAnimation(float duration, Ease ease, Sequence? seq)
    {
        var s = Begin(seq);
        s.AppendCallback(() => GameObject.SetActive(true));
        s.Append(Transform.TweenScale(1f, duration).SetEase(ease));
        return s;
    }

    /// <summary>Appending to a sequence already tagged with this pop-up keeps it running (appear-then-disappear chains).</summary>
    public virtual Sequence DisappearAnimation(float duration, Ease ease, Sequence? seq)
    {
        var s = seq ?? Tween.Sequence();
        if (!s.HasId(this)) Tween.Kill(this);
        s.SetId(this).SetLink(GameObject);
        s.Append(Transform.TweenScale(0f, duration).SetEase(ease));
        s.AppendCallback(Complete);
        return s;
    }

    public virtual Sequence AppearForAwhileWithScaleUp(float durationOnScreen)
    {
        Transform.LocalScale = Vector3.Zero;
        var s = AppearAnimation(0.5f, Ease.OutBack, null);
        s.AppendInterval(durationOnScreen);
        DisappearAnimation(0.25f, Ease.Linear, s);
        return s;
    }

    private Sequence Begin(Sequence? seq)
    {
        Tween.Kill(this);
        var s = seq ?? Tween.Sequence();
        s.SetId(this).SetLink(GameObject);
        return s;
    }
}
