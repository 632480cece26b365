using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Controllers.Ads.Single;
using QueltCore.Game.Models;
using QueltCore.Game.Settings.Modules;
using QueltSignals;

namespace QueltCore.Game.Controllers.Ads.InterstitialExecutors;

/// <summary>
/// One rule that may show an interstitial: it picks the moment and the placement and asks the unit controller,
/// which still applies its own checks. <see cref="isAnyRunning"/> is shared by every executor: true from an
/// accepted run until any executor resets; a stopped engine host clears it.
/// </summary>
public abstract class InterstitialExecutor : CoreController
{
    static InterstitialExecutor() => EngineRuntime.Stopped += () => isAnyRunning = false;

    public static bool isAnyRunning { get; protected set; }

    [Inject] public InterstitialAdUnitController controller { get; private set; } = null!;

    public IsAdGCSModule settings => controller.settings;

    public abstract string name { get; }

    public abstract string placementName { get; }

    public void Start(SignalHub hub)
    {
        Log("Start");
        StartInternal(hub);
    }

    public void Log(string message) => Engine.Diagnostics.Log.Info("<color=#FFE04B>[" + name + "]</color> " + message);

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        DisposeInternal();
    }

    public void Reset()
    {
        isAnyRunning = false;
        ResetInternal();
    }

    public void OnAdRunningStarted() => isAnyRunning = true;

    protected virtual void StartInternal(SignalHub hub) { }

    protected virtual void DisposeInternal() { }

    protected virtual void ResetInternal() { }

    protected virtual InterstitialResultModel? RunAd()
    {
        var result = controller.TryRun(placementName, false);
        if (result is not null)
        {
            isAnyRunning = true;
            OnAdRun(result);
        }
        return result;
    }

    private void OnAdRun(InterstitialResultModel result) => result.onClose.On(Reset);
}
