using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Core;

namespace GameCore.GameScene.Misc;

/// <summary>
/// A full-screen black cover with two states: out (transparent, its object inactive; the state it starts in once
/// injected) and in (black, active). <see cref="FadeIn"/> and <see cref="FadeOut"/> start the fade toward the other
/// state and return its tween, tagged with the overlay and bound to the overlay's life; asked for the state it is
/// already in (or fading to), the overlay does nothing and returns none. A fade first stops the other one's tween, so
/// a fade-out overtaken by a fade-in never hides the overlay on completion, and two fades never fight over the alpha.
/// </summary>
public class SceneBlackOverlay : InjCoreBehaviour
{
    private CanvasGroup? _canvasGroupCached;

    public bool isOut { get; private set; } = true;

    private CanvasGroup canvasGroup => _canvasGroupCached ??= GameObject.GetOrAddComponent<CanvasGroup>();

    public override void Construct()
    {
        base.Construct();
        canvasGroup.Alpha = 0f;
        GameObject.SetActive(false);
    }

    public Tweener<float>? FadeIn(float duration)
    {
        if (!isOut) return null;
        isOut = false;
        Tween.Kill(this);
        GameObject.SetActive(true);
        return canvasGroup.TweenFade(1f, duration).SetLink(GameObject).SetId(this);
    }

    public Tweener<float>? FadeOut(float duration)
    {
        if (isOut) return null;
        isOut = true;
        Tween.Kill(this);
        return canvasGroup.TweenFade(0f, duration).SetLink(GameObject).SetId(this).OnComplete(Hide);
    }

    private void Hide() => GameObject.SetActive(false);
}
