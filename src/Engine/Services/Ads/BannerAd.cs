namespace Engine.Services.Ads;

/// <summary>
/// The banner strip. <see cref="Show"/> puts a loaded banner up at once, or loads one and puts it up when it
/// arrives; <see cref="Hide"/> takes it down and keeps it loaded; <see cref="Destroy"/> drops it and any
/// pending show. The banner is not modal: it never opens the <see cref="AdOverlay"/>.
/// </summary>
public sealed class BannerAd : AdUnitBase
{
    private string? _pendingPlacement;

    internal BannerAd(AdNetwork network) : base(network, AdFormat.Banner)
    {
    }

    public bool IsShown => State == AdUnitState.Showing;

    /// <summary>The placement shown, or waiting to be shown; null when neither.</summary>
    public string? Placement { get; private set; }

    public event Action<string>? Shown;

    public event Action? Hidden;

    /// <summary>Asks for a banner to be loaded, without showing it.</summary>
    public void Request() => Load();

    /// <summary>Shows the banner at <paramref name="placement"/>; true when it is on screen now, false when it waits for a load.</summary>
    public bool Show(string placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        Network.Record(Format, AdRecordKind.ShowRequested, placement, "");
        Placement = placement;
        if (State == AdUnitState.Showing) return true;
        if (State == AdUnitState.Ready)
        {
            PutUp(placement);
            return true;
        }
        _pendingPlacement = placement;
        Load();
        return false;
    }

    /// <summary>Takes the banner down; it stays loaded. Also cancels a show waiting for a load.</summary>
    public void Hide()
    {
        _pendingPlacement = null;
        if (State != AdUnitState.Showing)
        {
            if (State != AdUnitState.Ready) Placement = null;
            return;
        }
        State = AdUnitState.Ready;
        Network.Record(Format, AdRecordKind.BannerHidden, Placement ?? "", "");
        Placement = null;
        AdNetwork.Raise(Hidden);
    }

    /// <summary>Takes the banner down for good; a later <see cref="Show"/> or <see cref="Request"/> loads a new one.</summary>
    public void Destroy()
    {
        Hide();
        if (State == AdUnitState.Empty) return;
        State = AdUnitState.Empty;
        Network.Record(Format, AdRecordKind.BannerDestroyed, "", "");
    }

    private protected override void OnLoaded()
    {
        if (_pendingPlacement is null) return;
        string placement = _pendingPlacement;
        _pendingPlacement = null;
        PutUp(placement);
    }

    private void PutUp(string placement)
    {
        State = AdUnitState.Showing;
        Placement = placement;
        Network.Record(Format, AdRecordKind.Opened, placement, "");
        AdNetwork.Raise(Shown, placement);
    }
}
