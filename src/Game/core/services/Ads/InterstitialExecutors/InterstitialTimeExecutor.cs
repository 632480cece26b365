using Engine.Core;
using Engine.Hosting;
using QueltSignals;

namespace QueltCore.Game.Controllers.Ads.InterstitialExecutors;

/// <summary>
/// An executor that counts down on scaled time while it runs. The countdown stands still while the unit is
/// paused by a holder, while any executor's ad runs, while <see cref="IsBlocked"/> holds and, being scaled, while
/// the game is paused. At zero it runs an ad when the cooldown allows and one is loaded; else it tries again after
/// one second (not loaded) or once the cooldown ends. Idle until <see cref="Run"/> and after <see cref="Stop"/>.
/// The per-frame step allocates nothing.
/// </summary>
public abstract class InterstitialTimeExecutor : InterstitialExecutor
{
    private IDisposable? _update;

    public float timeout { get; private set; }

    public float countdown { get; private set; }

    public bool running => _update is not null;

    public void Run(float value)
    {
        Log($"Run. Timeout {value}");
        timeout = value;
        countdown = value;
        _update?.Dispose();
        _update = EngineRuntime.RequireLoop().AddHook(LoopPhase.Update, Update);
    }

    public void Stop()
    {
        if (_update is null) return;
        Log("Stopped");
        _update.Dispose();
        _update = null;
    }

    protected override void StartInternal(SignalHub hub)
    {
        Stop();
        controller.rvRunner?.onRun.On(Reset, true);
    }

    protected override void DisposeInternal()
    {
        Stop();
        controller.rvRunner?.onRun.Off(Reset);
    }

    protected override void ResetInternal() => countdown = timeout;

    protected virtual void UpdateInternal() { }

    protected virtual bool IsBlocked() => false;

    private void Update()
    {
        if (controller.IsPaused()) return;
        UpdateInternal();
        if (isAnyRunning || IsBlocked()) return;
        countdown -= Time.DeltaTime;
        if (countdown > 0f) return;
        float now = Time.UnscaledTime;
        if (now >= controller.nextRunAvailableTimestamp)
        {
            if (controller.IsLoaded())
            {
                RunAd();
            }
            else
            {
                Log("Is not loaded");
                countdown = 1f;
            }
        }
        else
        {
            Log("Not enough time has passed between interstitials");
            countdown = MathF.Max(controller.nextRunAvailableTimestamp - now, 0f);
        }
    }
}
