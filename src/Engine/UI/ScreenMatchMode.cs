namespace Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> that scales with the screen size turns the screen into one factor.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends the width ratio and the height ratio by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the canvas grows past the reference on one axis, so the reference always fits.</summary>
    Expand,

    /// <summary>The larger ratio: the canvas shrinks below the reference on one axis, so it always fills the reference.</summary>
    Shrink,
}
