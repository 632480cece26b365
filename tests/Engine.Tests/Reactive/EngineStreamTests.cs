/*
 * Checks that trigger and activation events arrive as R3 streams that can be mapped, filtered and
 * completed. Trigger streams deliver while the host steps, so those tests move or destroy objects,
 * step, and then read what was collected. Activation streams deliver inside SetActive and need no
 * step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Reactive;
using R3;

namespace Engine.Tests.Reactive;

public sealed class EngineStreamTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Carries no behaviour; it only lets the filter tell one object from the other.
    /// </summary>
    private sealed class Marker : Behaviour;

    [Fact]
    public void Trigger_streams_map_and_filter_like_any_stream()
    {
        var zone = new GameObject("Zone").AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2f);
        var entered = new List<string>();
        var exited = new List<string>();
        zone.OnTriggerEnterAsObservable()
            .Select(c => c.GetComponent<Marker>())
            .Where(m => m is not null)
            .Subscribe(m => entered.Add(m!.Name));
        zone.OnTriggerExitAsObservable().Subscribe(c => exited.Add(c.Name));

        var plain = new GameObject("Plain");
        // The zone reaches 1 unit from the origin, so both objects start well outside it. Being
        // kinematic, they stay where they are put.
        plain.Transform.Position = new Vector3(0, 5, 0);
        plain.AddComponent<SphereCollider>();
        plain.AddComponent<Rigidbody>().IsKinematic = true;
        var marked = new GameObject("Marked");
        marked.Transform.Position = new Vector3(0, 5, 0);
        marked.AddComponent<SphereCollider>();
        marked.AddComponent<Rigidbody>().IsKinematic = true;
        marked.AddComponent<Marker>();
        _host.Step(2, 0.02f);

        plain.Transform.Position = Vector3.Zero;
        marked.Transform.Position = Vector3.Zero;
        _host.Step(3, 0.02f);
        // Both objects entered, but the plain one has no Marker, so its null is filtered out.
        Assert.Equal(new[] { "Marked" }, entered);

        marked.Transform.Position = new Vector3(0, 5, 0);
        _host.Step(3, 0.02f);
        // The exit stream is unfiltered; the plain object is missing because it never left the
        // zone.
        Assert.Equal(new[] { "Marked" }, exited);
    }

    [Fact]
    public void Trigger_stream_completes_when_the_collider_object_is_destroyed()
    {
        var zone = new GameObject("Zone").AddComponent<BoxCollider>();
        bool completed = false;
        zone.OnTriggerEnterAsObservable().Subscribe(_ => { }, _ => completed = true);
        EngineObject.Destroy(zone.GameObject);
        // Destroy is deferred, so the stream completes only once a frame has run.
        _host.Step();
        Assert.True(completed);
    }

    [Fact]
    public void Activation_streams_report_each_change_without_the_current_state()
    {
        var go = new GameObject("Watched");
        var seen = new List<bool>();
        go.OnActiveChangedAsObservable().Subscribe(seen.Add);
        Assert.Empty(seen);
        go.SetActive(false);
        go.SetActive(true);
        // Repeats the current state, so it must add nothing to the list.
        go.SetActive(true);
        Assert.Equal(new[] { false, true }, seen);
    }
}
