using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Services.Ads;

/// <summary>
/// The in-process ad network: a rewarded, an interstitial and a banner unit, the modal overlay full-screen ads
/// show in, the consent flags and a history of every request and outcome. Nothing here pauses the game: the
/// game pauses on a unit's Opened and resumes on its Closed. Loads, time-outs and the overlay's duration run on
/// unscaled time and advance on <see cref="Tick"/> (once a frame once <see cref="AttachTo"/> is called).
/// Fill draws come from one <see cref="RandomSource"/>, seed 1 unless one is given, so runs repeat.
/// Main thread only.
/// </summary>
public sealed class AdNetwork
{
    private readonly Func<float> _clock;
    private readonly List<(AdUnit Unit, AdShowResult Result)> _pendingFailures = new();

    public AdNetwork(AdNetworkSettings? settings = null, RandomSource? random = null, IConsentProvider? consent = null, Func<float>? clock = null)
    {
        Settings = settings ?? new AdNetworkSettings();
        Random = random ?? new RandomSource(1);
        Consent = consent ?? new ConsentProvider();
        _clock = clock ?? (() => Time.UnscaledTime);
        Overlay = new AdOverlay(this);
        Rewarded = new AdUnit(this, AdFormat.Rewarded);
        Interstitial = new AdUnit(this, AdFormat.Interstitial);
        Banner = new BannerAd(this);
    }

    public AdNetworkSettings Settings { get; }

    public IConsentProvider Consent { get; }

    public AdUnit Rewarded { get; }

    public AdUnit Interstitial { get; }

    public BannerAd Banner { get; }

    public AdOverlay Overlay { get; }

    /// <summary>Every request and outcome, for the cheat panel.</summary>
    public AdLog History { get; } = new();

    /// <summary>Unscaled seconds, as the network's clock reads them.</summary>
    public float Now => _clock();

    internal RandomSource Random { get; }

    internal int TickCount { get; private set; }

    /// <summary>Starts loading the two full-screen units (the banner loads when requested or shown).</summary>
    public void LoadAll()
    {
        Rewarded.Load();
        Interstitial.Load();
    }

    /// <summary>Advances loads, retries, pending show failures and the overlay's duration.</summary>
    public void Tick()
    {
        TickCount++;
        float now = Now;
        Rewarded.Tick(now);
        Interstitial.Tick(now);
        Banner.Tick(now);
        if (_pendingFailures.Count > 0)
        {
            var failures = _pendingFailures.ToArray();
            _pendingFailures.Clear();
            foreach (var (unit, result) in failures) unit.Fail(result);
        }
        Overlay.Tick();
    }

    /// <summary>Ticks the network in every frame's update phase; dispose the result to stop.</summary>
    public IDisposable AttachTo(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return loop.AddHook(LoopPhase.Update, Tick);
    }

    internal void Record(AdFormat format, AdRecordKind kind, string placement, string detail) =>
        History.Add(new AdRecord(Now, format, kind, placement, detail));

    internal void QueueShowFailure(AdUnit unit, AdShowResult result) => _pendingFailures.Add((unit, result));

    internal void RefreshAvailability()
    {
        // Units are created after the overlay; guard the calls made while constructing.
        Rewarded?.UpdateAvailability();
        Interstitial?.UpdateAvailability();
    }

    // A throwing subscriber must not leave a show half-finished (overlay up, close never raised).
    internal static void Raise(Action? handler)
    {
        try { handler?.Invoke(); }
        catch (Exception e) { Diagnostics.Log.Exception(e); }
    }

    internal static void Raise<T>(Action<T>? handler, T value)
    {
        try { handler?.Invoke(value); }
        catch (Exception e) { Diagnostics.Log.Exception(e); }
    }
}
