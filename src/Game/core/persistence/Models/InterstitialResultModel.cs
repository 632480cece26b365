using QueltSignals;

namespace QueltCore.Game.Models;

/// <summary>The events of one interstitial ad show.</summary>
public class InterstitialResultModel : CoreModel
{
    public TheSignal onRun { get; } = new();
    public TheSignal onOpen { get; } = new();
    public TheSignal onInterstitialClick { get; } = new();
    public TheSignal onClose { get; } = new();

    /// <summary>Removes every handler the last use added.</summary>
    public void Reset()
    {
        onRun.OffAll();
        onOpen.OffAll();
        onInterstitialClick.OffAll();
        onClose.OffAll();
    }

    /// <summary>Repeats every event of <paramref name="anotherModel"/> on the like-named signal of this model.</summary>
    public void Listen(InterstitialResultModel anotherModel)
    {
        ArgumentNullException.ThrowIfNull(anotherModel);
        if (ReferenceEquals(anotherModel, this))
            return;
        anotherModel.onRun.On(onRun.Dispatch);
        anotherModel.onOpen.On(onOpen.Dispatch);
        anotherModel.onInterstitialClick.On(onInterstitialClick.Dispatch);
        anotherModel.onClose.On(onClose.Dispatch);
    }
}
