/*
 * Adapts the network's banner to the game's banner port: calls are forwarded to the banner, and
 * the banner's events are passed on as signals. The constructor subscribes to those events and
 * Dispose unsubscribes, so signals flow only between the two.
 */
using Engine.Services.Ads;
using QueltCore.Game.API;
using QueltSignals;

namespace QueltCore.Game.Controllers.Ads.InProcess;

/// <summary>The banner port over the in-process network's banner, shown at <see cref="placement"/>.</summary>
public sealed class InProcessBannerRunner : IAdsBannerRunner, IDisposable
{
    private readonly BannerAd _banner;

    public InProcessBannerRunner(AdNetwork network, string placement = "bottom")
    {
        ArgumentNullException.ThrowIfNull(network);
        _banner = network.Banner;
        this.placement = placement;
        _banner.Loaded += OnLoaded;
        _banner.LoadFailed += OnLoadFailed;
        _banner.Shown += OnShown;
        _banner.Hidden += OnHidden;
    }

    public string placement { get; }

    public TheSignal onLoad { get; } = new();
    public TheSignal onLoadFail { get; } = new();
    public TheSignal onClick { get; } = new();
    public TheSignal onShow { get; } = new();
    public TheSignal onHide { get; } = new();

    /// <summary>
    /// Goes straight to showing the banner at the placement, exactly as Show does; the banner's own
    /// Request is reached through Load.
    /// </summary>
    public void Request() => _banner.Show(placement);

    public void Load() => _banner.Request();

    public void Show() => _banner.Show(placement);

    public void Hide() => _banner.Hide();

    public void Destroy() => _banner.Destroy();

    /// <summary>
    /// Only detaches the handlers. The banner belongs to the network and stays as it is; taking it
    /// down needs Destroy.
    /// </summary>
    public void Dispose()
    {
        _banner.Loaded -= OnLoaded;
        _banner.LoadFailed -= OnLoadFailed;
        _banner.Shown -= OnShown;
        _banner.Hidden -= OnHidden;
    }

    private void OnLoaded() => onLoad.Dispatch();

    /// <summary>
    /// The port's signal has no argument, so the reason is dropped here.
    /// </summary>
    private void OnLoadFailed(string reason) => onLoadFail.Dispatch();

    private void OnShown(string at) => onShow.Dispatch();

    private void OnHidden() => onHide.Dispatch();
}
