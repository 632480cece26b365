/*
 * Builds volume and pitch tweens through Tween.To, passing the source as the target and casting it
 * back inside static lambdas, so no call allocates a closure to capture it.
 */
using Engine.Audio;

namespace Engine.Tweening;

/// <summary>Tween shorthands for audio sources.</summary>
public static class AudioTweenExtensions
{
    public static Tweener<float> TweenFade(this AudioSource source, float end, float duration) =>
        Tween.To(source, static o => ((AudioSource)o).Volume, static (o, v) => ((AudioSource)o).Volume = v, end, duration);

    public static Tweener<float> TweenPitch(this AudioSource source, float end, float duration) =>
        Tween.To(source, static o => ((AudioSource)o).Pitch, static (o, v) => ((AudioSource)o).Pitch = v, end, duration);
}
