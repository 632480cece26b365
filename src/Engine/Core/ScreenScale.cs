using System.Numerics;
using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// How screen text and the immediate-mode GUI, which are placed in plain pixels rather than on a canvas, follow a
/// resized window. They are laid out in overlay units: pixels of the screen as it was when the running engine first
/// asked (its <see cref="Reference"/> size), and drawn scaled by <see cref="Factor"/>, so at the starting size
/// nothing moves. <see cref="Size"/> is the current screen in overlay units, the space to right- or top-align in.
/// Decide: the factor is the canvas scaler's scale-with-screen-size rule with the width and height matched half and
/// half, against the reference size, so these overlays grow and shrink with the window as the canvases do and keep
/// their distance, in scaled pixels, from the corner they are measured from.
/// </summary>
public static class ScreenScale
{
    /// <summary>The match between width (0) and height (1) of the scale rule.</summary>
    public const float MatchWidthOrHeight = 0.5f;

    private static Vector2? s_reference;

    static ScreenScale() => EngineRuntime.Started += () => s_reference = null;

    /// <summary>The screen's size when the running engine first asked for the scale.</summary>
    public static Vector2 Reference => s_reference ??= new Vector2(Screen.Width, Screen.Height);

    /// <summary>Screen pixels per overlay unit.</summary>
    public static float Factor => Match(new Vector2(Screen.Width, Screen.Height), Reference, MatchWidthOrHeight);

    /// <summary>The screen in overlay units.</summary>
    public static Vector2 Size => new Vector2(Screen.Width, Screen.Height) / Factor;

    /// <summary>
    /// The scale-with-screen-size rule: the width ratio and the height ratio of <paramref name="screen"/> to
    /// <paramref name="reference"/>, blended in log2 space by <paramref name="match"/> (0 width, 1 height).
    /// </summary>
    public static float Match(Vector2 screen, Vector2 reference, float match)
    {
        if (reference.X <= 0f || reference.Y <= 0f) return 1f;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }
}
