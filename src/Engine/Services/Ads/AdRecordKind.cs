namespace Engine.Services.Ads;

/// <summary>What an <see cref="AdRecord"/> reports.</summary>
public enum AdRecordKind
{
    LoadRequested,
    Loaded,
    /// <summary>A load ended without an ad; the detail says why ("no fill" or "forced failure").</summary>
    LoadFailed,
    ShowRequested,
    /// <summary>A show was refused because no ad could run; nothing opened.</summary>
    ShowRefused,
    Opened,
    Earned,
    /// <summary>A started show failed before the player saw it; a close follows.</summary>
    ShowFailed,
    Closed,
    BannerHidden,
    BannerDestroyed,
}
