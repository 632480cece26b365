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
        signal.Dispatch();

        Assert.Equal(0, listener.Calls);
        Assert.Equal(1, survivor.Calls);
        Assert.Equal(1, signal.count);
    }
}
