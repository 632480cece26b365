using Engine.Injection;
using QueltSignals;

namespace QueltCore.Game.RemoteConfigs;

/// <summary>
/// A typed value the remote-config service may deliver under <see cref="remoteKey"/>. It re-reads itself from the
/// fetcher after every completed fetch and then dispatches <see cref="onUpdated"/>, changed or not. Until the first
/// completed fetch it holds the type's zero and <see cref="RemoteConfigOrigin.Default"/>: <see cref="defaultValue"/>
/// is only what the getter falls back on.
/// </summary>
public abstract class RemoteConfigValue<T> : IRemoteConfigValue, IRemoteConfigValue<T>
{
    private T _value = default!;

    [Inject]
    public IRemoteConfigFetcher remoteConfigFetcher { get; set; } = null!;

    public readonly TheSignal onUpdated = new();

    public virtual T value => _value;

    public virtual RemoteConfigOrigin origin { get; private set; } = RemoteConfigOrigin.Default;

    public virtual void Fetch() => remoteConfigFetcher.Fetch();

    [Inject]
    public virtual void Construct() => remoteConfigFetcher.onFetchCompleted.On(OnFetchCompleted);

    public abstract T defaultValue { get; }

    /// <summary>The key of this value at the service.</summary>
    public abstract string remoteKey { get; }

    protected abstract T GetValue();

    private void OnFetchCompleted(RemoteConfigOrigin fetchedOrigin)
    {
        origin = fetchedOrigin;
        _value = GetValue();
        onUpdated.Dispatch();
    }
}
