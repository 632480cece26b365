/*
 * Checks what a signal does with subscriptions whose handler belongs to a destroyed component.
 * Each test builds objects in a headless engine host, subscribes instance methods so that the
 * delegate's target is the component, destroys the owner and dispatches. Call counts show who was
 * reached, and the signal's own count shows which records stayed. The host field is set up before
 * a test body creates objects, and is disposed after it.
 */
using Engine.Core;
using Engine.Hosting;
using QueltSignals;

namespace Game.Tests.Signals;

public sealed class SignalEndedTargetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Listener : Behaviour
    {
        public int Calls;
        public void Hit() => Calls++;
    }

    [Fact]
    public void Handler_of_a_destroyed_object_is_not_called_and_its_record_leaves()
    {
        var signal = new TheSignal();
        var listener = new GameObject("Listener").AddComponent<Listener>();
        var survivor = new GameObject("Survivor").AddComponent<Listener>();
        signal.On(listener.Hit);
        signal.On(survivor.Hit);

        EngineObject.DestroyImmediate(listener.GameObject);
        // The count is read only after this dispatch, so the test leaves open whether the record
        // goes at the destruction or during the pass.
        signal.Dispatch();

        Assert.Equal(0, listener.Calls);
        Assert.Equal(1, survivor.Calls);
        Assert.Equal(1, signal.count);
    }

    [Theory]
    // the listener's subscription kind
    [InlineData("plain")]
    [InlineData("once")]
    [InlineData("when")]
    [InlineData("offWhenLate")]
    [InlineData("priority")]
    public void Whatever_its_rules_a_destroyed_listener_is_skipped_and_leaves(string kind)
    {
        var signal = new TheSignal();
        var listener = new GameObject("Listener").AddComponent<Listener>();
        var record = kind == "once" ? signal.Once(listener.Hit) : signal.On(listener.Hit);
        if (kind == "when") record.When(() => true);
        if (kind == "offWhenLate") record.OffWhen(() => false);
        if (kind == "priority") record.Priority(5);
        // A pass with the listener still alive gives the one expected call, so a kind that never
        // fires would fail too. The "once" record is used up here, before the destruction.
        signal.Dispatch();

        EngineObject.DestroyImmediate(listener.GameObject);
        signal.Dispatch();

        Assert.Equal(1, listener.Calls);
        Assert.False(record.IsAddedToSignal());
    }

    [Fact]
    public void A_listener_destroyed_by_an_earlier_handler_of_the_same_pass_is_not_called()
    {
        var signal = new TheSignal();
        var listener = new GameObject("Listener").AddComponent<Listener>();
        var survivor = new GameObject("Survivor").AddComponent<Listener>();
        // This lambda's target is not the destroyed component, so its record stays: the final
        // count of 2 is this one plus the survivor.
        signal.On(() => EngineObject.DestroyImmediate(listener.GameObject));
        signal.On(listener.Hit);
        signal.On(survivor.Hit);

        signal.Dispatch();

        Assert.Equal((0, 1), (listener.Calls, survivor.Calls));
        Assert.Equal(2, signal.count);
    }

    [Fact]
    public void A_listener_destroyed_inside_a_nested_pass_is_skipped_by_both_passes()
    {
        var signal = new TheSignal<int>();
        var listener = new GameObject("Listener").AddComponent<Counter>();
        // Depth 0 starts the nested pass, and depth 1 destroys the listener before either pass has
        // reached its record. Both must then skip it, leaving only this lambda in the count.
        signal.On(depth =>
        {
            if (depth == 0)
                signal.Dispatch(1);
            else
                EngineObject.DestroyImmediate(listener.GameObject);
        });
        signal.On(listener.Add);

        signal.Dispatch(0);

        Assert.Equal(0, listener.Calls);
        Assert.Equal(1, signal.count);
    }

    private sealed class Counter : Behaviour
    {
        public int Calls;
        public void Add(int value) => Calls++;
    }
}
