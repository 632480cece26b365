namespace Engine.Services.Ads;

/// <summary>
/// A full-screen unit (rewarded or interstitial). Life cycle of one show:
/// <see cref="Show"/> → <see cref="Opened"/> (the modal <see cref="AdOverlay"/> is up; the game pauses itself here)
/// → for rewarded, optionally <see cref="Earned"/> → <see cref="Closed"/> (the game resumes here). A show that
/// fails raises <see cref="ShowFailed"/> on the next tick and then <see cref="Closed"/>; it never earns.
/// After a close the unit loads its next ad when <see cref="AdNetworkSettings.ReloadAfterClose"/> is set.
/// </summary>
public sealed class AdUnit : AdUnitBase
{
    private bool _available;

    internal AdUnit(AdNetwork network, AdFormat format) : base(network, format)
    {
    }

    /// <summary>True when an ad is loaded and no full-screen ad is on screen.</summary>
    public bool IsAvailable => State == AdUnitState.Ready && !Network.Overlay.IsOpen;

    /// <summary>The show started last, or null before the first one.</summary>
    public AdShowResult? LastResult { get; private set; }

    /// <summary>Raised with the new value whenever <see cref="IsAvailable"/> changes.</summary>
    public event Action<bool>? AvailabilityChanged;

    public event Action<AdShowResult>? Opened;

    public event Action<AdShowResult>? Earned;

    public event Action<AdShowResult>? ShowFailed;

    public event Action<AdShowResult>? Closed;

    /// <summary>
    /// Starts showing the loaded ad. Returns its result, or null (with a "ShowRefused" record) when no ad can
    /// run now; nothing opens then.
    /// </summary>
    public AdShowResult? Show(string placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        Network.Record(Format, AdRecordKind.ShowRequested, placement, "");
        if (!IsAvailable)
        {
            string reason = Network.Overlay.IsOpen ? "another ad is showing" : "no ad loaded (" + State + ")";
            Network.Record(Format, AdRecordKind.ShowRefused, placement, reason);
            return null;
        }

        var result = new AdShowResult(Format, placement, Network.Now);
        LastResult = result;
        State = AdUnitState.Showing;
        var settings = Network.Settings;
        if (settings.ForcedShowFailures > 0)
        {
            settings.ForcedShowFailures--;
            Network.QueueShowFailure(this, result);
            Network.RefreshAvailability();
            return result;
        }

        result.IsOpened = true;
        Network.Overlay.Open(this, result);
        Network.Record(Format, AdRecordKind.Opened, placement, "");
        Network.RefreshAvailability();
        AdNetwork.Raise(Opened, result);
        return result;
    }

    internal bool Earn(AdShowResult result)
    {
        if (Format != AdFormat.Rewarded || result.IsEarn || result.IsClosed) return false;
        result.IsEarn = true;
        result.EarnAmount = Network.Settings.RewardAmount;
        Network.Record(Format, AdRecordKind.Earned, result.Placement, result.EarnAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        result.RaiseEarned();
        AdNetwork.Raise(Earned, result);
        return true;
    }

    internal void Fail(AdShowResult result)
    {
        result.IsFailed = true;
        Network.Record(Format, AdRecordKind.ShowFailed, result.Placement, "forced failure");
        result.RaiseFailed();
        AdNetwork.Raise(ShowFailed, result);
        Close(result);
    }

    internal void Close(AdShowResult result)
    {
        if (result.IsClosed) return;
        State = AdUnitState.Empty;
        Network.Record(Format, AdRecordKind.Closed, result.Placement, result.IsEarn ? "earned" : "not earned");
        Network.RefreshAvailability();
        result.MarkClosed();
        AdNetwork.Raise(Closed, result);
        if (Network.Settings.ReloadAfterClose) Load();
    }

    internal void UpdateAvailability()
    {
        bool now = IsAvailable;
        if (now == _available) return;
        _available = now;
        AdNetwork.Raise(AvailabilityChanged, now);
    }

    private protected override void OnStateChanged() => Network.RefreshAvailability();
}
