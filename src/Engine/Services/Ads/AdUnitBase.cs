namespace Engine.Services.Ads;

/// <summary>
/// The loading half every ad unit shares: a load takes <see cref="AdNetworkSettings.LoadDelay"/> unscaled seconds
/// and always finishes on a later tick, then fills by the fill rate (drawn from the network's seeded source)
/// unless a forced failure is pending. A failed load retries after <see cref="AdNetworkSettings.RetryDelay"/>.
/// </summary>
public abstract class AdUnitBase
{
    private float _loadDoneAt;
    private int _loadTick;
    private float _retryAt = float.NaN;

    private protected AdUnitBase(AdNetwork network, AdFormat format)
    {
        Network = network;
        Format = format;
    }

    public AdFormat Format { get; }

    public AdUnitState State { get; private protected set; } = AdUnitState.Empty;

    /// <summary>Raised when a load finds an ad.</summary>
    public event Action? Loaded;

    /// <summary>Raised with the reason when a load finds none.</summary>
    public event Action<string>? LoadFailed;

    private protected AdNetwork Network { get; }

    /// <summary>Starts loading an ad. Ignored while one is loading, loaded or on screen.</summary>
    public void Load()
    {
        if (State is AdUnitState.Loading or AdUnitState.Ready or AdUnitState.Showing) return;
        _retryAt = float.NaN;
        State = AdUnitState.Loading;
        _loadDoneAt = Network.Now + MathF.Max(Network.Settings.LoadDelay, 0f);
        _loadTick = Network.TickCount;
        Network.Record(Format, AdRecordKind.LoadRequested, "", "");
        OnStateChanged();
    }

    internal void Tick(float now)
    {
        if (State == AdUnitState.Loading && now >= _loadDoneAt && Network.TickCount > _loadTick)
            FinishLoad(now);
        else if (State == AdUnitState.Failed && !float.IsNaN(_retryAt) && now >= _retryAt)
            Load();
    }

    private protected virtual void OnStateChanged()
    {
    }

    private protected virtual void OnLoaded()
    {
    }

    private void FinishLoad(float now)
    {
        var settings = Network.Settings;
        string? failure = null;
        if (settings.ForcedLoadFailures > 0)
        {
            settings.ForcedLoadFailures--;
            failure = "forced failure";
        }
        else if (!Fills(settings.FillRate))
        {
            failure = "no fill";
        }

        if (failure is null)
        {
            State = AdUnitState.Ready;
            Network.Record(Format, AdRecordKind.Loaded, "", "");
            OnStateChanged();
            AdNetwork.Raise(Loaded);
            OnLoaded();
            return;
        }

        State = AdUnitState.Failed;
        _retryAt = settings.RetryDelay > 0f ? now + settings.RetryDelay : float.NaN;
        Network.Record(Format, AdRecordKind.LoadFailed, "", failure);
        OnStateChanged();
        AdNetwork.Raise(LoadFailed, failure);
    }

    private bool Fills(float fillRate)
    {
        // Drawn even at the extremes so a given seed gives the same sequence whatever the rate.
        float draw = Network.Random.Value;
        if (fillRate >= 1f) return true;
        if (fillRate <= 0f) return false;
        return draw < fillRate;
    }
}
