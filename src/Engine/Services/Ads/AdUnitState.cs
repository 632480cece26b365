namespace Engine.Services.Ads;

/// <summary>Where an ad unit is in its load → show cycle.</summary>
public enum AdUnitState
{
    /// <summary>Nothing loaded and no load running.</summary>
    Empty,
    Loading,
    /// <summary>An ad is loaded and can be shown.</summary>
    Ready,
    /// <summary>The last load found no ad (no fill or a forced failure).</summary>
    Failed,
    /// <summary>The ad is on screen (the full-screen overlay, or the banner strip).</summary>
    Showing,
}
