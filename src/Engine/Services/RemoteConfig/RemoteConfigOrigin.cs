namespace Engine.Services.RemoteConfig;

/// <summary>Where the active values came from.</summary>
public enum RemoteConfigOrigin
{
    /// <summary>Nothing fetched yet: every getter returns the caller's default.</summary>
    Default = 0,
    Cached = 1,
    Remote = 2,
}
