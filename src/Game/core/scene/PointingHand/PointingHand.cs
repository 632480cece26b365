/*
 * Plays looping tap and swipe gestures of a hand image and fades the whole widget in and out. A
 * gesture method calls Stop, then builds one tagged sequence from time offsets; its callbacks
 * spawn the tap circle, swipe circle and trail, whose tweens run beside the sequence, not inside
 * it. The fade is separate: it animates the canvas group without the tag, so Stop leaves it
 * running. Disappearing ends by stopping the gesture and deactivating the object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Views.UI;
using QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

namespace QueltCore.Game.Misc;

/// <summary>
/// An animated hand showing where to tap or which way to swipe. Every animation of a gesture is tagged with
/// <see cref="_hand"/>, so <see cref="Stop"/> ends them all; tap circles and trails come from pools and go back
/// when their animation ends or is stopped.
/// </summary>
[RequireComponent(typeof(CanvasGroup))]
public class PointingHand : Behaviour
{
    public sealed class Appear
    {
        public float fadeInDuration = 0.25f;
        public float fadeOutDuration = 0.25f;
    }

    public sealed class TappingHand
    {
        public float distance = 60f;
        public float durationForward = 0.3f;
        public float durationBackward = 0.3f;
        public Ease easeForward = Ease.OutQuad;
        public Ease easeBackward = Ease.InOutQuad;
        public float holdDuration = 0.15f;
        public float repeatInterval = 0.5f;
        public float touchScaleValue = 0.85f;
        /// <summary>
        /// Share of the forward time that passes before the squash starts; the squash and the later
        /// stretch each last the remaining share. With 0.5 and 0.3 s forward, the squash runs from
        /// 0.15 s to 0.3 s and ends at the touch.
        /// </summary>
        public float touchScaleDurationRatio = 0.5f;
    }

    public sealed class TapCircle
    {
        public float duration = 0.5f;
        public Ease ease = Ease.OutQuad;
        public float radius = 60f;
        public float startStroke = 20f;
        public float endStroke = 2f;
        public float falloff = 4f;
    }

    public sealed class SwipingHand
    {
        public float distance = 200f;
        public float durationSwipe = 0.6f;
        public Ease easeSwipe = Ease.InOutQuad;
        public float durationReturn = 0.3f;
        public Ease easeReturn = Ease.InOutQuad;
        /// <summary>
        /// Scales the time from the start of the loop, not just the retreat. The defaults give 1.35
        /// s at ratio 1; below about 0.78 (1.05 / 1.35) the return would start while the swipe is
        /// still moving the same object.
        /// </summary>
        public float returnRatio = 1f;
        public float repeatInterval = 0.5f;
    }

    public sealed class SwipeCircle
    {
        public float durationShow = 0.15f;
        public Ease easeShow = Ease.OutQuad;
        public float durationHide = 0.2f;
        public Ease easeHide = Ease.InQuad;
    }

    internal RectTransform _hand = null!;
    /// <summary>
    /// Takes the sideways swipe offset while _hand takes the tap offset, so the two movements never
    /// write the same anchored position.
    /// </summary>
    internal RectTransform _move = null!;
    internal ProceduralCircleImage _imgTapCircleSample = null!;
    internal ProceduralCircleImage _imgSwipeCircle = null!;
    internal PointingHandSwipeTrail _swipeTrailSample = null!;
    internal bool _ignoreTimeScale;
    internal Appear _appear = new();
    internal TappingHand _tappingHand = new();
    internal TapCircle _tapCircle = new();
    internal SwipingHand _swipingHand = new();
    internal SwipeCircle _swipeCircle = new();
    internal SimplePool<ProceduralCircleImage>? _tapCirclePool;
    internal SimplePool<PointingHandSwipeTrail>? _swipeTrailPool;
    /// <summary>
    /// Trails spawned and not yet returned to the pool. Restart empties it through ReturnTrail.
    /// </summary>
    internal List<PointingHandSwipeTrail>? _activeSwipeTrails;

    private CanvasGroup? _groupCached;
    private WorldSpaceConverter? _worldSpaceCached;
    private RectTransform? _rectTransformCached;

    /// <summary>
    /// Flips when a fade is requested, not when it finishes, so a repeated request during the fade
    /// adds nothing.
    /// </summary>
    public bool showed { get; private set; }

    public bool ignoreTimeScale => _ignoreTimeScale;

    public CanvasGroup group
    {
        get
        {
            if (!_groupCached) _groupCached = GameObject.GetOrAddComponent<CanvasGroup>();
            return _groupCached!;
        }
    }

    /// <summary>
    /// Null when the component is absent; unlike group and rectTransform, it is not added on
    /// demand.
    /// </summary>
    public WorldSpaceConverter? worldSpace
    {
        get
        {
            if (!_worldSpaceCached) _worldSpaceCached = GetComponent<WorldSpaceConverter>();
            return _worldSpaceCached;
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

    protected override void Awake()
    {
        GameObject.SetActive(false);
        group.Alpha = 0f;
        Restart();
    }

    public void Run() => AppearAndPlayTaps();

    public void Done() => DisappearAnimation();

    public void PlayTapOnce() => PlayTaps(1);

    public Sequence AppearAndPlayTaps(int loops = -1, Sequence? seq = null)
    {
        // Restart does not reset the hand's offset, so it is set here to let the hand fade in at
        // full stand-off.
        SetHandDistanceNormalized(1f);
        PlayTaps(loops);
        return AppearAnimation(seq);
    }

    public void PlaySwipeRight()
    {
        SetHandDistanceNormalized(1f);
        SwipeRight();
        AppearAnimation();
    }

    /// <summary>
    /// Appends the fade to the given sequence, or to a new one. When already shown, the sequence
    /// comes back unchanged, so callers can still chain on it. Ignoring the time scale applies to
    /// the whole sequence passed in, not only to the fade.
    /// </summary>
    public virtual Sequence AppearAnimation(Sequence? seq = null)
    {
        seq ??= Tween.Sequence();
        if (showed) return seq;
        showed = true;
        if (_ignoreTimeScale) seq.SetUpdate(true);
        seq.AppendCallback(() => GameObject.SetActive(true));
        seq.Append(group.TweenFade(1f, _appear.fadeInDuration));
        return seq;
    }

    public virtual Sequence DisappearAnimation(Sequence? seq = null)
    {
        seq ??= Tween.Sequence();
        if (!showed) return seq;
        showed = false;
        if (_ignoreTimeScale) seq.SetUpdate(true);
        seq.Append(group.TweenFade(0f, _appear.fadeOutDuration));
        // Cleanup waits for the fade-out, so the gesture keeps playing while the hand is still
        // visible.
        seq.AppendCallback(() =>
        {
            Stop();
            GameObject.SetActive(false);
        });
        return seq;
    }

    /// <summary>
    /// Builds one tap cycle. With the defaults the hand arrives at 0.3 s, holds until 0.45 s, is
    /// back at 0.75 s, and the 0.5 s pause makes the loop 1.25 s long. Does not fade the hand in.
    /// </summary>
    public void PlayTaps(int loops)
    {
        if (!Application.IsPlaying) return;
        _tapCirclePool ??= new SimplePool<ProceduralCircleImage>(() => Instantiate(_imgTapCircleSample, _imgTapCircleSample.Transform.Parent));
        Stop();
        var h = _tappingHand;
        float f = h.durationForward, b = h.durationBackward, hold = h.holdDuration, r = h.touchScaleDurationRatio;
        var seq = Tagged(Tween.Sequence());
        seq.Insert(0f, HandDistance(1f, 0f, f, h.easeForward));
        seq.InsertCallback(f, SpawnTapCircle);
        seq.Insert(f * r, _hand.Transform.TweenScaleY(h.touchScaleValue, f * (1f - r)));
        seq.Insert(f + hold, HandDistance(0f, 1f, b, h.easeBackward));
        seq.Insert(f + hold, _hand.Transform.TweenScaleY(1f, b * (1f - r)));
        seq.AppendInterval(h.repeatInterval);
        seq.SetLoops(loops);
    }

    /// <summary>
    /// Builds a tap that drags before lifting, reusing the tapping hand's timings. With the
    /// defaults the touch is at 0.3 s, the swipe runs from 0.45 s to 1.05 s and the hand is lifted
    /// at 1.35 s.
    /// </summary>
    public void SwipeRight(int loops = -1)
    {
        if (!Application.IsPlaying) return;
        _swipeTrailPool ??= new SimplePool<PointingHandSwipeTrail>(() => Instantiate(_swipeTrailSample, _swipeTrailSample.Transform.Parent));
        _activeSwipeTrails ??= new List<PointingHandSwipeTrail>();
        Stop();
        var h = _tappingHand;
        var s = _swipingHand;
        float f = h.durationForward, b = h.durationBackward, hold = h.holdDuration, r = h.touchScaleDurationRatio, swipe = s.durationSwipe;
        var seq = Tagged(Tween.Sequence());
        seq.Insert(0f, HandDistance(1f, 0f, f, h.easeForward));
        seq.InsertCallback(f, ShowSwipeCircle);
        seq.Insert(f * r, _hand.Transform.TweenScaleY(h.touchScaleValue, f * (1f - r)));
        seq.Insert(f + hold, _move.TweenAnchorPosX(s.distance, swipe).SetEase(s.easeSwipe));
        seq.InsertCallback(f + hold, SpawnTrail);
        seq.InsertCallback(f + hold + swipe, HideSwipeCircle);
        seq.Insert(f + hold + swipe, HandDistance(0f, 1f, b, h.easeBackward));
        seq.Insert(f + hold + swipe, _hand.Transform.TweenScaleY(1f, b * (1f - r)));
        // The return is a tween of its own, so its duration does not lengthen the loop. At ratio 1
        // it has the pause plus the next approach and hold, 0.5 + 0.3 + 0.15 = 0.95 s, before the
        // next swipe moves _move again.
        seq.InsertCallback((f + hold + swipe + b) * s.returnRatio,
            () => Tagged(_move.TweenAnchorPosX(0f, s.durationReturn).SetEase(s.easeReturn)));
        seq.AppendInterval(s.repeatInterval);
        seq.SetLoops(loops);
    }

    public void Stop()
    {
        // Killing comes before the reset, otherwise running tweens would overwrite the restored
        // values.
        if (_hand) Tween.Kill(_hand);
        Restart();
    }

    public void Restart()
    {
        if (_imgSwipeCircle)
        {
            _imgSwipeCircle.GameObject.SetActive(false);
            _imgSwipeCircle.Alpha = 0f;
        }
        if (_move) _move.AnchoredPosition = Vector2.Zero;
        if (_hand) _hand.Transform.LocalScale = Vector3.One;
        // Trails killed in mid-swipe have no kill callback and are returned here. The loop runs
        // backwards because ReturnTrail removes entries from the list.
        if (_activeSwipeTrails is { } trails)
            for (int i = trails.Count - 1; i >= 0; i--)
                ReturnTrail(trails[i]);
    }

    /// <summary>The hand stands off its rest point along its own Z rotation; the value is kept in 0..1.</summary>
    public void SetHandDistanceNormalized(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        float a = _hand.Transform.LocalEulerAngles.Z * (MathF.PI / 180f);
        float d = value * _tappingHand.distance;
        // At angle 0 and value 0.5 with distance 60 the offset is (0, -30); at 90 degrees and
        // value 1 it is (60, 0).
        _hand.AnchoredPosition = new Vector2(MathF.Sin(a) * d, -MathF.Cos(a) * d);
    }

    private T Tagged<T>(T tween) where T : TweenBase =>
        tween.SetId(_hand).SetLink(GameObject).SetUpdate(_ignoreTimeScale);

    private Tweener<float> HandDistance(float from, float to, float duration, Ease ease) =>
        Tween.Virtual(from, to, duration, SetHandDistanceNormalized).SetEase(ease);

    private void SpawnTapCircle()
    {
        var c = _tapCircle;
        var circle = _tapCirclePool!.Spawn();
        Tween.Kill(circle); // a reused circle keeps no softness fade from its last life
        circle.GameObject.SetActive(true);
        circle.Radius = 0f;
        circle.StrokeWidth = c.startStroke;
        circle.Falloff = c.falloff;
        // This tween carries the hand's tag, so Stop kills it and the kill callback returns the
        // circle to the pool.
        Tagged(Tween.Virtual(0f, 1f, c.duration, t =>
            {
                t = Math.Clamp(t, 0f, 1f);
                circle.Radius = t * c.radius;
                circle.StrokeWidth = c.startStroke + t * (c.endStroke - c.startStroke);
            })
            .SetEase(c.ease))
            .OnKill(() => ReturnTapCircle(circle));
        // Softness fades over the last fifth: with 0.5 s it starts at 0.4 s and ends with the
        // circle. It is tagged with the circle, so Stop does not reach it.
        Tween.Virtual(c.falloff, 0f, 0.2f * c.duration, v => circle.Falloff = v)
            .SetDelay(0.8f * c.duration)
            .SetEase(Ease.Linear)
            .SetId(circle)
            .SetLink(circle.GameObject)
            .SetUpdate(_ignoreTimeScale);
    }

    private void ReturnTapCircle(ProceduralCircleImage circle)
    {
        // The active flag marks a circle as still in use, so a second call cannot put it into the
        // pool twice.
        if (!circle || !circle.GameObject.ActiveSelf) return;
        circle.GameObject.SetActive(false);
        _tapCirclePool!.Despawn(circle);
    }

    private void ShowSwipeCircle()
    {
        _imgSwipeCircle.GameObject.SetActive(true);
        Tagged(_imgSwipeCircle.TweenFade(1f, _swipeCircle.durationShow).SetEase(_swipeCircle.easeShow));
    }

    private void HideSwipeCircle() =>
        Tagged(_imgSwipeCircle.TweenFade(0f, _swipeCircle.durationHide).SetEase(_swipeCircle.easeHide))
            .OnComplete(() => _imgSwipeCircle.GameObject.SetActive(false));

    private void SpawnTrail()
    {
        var s = _swipingHand;
        var trail = _swipeTrailPool!.Spawn();
        _activeSwipeTrails!.Add(trail);
        trail.GameObject.SetActive(true);
        trail.SetDistance(s.distance);
        trail.SetSize(0f);
        // Only the duration of this tween matters; its value is ignored and the trail reads _move
        // at each step. At x = 50 of distance 200 the size is 0.25, and a zero distance gives 0
        // instead of a division by zero.
        Tagged(Tween.Virtual(0f, 1f, s.durationSwipe, _ =>
            {
                var p = _move.AnchoredPosition;
                trail.rectTransform.AnchoredPosition = p;
                trail.SetSize(s.distance != 0f ? p.X / s.distance : 0f);
            })
            .SetEase(s.easeSwipe))
            .OnComplete(() => Tagged(trail.DissolveAnimation()).OnKill(() => ReturnTrail(trail)));
    }

    // Membership in the active list, not the active flag, guards the pool: the dissolve deactivates the trail itself.
    private void ReturnTrail(PointingHandSwipeTrail trail)
    {
        // Removal comes before the destroyed check, so a destroyed trail also leaves the list but
        // is not pooled.
        if (_activeSwipeTrails is null || !_activeSwipeTrails.Remove(trail)) return;
        if (!trail) return;
        trail.GameObject.SetActive(false);
        _swipeTrailPool!.Despawn(trail);
    }
}
