/*
 * Fades renderers through per-renderer overrides, leaving the shared materials untouched. Setting
 * alpha clamps it, stores it and reapplies it to the entries; DOFade animates through that same
 * setter.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers.RendererPropertyAppliers;

/// <summary>Multiplies the alpha of each entry's material colour by <see cref="alpha"/> (kept in 0..1).</summary>
public class AlphaColorRendererPropertyApplier : Behaviour
{
    public sealed class Entry : RendererPropertyApplier.Entry;

    public List<Entry> _entries = new();
    internal float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set
        {
            _alpha = Math.Clamp(value, 0f, 1f);
            ValidateAlpha();
        }
    }

    /// <summary>
    /// Call this after changing the entries, since they otherwise receive the alpha only when it is
    /// next set.
    /// </summary>
    public void ValidateAlpha()
    {
        foreach (var entry in _entries) entry.Apply(default, _alpha);
    }

    public Tweener<float> DOFade(float endValue, float duration) =>
        Tween.To(() => alpha, v => alpha = v, endValue, duration).SetLink(GameObject);
}
