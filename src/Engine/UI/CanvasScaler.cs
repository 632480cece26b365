using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sets its canvas's <see cref="Canvas.ScaleFactor"/> every frame (and when enabled). Scale with screen size
/// blends, in log2 space, the width ratio (match 0) and the height ratio (match 1) against the reference
/// resolution, so a match change at run time takes effect on the next frame.
/// </summary>
[RequireComponent(typeof(Canvas))]
public sealed class CanvasScaler : Behaviour
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ConstantPixelSize;

    /// <summary>The factor used in constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The design resolution: a phone held upright by default.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height, between blends them.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The factor for a screen of the given size under the current settings.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        return ScreenScale.Match(new Vector2(screenWidth, screenHeight), ReferenceResolution, MatchWidthOrHeight);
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
