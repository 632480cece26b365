namespace QueltCore.Game.RemoteConfigs;

/// <summary>Where a remote value's current value came from.</summary>
public enum RemoteConfigOrigin
{
    /// <summary>No remote value has arrived.</summary>
    Default = 0,

    /// <summary>From the service's cache of an earlier run.</summary>
    Cached = 1,

    /// <summary>From a fetch in this run.</summary>
    Remote = 2,
}
