/*
 * Turns the events of the network's interstitial unit into signals, on the runner for all
 * listeners and on the model of the current run. TryRun sets that model, the unit's open and close
 * handlers read it, and close ends the run. Dispose detaches the handlers from the unit, which the
 * runner does not own.
 */
using Engine.Services.Ads;
using QueltCore.Game.API;
using QueltCore.Game.Models;
using QueltSignals;

namespace QueltCore.Game.Controllers.Ads.InProcess;

/// <summary>
/// The interstitial port over the in-process network's interstitial unit. Each run gets a model of its own whose
/// <c>onClose</c> fires once when the network closes the show, also after a failed show that never opened.
/// </summary>
public sealed class InProcessInterstitialRunner : IAdsInterstitialRunner, IDisposable
{
    private readonly AdUnit _unit;
    /// <summary>
    /// Null between runs; unit events arriving then reach only the runner's own signals.
    /// </summary>
    private InterstitialResultModel? _current;

    public InProcessInterstitialRunner(AdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        _unit = network.Interstitial;
        _unit.Opened += OnOpened;
        _unit.Closed += OnClosed;
        _unit.LoadFailed += OnLoadFailed;
    }

    public TheSignal onRun { get; } = new();
    public TheSignal onOpen { get; } = new();
    public TheSignal onClose { get; } = new();
    public TheSignal onLoadFail { get; } = new();
    public TheSignal onClick { get; } = new();

    public bool IsLoaded() => _unit.IsAvailable;

    public InterstitialResultModel? TryRun(string placementName)
    {
        if (!_unit.IsAvailable) return null;
        var model = new InterstitialResultModel();
        // Set before Show, so an open raised inside that call already finds this run's model.
        _current = model;
        if (_unit.Show(placementName) is null)
        {
            _current = null;
            return null;
        }
        onRun.Dispatch();
        model.onRun.Dispatch();
        return model;
    }

    public void Dispose()
    {
        _unit.Opened -= OnOpened;
        _unit.Closed -= OnClosed;
        _unit.LoadFailed -= OnLoadFailed;
    }

    private void OnOpened(AdShowResult result)
    {
        onOpen.Dispatch();
        _current?.onOpen.Dispatch();
    }

    private void OnClosed(AdShowResult result)
    {
        var model = _current;
        // Cleared before dispatching, so a close listener that calls TryRun keeps its new model
        // instead of having it wiped here.
        _current = null;
        onClose.Dispatch();
        model?.onClose.Dispatch();
    }

    private void OnLoadFailed(string reason) => onLoadFail.Dispatch();
}
