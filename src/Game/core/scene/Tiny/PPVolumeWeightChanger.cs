/*
 * Drives the blend weight of the PostProcessVolume on the same object, either at once or through a
 * tween. Reads and writes go through the volume property, and tweens are linked to the GameObject.
 * The default forms run between weightMin and weightMax.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace QueltCore.Game.Tiny;

/// <summary>Sets or animates the blend weight of the post-processing volume on its object; animations die with the object.</summary>
[RequireComponent(typeof(PostProcessVolume))]
public class PPVolumeWeightChanger : Behaviour
{
    public float weightMin = 0f;
    public float weightMax = 1f;
    [NonSerialized] private PostProcessVolume? _volumeCached;

    /// <summary>
    /// Fetched on first use, and again if the cached reference tests false, so callers need no
    /// setup call.
    /// </summary>
    private PostProcessVolume volume => _volumeCached ? _volumeCached! : (_volumeCached = GetComponent<PostProcessVolume>())!;

    public void SetWeight(float value) => volume.Weight = value;

    public void SetWeightToMin() => SetWeight(weightMin);

    public void SetWeightToMax() => SetWeight(weightMax);

    public Tweener<float> DOWeight(float endValue, float duration) =>
        Tween.To(volume, static o => ((PostProcessVolume)o).Weight, static (o, v) => ((PostProcessVolume)o).Weight = v, endValue, duration)
            .SetLink(GameObject);

    public Tweener<float> DOWeightDefault(float duration)
    {
        SetWeightToMin();
        return DOWeight(weightMax, duration);
    }

    public Tweener<float> DOWeightDefaultEndlessLoop(float duration) => DOWeightEndlessLoop(weightMin, weightMax, duration);

    public Tweener<float> DOWeightEndlessLoop(float startValue, float endValue, float duration)
    {
        // Written first because the tween runs from the current weight, which becomes one end of
        // the yoyo.
        SetWeight(startValue);
        return DOWeight(endValue, duration).SetLoops(-1, LoopType.Yoyo);
    }
}
