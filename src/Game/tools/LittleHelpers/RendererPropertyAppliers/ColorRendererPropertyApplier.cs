using Engine.Mathematics;
using Engine.Tweening;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers.RendererPropertyAppliers;

/// <summary>Adds <see cref="color"/> to each entry's material colour, alpha included: clear leaves them unchanged.</summary>
public class ColorRendererPropertyApplier : RendererPropertyApplier
{
    internal Color _color;

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            ValidateColor();
        }
    }

    public void ValidateColor()
    {
        foreach (var entry in _entries) entry.Apply(_color, 1f);
    }

    /// <summary>Applies every step; not linked to the object, so the caller owns its lifetime.</summary>
    public Tweener<Color> DOColor(Color endValue, float duration) =>
        Tween.To(() => color, v => color = v, endValue, duration);
}
