/*
 * Exercises the object, component and prefab helpers inside a headless engine that counts as
 * playing. The tests build small hierarchies, call a helper and inspect the objects that result.
 * Destruction is deferred in this mode, so those tests look once before the host steps, when the
 * objects are still alive, and once after it, when they are gone. The two empty behaviours serve
 * only as component types to look up, add and remove.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using QueltCore.Plugins.Tools.QueltTools.Extensions;
using QueltCore.Tools.Extensions;
using QueltCore.Tools.Utils;

namespace Game.Tests.Tools;

public sealed class GameObjectExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Marker : Behaviour;

    private sealed class Other : Behaviour;

    [Fact]
    public void GetOrAddComponent_returns_the_present_component_and_adds_nothing()
    {
        var go = new GameObject("Holder");
        var marker = go.AddComponent<Marker>();
        int count = go.ComponentCount;

        // Three ways in, from the object, from its transform and by runtime type, must all find
        // the same instance, and the unchanged count proves that none of them added a second one.
        Assert.Same(marker, GameObjectExtensions.GetOrAddComponent<Marker>(go));
        Assert.Same(marker, go.Transform.GetOrAddComponent<Marker>());
        Assert.Same(marker, go.Transform.GetOrAddComponent(typeof(Marker)));
        Assert.Equal(count, go.ComponentCount);
    }

    [Fact]
    public void GetOrAddComponent_adds_a_missing_component_once()
    {
        var go = new GameObject("Holder");
        var added = go.Transform.GetOrAddComponent<Marker>();
        Assert.Same(added, go.GetComponent<Marker>());
        var byType = go.Transform.GetOrAddComponent(typeof(Other));
        Assert.IsType<Other>(byType);
        Assert.Same(byType, GameObjectExtensions.GetOrAddComponent<Other>(go));
        // The three are the transform, which each object has from the start, plus one Marker and
        // one Other; the repeated lookup added nothing.
        Assert.Equal(3, go.ComponentCount);
    }

    [Fact]
    public void Child_lookup_skips_only_the_calling_instance()
    {
        var root = new GameObject("Root");
        var self = root.AddComponent<Marker>();
        // The caller is the only Marker here, so the search must come back empty instead of
        // returning the caller itself.
        Assert.Null(self.GetComponentInChildrenExcludeThis<Marker>(true));

        var hidden = new GameObject("Hidden", root.Transform).AddComponent<Marker>();
        hidden.GameObject.SetActive(false);
        // The flag decides whether inactive objects are searched: the hidden child is passed over
        // with false and found with true.
        Assert.Null(self.GetComponentInChildrenExcludeThis<Marker>(false));
        Assert.Same(hidden, self.GetComponentInChildrenExcludeThis<Marker>(true));

        // Exclusion goes by instance, not by object, so two Markers on the same object find each
        // other.
        var sibling = root.AddComponent<Marker>();
        Assert.Same(sibling, self.GetComponentInChildrenExcludeThis<Marker>(false));
        Assert.Same(self, sibling.GetComponentInChildrenExcludeThis<Marker>(false));
    }

    [Fact]
    public void IsDestroyed_is_true_only_for_a_set_reference_to_a_destroyed_object()
    {
        // A null reference was never an object that got destroyed, so the answer is false, and the
        // call itself must accept null.
        Assert.False(((GameObject?)null).IsDestroyed());
        var go = new GameObject("Doomed");
        Assert.False(go.IsDestroyed());

        go.DestroyGameObject();
        // The request alone changes nothing yet; the object counts as destroyed only after the
        // frame has ended.
        Assert.False(go.IsDestroyed());
        _host.Step();
        Assert.True(go.IsDestroyed());
    }

    [Fact]
    public void Destruction_while_playing_waits_for_the_end_of_the_frame()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        var viaComponent = new GameObject("ViaComponent").AddComponent<Marker>();
        var keeper = new GameObject("Keeper");
        var removed = keeper.AddComponent<Marker>();

        child.DestroyGameObject();
        viaComponent.DestroyGameObject();
        removed.DestroyComponent();
        // Code that runs later in the same frame still sees the child and the component, so it
        // must not take the destroy call as finished.
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.True(removed.IsAlive);

        _host.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.False(child.IsAlive);
        Assert.False(viaComponent.GameObject.IsAlive);
        Assert.False(removed.IsAlive);
        Assert.True(keeper.IsAlive);
        Assert.Null(keeper.GetComponent<Marker>());
    }

    [Fact]
    public void SetLayerRecursively_reaches_every_descendant_active_or_not()
    {
        var root = new GameObject("Root");
        var a = new GameObject("A", root.Transform);
        var a1 = new GameObject("A1", a.Transform);
        var b = new GameObject("B", root.Transform);
        b.SetActive(false);
        var b1 = new GameObject("B1", b.Transform);
        GameObject[] all = [root, a, a1, b, b1];

        root.SetLayerRecursively(7);
        Assert.All(all, go => Assert.Equal(7, go.Layer));

        root.SetLayerRecursively("Water");
        Assert.All(all, go => Assert.Equal(Layers.Water, go.Layer));

        // Starting from A changes A and A1 only; the root and the branch under B keep the layer
        // from the previous call.
        a.SetLayerRecursively("UI");
        Assert.Equal([Layers.Water, Layers.UI, Layers.UI, Layers.Water, Layers.Water], all.Select(go => go.Layer));
    }

    [Fact]
    public void SetLayerRecursively_with_an_unknown_name_is_refused_by_the_engine_before_any_change()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child", root.Transform);
        // The unknown name fails before the root is written, so no object is left half changed and
        // both layers stay at 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.SetLayerRecursively("No Such Layer"));
        Assert.Equal(0, root.Layer);
        Assert.Equal(0, child.Layer);
    }

    [Fact]
    public void Instantiated_copies_carry_exactly_the_prefab_name()
    {
        var prefab = GameObject.CreateTemplate("Door");
        new GameObject("Hinge", prefab.Transform);
        var marker = prefab.AddComponent<Marker>();
        var holder = new GameObject("Holder");

        var copy = PrefabUtils.Instantiate(prefab, holder.Transform);
        // The copy's name equals the prefab's, with no suffix added, so lookups by name work on
        // copies too.
        Assert.Equal("Door", copy.Name);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal("Hinge", copy.Transform.GetChild(0).Name);

        var rootCopy = PrefabUtils.Instantiate(prefab);
        Assert.Equal("Door", rootCopy.Name);
        Assert.Null(rootCopy.Transform.Parent);

        // Given a component, the helper copies the whole object that owns it and returns the
        // matching component on the copy.
        var componentCopy = PrefabUtils.Instantiate(marker, holder.Transform);
        Assert.NotSame(marker, componentCopy);
        Assert.Equal("Door", componentCopy.Name);
        Assert.Same(holder.Transform, componentCopy.Transform.Parent);
    }

    [Fact]
    public void Instantiating_a_missing_prefab_logs_the_error_then_fails_in_the_engine()
    {
        // The collector is shared, so older entries are cleared to make the exact count of three
        // errors below meaningful.
        Log.Collector.Clear();
        Assert.Throws<ArgumentNullException>(() => PrefabUtils.Instantiate((GameObject)null!));
        Assert.Throws<ArgumentNullException>(() => PrefabUtils.Instantiate((Marker)null!));

        var destroyed = GameObject.CreateTemplate("Gone");
        EngineObject.DestroyImmediate(destroyed);
        // Assert.Throws wants the exact type, so a destroyed prefab is told apart from a null one:
        // ArgumentException here, ArgumentNullException above.
        Assert.Throws<ArgumentException>(() => PrefabUtils.Instantiate(destroyed));

        var errors = Log.Collector.GetEntries(LogType.Error);
        Assert.Equal(3, errors.Length);
        Assert.All(errors, e => Assert.Contains("Instance is null", e.Message));
    }
}
