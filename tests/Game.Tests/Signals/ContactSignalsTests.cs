/*
 * Checks the contact signals by running physics steps in a headless host. A typical test adds a
 * listener to an object through ContactSignals, subscribes to the signal that comes back, moves a
 * body or lets it fall, and then steps the host so that the physics can report the contact.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using QueltCore.Tools.Physics;

namespace Game.Tests.Signals;

public sealed class ContactSignalsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a trigger sphere at its default position and a kinematic box 5 units away on x. Being
    /// kinematic, the probe moves only when a test sets its position, so the test decides when it
    /// enters and leaves.
    /// </summary>
    private static (SphereCollider Zone, Rigidbody Probe) Scene()
    {
        var zoneObject = new GameObject("Zone");
        var zone = zoneObject.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        var probeObject = new GameObject("Probe");
        probeObject.Transform.Position = new Vector3(-5f, 0f, 0f);
        probeObject.AddComponent<BoxCollider>();
        var probe = probeObject.AddComponent<Rigidbody>();
        probe.IsKinematic = true;
        return (zone, probe);
    }

    [Fact]
    public void A_trigger_contact_carries_the_entering_collider_and_no_collision()
    {
        var (zone, probe) = Scene();
        var contacts = new List<ContactSignals.Contact>();
        ContactSignals.AddTriggerEnterSignal(zone.GameObject).On(contacts.Add);
        probe.Transform.Position = Vector3.Zero;
        _host.Step(2, 0.02f);
        var c = Assert.Single(contacts);
        Assert.Same(zone, c.self);
        Assert.Same(probe.GetComponent<Collider>(), c.other);
        Assert.Null(c.collision);
    }

    [Fact]
    public void Self_is_the_collider_present_when_the_listener_was_created()
    {
        var go = new GameObject("Late");
        go.Transform.Position = new Vector3(0f, 0.4f, 0f);
        go.AddComponent<Rigidbody>();
        // The listener is added before the box, so it finds no collider to keep as self, and the
        // collider added next does not fill it in later.
        var signal = ContactSignals.AddCollisionEnterSignal(go);
        go.AddComponent<BoxCollider>();
        // The floor is 1 high and centred at -0.5, so its top lies at 0, just below the centre of
        // the body that starts at 0.4.
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        var contacts = new List<ContactSignals.Contact>();
        signal.On(contacts.Add);
        _host.Step(10, 0.02f);
        var c = Assert.Single(contacts);
        Assert.Null(c.self);
        Assert.Same(floor.GetComponent<Collider>(), c.other);
        Assert.NotNull(c.collision);
        Assert.Same(c.other, c.collision!.Collider);
    }

    [Fact]
    public void Two_adds_give_two_listeners_and_each_contact_dispatches_both()
    {
        var (zone, probe) = Scene();
        var first = ContactSignals.AddTriggerExitSignal(zone.GameObject);
        var second = ContactSignals.AddTriggerExitSignal(zone.GameObject);
        Assert.NotSame(first, second);
        // Each add puts its own component on the object instead of reusing the one there.
        Assert.Equal(2, zone.GetComponents<ContactSignals.TriggerExit>().Length);
        int a = 0, b = 0;
        first.On(_ => a++);
        second.On(_ => b++);
        // An exit needs an entry first: the probe goes in for two steps, then out on the far side.
        probe.Transform.Position = Vector3.Zero;
        _host.Step(2, 0.02f);
        probe.Transform.Position = new Vector3(5f, 0f, 0f);
        _host.Step(2, 0.02f);
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void Destroy_drops_the_subscriptions_and_the_component()
    {
        var (zone, _) = Scene();
        var signal = ContactSignals.AddTriggerStaySignal(zone.GameObject);
        signal.On(_ => { });
        var listener = zone.GetComponent<ContactSignals.TriggerStay>()!;
        listener.Destroy();
        // The subscriptions are gone at once, while the component is looked up only after a step.
        // The variable still holds a reference; its conversion to bool reports the destroyed
        // state.
        Assert.Equal(0, signal.count);
        _host.Step();
        Assert.False(listener);
        Assert.Null(zone.GetComponent<ContactSignals.TriggerStay>());
    }
}
