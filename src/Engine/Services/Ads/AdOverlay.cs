namespace Engine.Services.Ads;

/// <summary>
/// The modal "ad" on screen: at most one full-screen ad at a time. A host draws it from this state (format,
/// placement, time shown, an earn and a close button) and calls <see cref="Earn"/> and <see cref="Close"/>;
/// headless code calls them directly, or lets <see cref="AdNetworkSettings.ShowDuration"/> run out.
/// Times are unscaled, so the overlay runs while the game is paused.
/// </summary>
public sealed class AdOverlay
{
    private readonly AdNetwork _network;
    private AdUnit? _unit;

    internal AdOverlay(AdNetwork network) => _network = network;

    public bool IsOpen => Current is not null;

    /// <summary>The show on screen, or null.</summary>
    public AdShowResult? Current { get; private set; }

    /// <summary>Unscaled seconds the current ad has been on screen; 0 when none is.</summary>
    public float Elapsed => Current is null ? 0f : _network.Now - Current.StartedAt;

    /// <summary>True when the ad on screen is rewarded and has not paid out yet.</summary>
    public bool CanEarn => Current is { Format: AdFormat.Rewarded, IsEarn: false };

    public event Action<AdShowResult>? Opened;

    public event Action<AdShowResult>? Closed;

    /// <summary>Pays out the rewarded ad on screen (it stays open). False when there is nothing to earn.</summary>
    public bool Earn() => Current is not null && _unit!.Earn(Current);

    /// <summary>Closes the ad on screen. False when none is open.</summary>
    public bool Close()
    {
        if (Current is null) return false;
        var result = Current;
        var unit = _unit!;
        Current = null;
        _unit = null;
        unit.Close(result);
        AdNetwork.Raise(Closed, result);
        return true;
    }

    internal void Open(AdUnit unit, AdShowResult result)
    {
        _unit = unit;
        Current = result;
        AdNetwork.Raise(Opened, result);
    }

    internal void Tick()
    {
        float duration = _network.Settings.ShowDuration;
        if (Current is null || duration <= 0f || Elapsed < duration) return;
        if (_network.Settings.EarnWhenWatched) Earn();
        Close();
    }
}
