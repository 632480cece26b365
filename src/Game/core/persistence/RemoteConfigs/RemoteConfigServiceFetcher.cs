using Engine.Injection;
using ServiceOrigin = Engine.Services.RemoteConfig.RemoteConfigOrigin;

namespace QueltCore.Game.RemoteConfigs;

/// <summary>
/// The project's fetcher. It holds no connection to a service: fetching does nothing, nothing completes, and the
/// getters answer fixed values whatever key and default they get (false, -1, -1, -1, none). Code that picks a
/// variant by an index read here must range-check it: -1 is a possible answer.
/// </summary>
public class RemoteConfigServiceFetcher : IRemoteConfigFetcher, IInitializable
{
    public RemoteConfigFetcherSignal onFetchCompleted { get; } = new();

    [Inject]
    public void Construct()
    {
    }

    public void Initialize()
    {
    }

    public void Fetch()
    {
    }

    /// <summary>Handler for a service's fetch completion: maps the service's request origin and announces the fetch.</summary>
    public void OnConfigFetchCompleted(ServiceOrigin response) => onFetchCompleted.Dispatch(response switch
    {
        ServiceOrigin.Remote => RemoteConfigOrigin.Remote,
        ServiceOrigin.Cached => RemoteConfigOrigin.Cached,
        _ => RemoteConfigOrigin.Default,
    });

    public bool GetBool(string key, bool defaultValue) => false;

    public float GetFloat(string key, float defaultValue) => -1f;

    public int GetInt(string key, int defaultValue) => -1;

    public long GetLong(string key, long defaultValue) => -1L;

    public string? GetString(string key, string? defaultValue) => null;

    /// <summary>User attributes sent with a fetch request.</summary>
    public struct UserAttr;

    /// <summary>Application attributes sent with a fetch request.</summary>
    public struct AppAttr;
}
