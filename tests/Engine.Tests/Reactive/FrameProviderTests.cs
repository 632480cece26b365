/*
 * Checks how R3's frame and time providers are tied to the engine loop. Subscriptions only tick
 * while the host steps, so each test subscribes, steps a set number of frames and compares what
 * was seen.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Reactive;
using R3;

namespace Engine.Tests.Reactive;

public sealed class FrameProviderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_started_host_makes_the_engine_providers_the_defaults()
    {
        // No step is run first, so creating the host must be enough to install the defaults.
        Assert.Same(EngineFrameProvider.Update, ObservableSystem.DefaultFrameProvider);
        Assert.Same(EngineTimeProvider.Instance, ObservableSystem.DefaultTimeProvider);
    }

    [Fact]
    public void Per_frame_streams_run_in_their_phase()
    {
        var seen = new List<string>();
        using var a = Observable.EveryUpdate().Subscribe(_ => seen.Add("update"));
        using var b = Observable.EveryUpdate(EngineFrameProvider.LateUpdate).Subscribe(_ => seen.Add("late"));
        using var c = Observable.EveryUpdate(EngineFrameProvider.FixedUpdate).Subscribe(_ => seen.Add("fixed"));
        // A frame of 0.02 s holds one fixed step, so each stream fires once and the list shows the
        // order of the phases.
        _host.Step(1, 0.02f);
        Assert.Equal(["fixed", "update", "late"], seen);
        // Ends only the update stream; the other two must keep their order without it.
        a.Dispose();
        seen.Clear();
        _host.Step(1, 0.02f);
        Assert.Equal(["fixed", "late"], seen);
    }

    [Fact]
    public void Take_until_destroyed_ends_the_stream_with_the_object()
    {
        var go = new GameObject("Owner");
        int ticks = 0;
        bool completed = false;
        Observable.EveryUpdate().TakeUntilDestroyed(go).Subscribe(_ => ticks++, _ => completed = true);
        _host.Step(2);
        EngineObject.Destroy(go);
        _host.Step(3);
        Assert.True(completed);
        Assert.Equal(3, ticks); // the destroy lands at the end of the next frame
        int late = 0;
        // The object is already destroyed here, so the new stream has to end before its first
        // tick.
        Observable.EveryUpdate().TakeUntilDestroyed(go).Subscribe(_ => late++);
        _host.Step(2);
        Assert.Equal(0, late);
    }
}
