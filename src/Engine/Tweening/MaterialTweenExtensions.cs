/*
 * Builds colour and float tweens for a material in two ways. The unnamed forms go through Tween.To
 * with accessors for the material's Color; the named forms rent a pooled tweener that looks the
 * property up by name.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tween shorthands for materials; none allocates in steady state (the tweens are pooled, named forms keep the name in the tween).</summary>
public static class MaterialTweenExtensions
{
    /// <summary>
    /// The static lambdas get the material as an argument and capture nothing, so their delegates
    /// are created once and reused.
    /// </summary>
    public static Tweener<Color> TweenColor(this Material material, Color end, float duration) =>
        Tween.To(material, static o => ((Material)o).Color, static (o, v) => ((Material)o).Color = v, end, duration);

    public static Tweener<Color> TweenColor(this Material material, Color end, string property, float duration) =>
        Named(material, end, property, duration);

    /// <summary>
    /// Each write reads the current colour again and replaces only alpha, so RGB changes made
    /// during the fade survive.
    /// </summary>
    public static Tweener<float> TweenFade(this Material material, float end, float duration) =>
        Tween.To(material, static o => ((Material)o).Color.A, static (o, v) => { var m = (Material)o; m.Color = m.Color.WithAlpha(v); }, end, duration);

    public static Tweener<float> TweenFloat(this Material material, float end, string property, float duration) =>
        Named(material, end, property, duration);

    private static Tweener<T> Named<T>(Material material, T end, string property, float duration) where T : struct
    {
        // Arguments are checked before renting, so a null never takes a tween from the pool.
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(property);
        var t = Tween.Runner.Rent<MaterialPropertyTweener<T>>();
        t.Setup(material, property, end, duration);
        return t;
    }
}
