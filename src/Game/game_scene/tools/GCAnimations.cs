using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace GameCore.GameScene.Tools;

/// <summary>
/// The endless pulse of attention-drawing buttons: a linear scale to <see cref="PulseScale"/> over
/// <see cref="PulseDuration"/> s and back, for ever. The caller owns the returned tweens (ids, links, kills).
/// </summary>
public static class GCAnimations
{
    public const float PulseScale = 1.05f;
    public const float PulseDuration = 0.4f;
    public const float LabelDelay = 0.2f;

    public static Tweener<Vector3> PlayPulse(Transform transform) =>
        transform.TweenScale(PulseScale, PulseDuration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

    /// <summary>The pulse on the button, and on the label <see cref="LabelDelay"/> s later.</summary>
    public static (Tweener<Vector3> button, Tweener<Vector3> label) PlayPulseScaleButtonAndLabelAnimation(Transform button, Transform label) =>
        (PlayPulse(button), PlayPulse(label).SetDelay(LabelDelay));
}
