/*
 * Serves remote values from a dictionary and counts fetches without completing them, so a test
 * that needs a completed fetch dispatches onFetchCompleted itself.
 */
using QueltCore.Game.RemoteConfigs;

namespace Game.Tests.Settings;

/// <summary>A fetcher with values by service key; unknown keys give the caller's default. Records the keys asked.</summary>
internal sealed class FakeRemoteConfigFetcher : IRemoteConfigFetcher
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive.
    /// </summary>
    public readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    public readonly List<string> askedKeys = [];
    public int fetches;

    public RemoteConfigFetcherSignal onFetchCompleted { get; } = new();

    public void Fetch() => fetches++;

    public bool GetBool(string key, bool defaultValue) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public long GetLong(string key, long defaultValue) => Get(key, defaultValue);

    public string? GetString(string key, string? defaultValue) => Get(key, defaultValue);

    private T Get<T>(string key, T defaultValue)
    {
        // Recorded before the lookup, so misses are listed too. The cast below unboxes, so a value
        // must be stored in the exact type asked for: an int 3 read through GetLong throws
        // InvalidCastException.
        askedKeys.Add(key);
        return values.TryGetValue(key, out var value) ? (T)value : defaultValue;
    }
}
