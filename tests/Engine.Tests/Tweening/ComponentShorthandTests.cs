/*
 * Checks the tween shorthands on UI components, materials and audio sources by running one tween
 * per named case through a headless host. `Case` builds the object and hands back two closures,
 * one to read the property and one to start its tween. The theory starts the tween first and then
 * steps the host, sampling at half time and past the end. Readings are scaled so that the cases
 * share the expected values 50 and 100.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class ComponentShorthandTests : IDisposable
{
    /// <summary>
    /// The host exists before `Case` creates game objects, and xUnit builds a new instance per
    /// theory row, so rows do not share it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static (Func<float> Read, Action Start) Case(string name)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject(name, canvas.Transform);
        switch (name)
        {
            case "anchorX":
            {
                var rt = go.AddComponent<RectTransform>();
                return (() => rt.AnchoredX, () => rt.TweenAnchorPosX(100f, 1f).SetEase(Ease.Linear));
            }
            case "size":
            {
                var rt = go.AddComponent<RectTransform>();
                // `TweenSizeDelta` starts from the current size, so zeroing it makes Y run 0 to
                // 100.
                rt.SizeDelta = Vector2.Zero;
                return (() => rt.SizeDelta.Y, () => rt.TweenSizeDelta(new Vector2(0f, 100f), 1f).SetEase(Ease.Linear));
            }
            case "imageFade":
            {
                var img = go.AddComponent<Image>();
                img.Alpha = 0f;
                // Alpha runs 0 to 1, so the factor 100 turns the half-way 0.5 into the shared 50.
                return (() => img.Alpha * 100f, () => img.TweenFade(1f, 1f).SetEase(Ease.Linear));
            }
            case "fill":
            {
                var img = go.AddComponent<Image>();
                img.FillAmount = 0f;
                return (() => img.FillAmount * 100f, () => img.TweenFillAmount(1f, 1f).SetEase(Ease.Linear));
            }
            case "group":
            {
                var g = go.AddComponent<CanvasGroup>();
                g.Alpha = 0f;
                return (() => g.Alpha * 100f, () => g.TweenFade(1f, 1f).SetEase(Ease.Linear));
            }
            case "material":
            {
                var m = new Material("m") { Color = Color.Black };
                return (() => m.Color.R * 100f, () => m.TweenColor(Color.White, 1f).SetEase(Ease.Linear));
            }
            case "materialFloat":
            {
                var m = new Material("m");
                // `_Glow` is not set beforehand; a half-way reading of 50 towards 100 requires it
                // to start at 0.
                return (() => m.GetFloat("_Glow"), () => m.TweenFloat(100f, "_Glow", 1f).SetEase(Ease.Linear));
            }
            case "volume":
            {
                var a = go.AddComponent<AudioSource>();
                a.Volume = 0f;
                return (() => a.Volume * 100f, () => a.TweenFade(1f, 1f).SetEase(Ease.Linear));
            }
            default: throw new ArgumentOutOfRangeException(nameof(name));
        }
    }

    [Theory]
    [InlineData("anchorX")]
    [InlineData("size")]
    [InlineData("imageFade")]
    [InlineData("fill")]
    [InlineData("group")]
    [InlineData("material")]
    [InlineData("materialFloat")]
    [InlineData("volume")]
    public void Shorthand_reaches_half_way_then_the_end(string name)
    {
        var (read, start) = Case(name);
        start();
        // 25 frames of 0.02 s make 0.5 s. Since 0.02 has no exact float form, the check allows for
        // rounding; the next 30 frames run to 1.1 s, past the 1 s end.
        _host.Step(25, 0.02f);
        Assert.Equal(50f, read(), 1);
        _host.Step(30, 0.02f);
        Assert.Equal(100f, read(), 3);
    }
}
