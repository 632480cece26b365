using System.Collections;
using Engine.Core;

namespace Engine.Coroutines;

/// <summary>
/// A routine of one timed wait that a behaviour runs again and again (a fire pause, a reload) without a new
/// routine or handle per run: a run calls <c>begin</c>, which does the run's first work and returns the seconds to
/// wait (scaled time, as <see cref="WaitForSeconds"/>), waits them and calls <c>end</c>. <see cref="Run"/> starts a
/// run hosted by the behaviour as <see cref="Behaviour.StartCoroutine(IEnumerator)"/> does, <c>begin</c> inside the
/// call, on the previous run's handle once that run is over; the handle is never given out, so no one else can wait
/// on it. A run ends with its host like any routine, without <c>end</c>.
/// Decide: a run started while the previous one still goes runs beside it on a copy, as two started routines would.
/// Main thread only.
/// </summary>
public sealed class TimedRoutine : IEnumerator
{
    private readonly Behaviour _host;
    private readonly Func<float> _begin;
    private readonly Action _end;
    private readonly WaitForSeconds _wait = new(0f);
    private Coroutine? _run;
    private Phase _phase;

    public TimedRoutine(Behaviour host, Func<float> begin, Action end)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(begin);
        ArgumentNullException.ThrowIfNull(end);
        _host = host;
        _begin = begin;
        _end = end;
    }

    private enum Phase
    {
        Ready,
        Waiting,
        Done,
    }

    /// <summary>Whether the latest run of this routine still goes.</summary>
    public bool IsRunning => _run is { IsRunning: true };

    /// <summary>Starts a run hosted by the behaviour; a host that is not live logs as StartCoroutine does and nothing runs.</summary>
    public void Run()
    {
        if (IsRunning)
        {
            // Rare: only a second start within one pause. The copy keeps both runs whole.
            new TimedRoutine(_host, _begin, _end).Run();
            return;
        }
        _phase = Phase.Ready;
        _run = _host.StartCoroutine(this, _run);
    }

    object? IEnumerator.Current => _phase == Phase.Waiting ? _wait : null;

    bool IEnumerator.MoveNext()
    {
        switch (_phase)
        {
            case Phase.Ready:
                _wait.Seconds = _begin();
                _phase = Phase.Waiting;
                return true;
            case Phase.Waiting:
                _phase = Phase.Done;
                _end();
                return false;
            default:
                return false;
        }
    }

    void IEnumerator.Reset() => throw new NotSupportedException("Start the routine again with Run.");
}
