using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Tools.LittleHelpers;

/// <summary>
/// The shared body of the wobble components: fade a canvas group in while a transform breathes between scale
/// 1 and 0.9, and fade it out to hide the object. Every tween runs in real time. Starting a fade cancels the
/// other one, so a show during a hide (or the reverse) is never undone by the older fade.
/// </summary>
internal struct FadeWobble
{
    private TweenHandle _fade;

    public void Show(Behaviour owner, CanvasGroup? group, Transform wobbled, float duration)
    {
        bool previous = Tween.DefaultUnscaled;
        Tween.DefaultUnscaled = true;
        try
        {
            owner.GameObject.SetActive(true);
            _fade.Kill();
            if (group) _fade = Fade(group!, 1f, duration, owner.GameObject).Handle;
            wobbled.LocalScale = Vector3.One;
            wobbled.TweenScale(0.9f, duration).SetLoops(-1, LoopType.Yoyo).SetId(owner).SetLink(owner.GameObject);
        }
        finally { Tween.DefaultUnscaled = previous; }
    }

    public void Hide(Behaviour owner, CanvasGroup? group, float duration)
    {
        Tween.Kill(owner);
        _fade.Kill();
        var go = owner.GameObject;
        if (!group)
        {
            go.SetActive(false);
            return;
        }
        bool previous = Tween.DefaultUnscaled;
        Tween.DefaultUnscaled = true;
        try { _fade = Fade(group!, 0f, duration, go).OnComplete(() => go.SetActive(false)).Handle; }
        finally { Tween.DefaultUnscaled = previous; }
    }

    /// <summary>Stops the wobble and any fade (the owner is going away).</summary>
    public void Kill(Behaviour owner)
    {
        Tween.Kill(owner);
        _fade.Kill();
    }

    private static Tweener<float> Fade(CanvasGroup group, float alpha, float duration, GameObject link) =>
        Tween.To(group, static g => ((CanvasGroup)g).Alpha, static (g, a) => ((CanvasGroup)g).Alpha = a, alpha, duration).SetLink(link);
}
