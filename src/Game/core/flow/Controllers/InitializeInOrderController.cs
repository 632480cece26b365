using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;

namespace QueltCore.Game.Controllers;

/// <summary>
/// One start signal for a scene: participants register callbacks with an order during injection; a short
/// <see cref="delay"/> (milliseconds on the engine's clock, <see cref="Time.Clock"/>) after the container
/// initialises it, the callbacks run lowest order first (a stable sort: equal orders keep registration order), on
/// the main thread's pump when a host runs. Registrations after the start stage began run at once or are refused.
/// </summary>
public class InitializeInOrderController : ControllerInternal, IInitializable
{
    public sealed record Entry(Action callback, int order);

    public int delay = 100;
    private readonly List<Entry> _entries = new();
    private bool _initialized;

    public void Add(Action callback, int order, bool callIfInitializeStagePassed)
    {
        if (_initialized)
        {
            if (callIfInitializeStagePassed) callback();
            else Log.Error("Initialize stage passed!");
            return;
        }
        _entries.Add(new Entry(callback, order));
    }

    public void Initialize()
    {
        int wait = delay;
        _initialized = true;
        if (wait < 1)
        {
            RunEntries();
            return;
        }
        var context = EngineRuntime.Loop?.Context;
        // Posted from where the delay ends (a clock the frames move ends it on the main thread), so the entries run
        // in the pump of the frame that passed the delay.
        Task.Delay(TimeSpan.FromMilliseconds(wait), Time.Clock).ContinueWith(_ =>
        {
            if (context is null) RunEntries();
            else context.Post(static s => ((InitializeInOrderController)s!).RunEntries(), this);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void RunEntries()
    {
        // OrderBy is stable; List.Sort is not.
        foreach (var entry in _entries.OrderBy(e => e.order).ToList()) entry.callback();
    }
}
