using Engine.Hosting;
using Engine.Services.Ads;
using QueltCore.Game.API;

namespace QueltCore.Game.Controllers.Ads.InProcess;

/// <summary>
/// Starts the in-process network: it ticks every frame of the running host from then on, its modal ad is drawn
/// for the player to watch or close, and both full-screen units begin loading. Disposal stops both.
/// </summary>
public sealed class InProcessAdsStarter(AdNetwork network) : IAdsStarter, IDisposable
{
    private IDisposable? _tick;
    private InProcessAdOverlayView? _view;

    public void Start()
    {
        if (_tick is null && EngineRuntime.Loop is { } loop)
        {
            _tick = network.AttachTo(loop);
            _view = new InProcessAdOverlayView(network);
        }
        network.LoadAll();
    }

    public void Dispose()
    {
        _tick?.Dispose();
        _tick = null;
        _view?.Dispose();
        _view = null;
    }
}
