using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Hosting;

namespace App;

/// <summary>
/// Turns Ctrl+C (SIGINT) and SIGTERM into the quit the game itself would ask for, so a stopped run ends as a
/// closed window does: the loop finishes its frame, the host shuts down and every quit notification runs. The
/// signal only sets a flag (it arrives on another thread); a loop hook calls <see cref="Application.Quit"/> on the
/// main thread. Only the first signal is held back: a second one ends the process at once, for a run that hangs.
/// Disposing gives the signals their default handling back.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly Action _quitIfRequested;
    private int _requests;

    private StopSignals(bool listen)
    {
        _registrations = listen
            ? [PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal)]
            : [];
        // Made once: the hook runs every frame and must not allocate.
        _quitIfRequested = QuitIfRequested;
    }

    /// <summary>Starts listening for SIGINT and SIGTERM.</summary>
    public static StopSignals Listen() => new(listen: true);

    /// <summary>A stop that only <see cref="Request"/> triggers, for runs driven from code.</summary>
    public static StopSignals Manual() => new(listen: false);

    /// <summary>True once a stop was asked for. Any thread.</summary>
    public bool Requested => Volatile.Read(ref _requests) > 0;

    /// <summary>Asks the run to stop, as a signal does. Any thread.</summary>
    public void Request() => Interlocked.Increment(ref _requests);

    /// <summary>Makes <paramref name="loop"/> quit at the end of the frame in which a stop is seen. Dispose the result to detach.</summary>
    public IDisposable QuitWhenRequested(EngineLoop loop) => loop.AddHook(LoopPhase.EndOfFrame, _quitIfRequested);

    private void QuitIfRequested()
    {
        if (Requested && !Application.QuitRequested) Application.Quit();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _requests) == 1) context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
