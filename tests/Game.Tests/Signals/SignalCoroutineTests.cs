/*
 * Checks that a coroutine can yield a signal and sleep until that signal is dispatched, and that
 * the wait leaves no handler behind once it ends or is stopped. A headless host drives the
 * coroutines step by step.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using QueltSignals;

namespace Game.Tests.Signals;

public sealed class SignalCoroutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Behaviour;

    [Fact]
    public void Coroutine_yielding_a_signal_waits_for_its_dispatch()
    {
        var signal = new TheSignalInt();
        var log = new List<string>();
        IEnumerator Routine()
        {
            log.Add("waiting");
            yield return signal;
            log.Add("resumed");
        }
        var runner = new GameObject("R").AddComponent<Runner>();
        runner.StartCoroutine(Routine());
        // Five steps without a dispatch must not resume the routine.
        _host.Step(5);
        Assert.Equal(new[] { "waiting" }, log);
        signal.Dispatch(3);
        _host.Step();
        Assert.Equal(new[] { "waiting", "resumed" }, log);
        Assert.Equal(0, signal.count);
    }

    [Fact]
    public void Stopping_the_routine_unsubscribes_from_the_signal()
    {
        var signal = new TheSignal();
        IEnumerator Routine()
        {
            yield return signal;
        }
        var runner = new GameObject("R").AddComponent<Runner>();
        var handle = runner.StartCoroutine(Routine());
        // StartCoroutine runs up to the first yield at once, so the subscription is there before
        // any step.
        Assert.Equal(1, signal.count);
        runner.StopCoroutine(handle);
        Assert.Equal(0, signal.count);
    }
}
