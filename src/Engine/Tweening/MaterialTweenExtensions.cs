using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tween shorthands for materials; the main colour form allocates nothing, named forms capture the name.</summary>
public static class MaterialTweenExtensions
{
    public static Tweener<Color> TweenColor(this Material material, Color end, float duration) =>
        Tween.To(material, static o => ((Material)o).Color, static (o, v) => ((Material)o).Color = v, end, duration);

    public static Tweener<Color> TweenColor(this Material material, Color end, string property, float duration) =>
        Tween.To(() => material.GetColor(property), v => material.SetColor(property, v), end, duration).SetTarget(material);

    public static Tweener<float> TweenFade(this Material material, float end, float duration) =>
        Tween.To(material, static o => ((Material)o).Color.A, static (o, v) => { var m = (Material)o; m.Color = m.Color.WithAlpha(v); }, end, duration);

    public static Tweener<float> TweenFloat(this Material material, float end, string property, float duration) =>
        Tween.To(() => material.GetFloat(property), v => material.SetFloat(property, v), end, duration).SetTarget(material);
}
