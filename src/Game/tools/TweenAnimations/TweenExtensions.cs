using Engine.Audio;
using Engine.Tweening;

namespace QueltCore.Tools.TweenAnimations;

public static class TweenExtensions
{
    /// <summary>Fades the source's volume to <paramref name="endValue"/>; dies with the source's object.</summary>
    public static Tweener<float> DOVolume(this AudioSource source, float endValue, float duration) =>
        Tween.To(source, static o => ((AudioSource)o).Volume, static (o, v) => ((AudioSource)o).Volume = v, endValue, duration)
            .SetLink(source.GameObject);
}
