using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Core;
using QueltSignals;

namespace GameCore.GameScene.UI.SpeakBubble;

/// <summary>
/// The bubble's show and hide: it shows each time it is enabled (fade in over 0.4 s while the dialog grows with an
/// out-back ease over 0.5 s) and hides on <see cref="Hide"/> (fade out over 0.2 s while shrinking with an in-back
/// ease over 0.35 s). Tweens are tagged with this component, run on unscaled time (a bubble may speak while the game
/// is paused) and a new show or hide first kills the running one. Each raises its start signal at once and its
/// complete signal at its end (a killed animation never completes). The scene sets <see cref="_dialog"/> and
/// <see cref="_canvasGroup"/>.
/// </summary>
public class SpeakBubblePopUpAnimation : CoreBehaviour
{
    public const float ShowFadeDuration = 0.4f;
    public const float ShowScaleDuration = 0.5f;
    public const float HideFadeDuration = 0.2f;
    public const float HideScaleDuration = 0.35f;

    public Transform? _dialog;
    public CanvasGroup? _canvasGroup;

    public TheSignal onShowStart { get; } = new();
    public TheSignal onShowComplete { get; } = new();
    public TheSignal onHideStart { get; } = new();
    public TheSignal onHideCompete { get; } = new();

    protected override void OnEnable() => Show();

    public void Show()
    {
        if (_canvasGroup) _canvasGroup!.Alpha = 0f;
        if (_dialog) _dialog!.LocalScale = Vector3.Zero;
        onShowStart.Dispatch();
        Run(1f, ShowFadeDuration, Vector3.One, ShowScaleDuration, Ease.OutBack, onShowComplete);
    }

    public void Hide()
    {
        onHideStart.Dispatch();
        Run(0f, HideFadeDuration, Vector3.Zero, HideScaleDuration, Ease.InBack, onHideCompete);
    }

    private void Run(float alpha, float fadeDuration, Vector3 scale, float scaleDuration, Ease scaleEase, TheSignal onEnd)
    {
        Tween.Kill(this);
        var s = Tween.Sequence().SetId(this).SetLink(GameObject).SetUpdate(true);
        if (_canvasGroup) s.Join(_canvasGroup!.TweenFade(alpha, fadeDuration).SetEase(Ease.Linear));
        if (_dialog) s.Join(_dialog!.TweenScale(scale, scaleDuration).SetEase(scaleEase));
        s.OnComplete(onEnd.Dispatch);
    }
}
