using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sets its canvas's <see cref="Canvas.ScaleFactor"/> every frame (and when enabled). Scale with screen size
/// blends, in log2 space, the width ratio (match 0) and the height ratio (match 1) against the reference
/// resolution, so a match change at run time takes effect on the next frame.
/// Decide: <see cref="ScreenMatchMode.Expand"/> scales by the smaller of the two ratios, so a layout made for the
/// reference resolution fits whole on a screen of any shape (the canvas is wider than the reference on a landscape
/// screen, taller on a narrow one); <see cref="ScreenMatchMode.Shrink"/> by the larger, so the canvas never shows
/// more than the reference. Both ignore <see cref="MatchWidthOrHeight"/>.
/// </summary>
[RequireComponent(typeof(Canvas))]
public sealed class CanvasScaler : Behaviour
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ConstantPixelSize;

    /// <summary>The factor used in constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The design resolution: a phone held upright by default.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>How the width and height ratios make the factor; the blend of <see cref="MatchWidthOrHeight"/> by default.</summary>
    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, between blends them; read in <see cref="ScreenMatchMode.MatchWidthOrHeight"/> only.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The factor for a screen of the given size under the current settings.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        var reference = ReferenceResolution;
        if (ScreenMatchMode == ScreenMatchMode.MatchWidthOrHeight || reference.X <= 0f || reference.Y <= 0f)
            return ScreenScale.Match(new Vector2(screenWidth, screenHeight), reference, MatchWidthOrHeight);
        float width = screenWidth / reference.X, height = screenHeight / reference.Y;
        return ScreenMatchMode == ScreenMatchMode.Expand ? MathF.Min(width, height) : MathF.Max(width, height);
    }

    /// <summary>Applies the factor to the canvas now.</summary>
    public void Handle()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null || !canvas.IsRootCanvas || canvas.RenderMode == RenderMode.WorldSpace) return;
        canvas.ScaleFactor = ComputeScaleFactor(Screen.Width, Screen.Height);
    }

    protected override void OnEnable() => Handle();

    protected override void Update() => Handle();

    protected override void OnDisable()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.ScaleFactor = 1f;
    }
}
