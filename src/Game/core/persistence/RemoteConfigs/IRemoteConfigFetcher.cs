namespace QueltCore.Game.RemoteConfigs;

/// <summary>The one object that talks to the remote-config service; values read through it.</summary>
public interface IRemoteConfigFetcher
{
    /// <summary>Dispatched once per completed fetch.</summary>
    RemoteConfigFetcherSignal onFetchCompleted { get; }

    /// <summary>Starts a request for fresh values and returns.</summary>
    void Fetch();

    bool GetBool(string key, bool defaultValue);

    float GetFloat(string key, float defaultValue);

    int GetInt(string key, int defaultValue);

    long GetLong(string key, long defaultValue);

    string? GetString(string key, string? defaultValue);
}
