using Engine.Audio;
using Engine.Rendering;
using Engine.Tweening;

namespace QueltCore.Tools.TweenAnimations;

public static class TweenExtensions
{
    /// <summary>Fades the source's volume to <paramref name="endValue"/>; dies with the source's object.</summary>
    public static Tweener<float> DOVolume(this AudioSource source, float endValue, float duration) =>
        Tween.To(source, static o => ((AudioSource)o).Volume, static (o, v) => ((AudioSource)o).Volume = v, endValue, duration)
            .SetLink(source.GameObject);

    /// <summary>
    /// Runs shape <paramref name="index"/>'s weight in 0..1, from its current weight / 100 to
    /// <paramref name="endValue"/>, writing value · 100; dies with the renderer's object.
    /// </summary>
    public static Tweener<float> DOBlendShapeWeightNormalized(this SkinnedMeshRenderer smr, int index, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(smr);
        return Tween.To(smr, o => ((SkinnedMeshRenderer)o).GetBlendShapeWeight(index) / 100f,
                (o, v) => ((SkinnedMeshRenderer)o).SetBlendShapeWeight(index, v * 100f), endValue, duration)
            .SetLink(smr.GameObject);
    }
}
