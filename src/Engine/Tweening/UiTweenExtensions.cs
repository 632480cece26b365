/*
 * Builds tweeners that each animate one property of a UI component towards a given end value.
 * Every method passes Tween.To the component as a plain object, with a getter and setter that cast
 * it back to its own type. The lambdas are static and capture nothing, so repeated calls reuse the
 * same delegates; the compiler can't check that a cast matches the component passed.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tween shorthands for UI elements; each targets its component, so kill-by-target reaches them.</summary>
public static class UiTweenExtensions
{
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(rect, static o => ((RectTransform)o).AnchoredPosition, static (o, v) => ((RectTransform)o).AnchoredPosition = v, end, duration);

    /// <summary>
    /// With SetSpeedBased the duration is read as units per second: going from 0 to 300 at 100
    /// takes 3 seconds.
    /// </summary>
    public static Tweener<float> TweenAnchorPosX(this RectTransform rect, float end, float duration) =>
        Tween.To(rect, static o => ((RectTransform)o).AnchoredX, static (o, v) => ((RectTransform)o).AnchoredX = v, end, duration);

    /// <summary>
    /// With SetRelative the end is an offset added at the start: from 10, an end of 5 finishes at
    /// 15.
    /// </summary>
    public static Tweener<float> TweenAnchorPosY(this RectTransform rect, float end, float duration) =>
        Tween.To(rect, static o => ((RectTransform)o).AnchoredY, static (o, v) => ((RectTransform)o).AnchoredY = v, end, duration);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(rect, static o => ((RectTransform)o).SizeDelta, static (o, v) => ((RectTransform)o).SizeDelta = v, end, duration);

    /// <summary>Colour of an image, text or any graphic.</summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(graphic, static o => ((Graphic)o).Color, static (o, v) => ((Graphic)o).Color = v, end, duration);

    /// <summary>Alpha of an image, text or any graphic.</summary>
    public static Tweener<float> TweenFade(this Graphic graphic, float end, float duration) =>
        Tween.To(graphic, static o => ((Graphic)o).Alpha, static (o, v) => ((Graphic)o).Alpha = v, end, duration);

    /// <summary>
    /// The end isn't clamped here, and an overshooting ease can hand the setter values beyond it.
    /// </summary>
    public static Tweener<float> TweenFillAmount(this Image image, float end, float duration) =>
        Tween.To(image, static o => ((Image)o).FillAmount, static (o, v) => ((Image)o).FillAmount = v, end, duration);

    public static Tweener<float> TweenFade(this CanvasGroup group, float end, float duration) =>
        Tween.To(group, static o => ((CanvasGroup)o).Alpha, static (o, v) => ((CanvasGroup)o).Alpha = v, end, duration);

    /// <summary>
    /// Each step assigns through the Value property, so whatever its setter does runs every step.
    /// </summary>
    public static Tweener<float> TweenValue(this Slider slider, float end, float duration) =>
        Tween.To(slider, static o => ((Slider)o).Value, static (o, v) => ((Slider)o).Value = v, end, duration);
}
