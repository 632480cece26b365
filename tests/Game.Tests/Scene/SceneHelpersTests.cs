/*
 * Checks a group of small, independent scene helpers: catalogue signals, string constants, cached
 * lists and components, the installer filler and the destruction listeners. Each test builds its
 * own objects and shares only the host, while the nested types serve as minimal components for the
 * generic helpers. Several tests turn on order: what was cached before a component was added, or
 * what was set before an object was activated.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Misc;
using QueltSignals;

namespace Game.Tests.Scene;

public sealed class SceneHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Catalogue_signals_are_one_per_hub_and_distinct_by_type()
    {
        var project = new SignalHub("Project");
        var scene = project.CreateSub("Scene");
        Assert.Same(scene.Get<QCSgnl.ReviveSignals.Apply>(), scene.Get<QCSgnl.ReviveSignals.Apply>());
        // A sub hub has its own signal of the same type, so listeners on the scene do not hear the
        // project's one.
        Assert.NotSame(project.Get<QCSgnl.ReviveSignals.Apply>(), scene.Get<QCSgnl.ReviveSignals.Apply>());
        int applied = 0;
        scene.Get<QCSgnl.ReviveSignals.Apply>().On(() => applied++);
        // Dispatched on the same hub as the listener, so only the signal type keeps the two apart.
        scene.Get<QCSgnl.ReviveSignals.Cancel>().Dispatch();
        Assert.Equal(0, applied);
    }

    /// <summary>
    /// Pins the text letter for letter, because it cannot be derived from the constant's name:
    /// Dig_Particle holds RockHit.
    /// </summary>
    [Theory]
    [InlineData(QCStr.Res_Upgrade, "Upgarde")]
    [InlineData(QCStr.Dig_Particle, "RockHit")]
    [InlineData(QCStr.Diving_Splash, "DivingSplash")]
    [InlineData(QCStr.CurrSceneName, "CurrSceneName")]
    [InlineData(QCStr.RoutineHost, "RoutineHost")]
    public void String_constants_keep_their_values(string value, string expected) => Assert.Equal(expected, value);

    /// <summary>
    /// Only public const fields are literals and counted, so adding or removing one means changing
    /// this number.
    /// </summary>
    [Fact]
    public void There_are_seventy_one_string_constants()
        => Assert.Equal(71, typeof(QCStr).GetFields().Count(f => f.IsLiteral));

    public sealed class Item : Behaviour;
    public sealed class ItemList : CachedChildrenList<Item>;

    [Fact]
    public void Cached_children_list_is_built_once_own_object_first_and_rebuilt_by_cache()
    {
        var root = new GameObject("Root");
        var own = root.AddComponent<Item>();
        var hidden = new GameObject("Hidden", root.Transform);
        hidden.SetActive(false);
        var inHidden = hidden.AddComponent<Item>();
        var list = root.AddComponent<ItemList>();
        // The first read builds the list: the object's own item comes first, and items on inactive
        // children are included.
        Assert.Equal([own, inHidden], list.list);
        var later = new GameObject("Later", root.Transform).AddComponent<Item>();
        // The new child is not seen until Cache rebuilds the list.
        Assert.Equal(2, list.Count);
        list.Cache();
        Assert.Equal(3, list.Count);
        Assert.Same(later, list[2]);
        var fresh = new GameObject("X").AddComponent<Item>();
        // Writing by index replaces the entry in place, even with an item from outside the
        // hierarchy.
        list[0] = fresh;
        Assert.Equal(3, list.Count);
        Assert.Same(fresh, list[0]);
    }

    [Fact]
    public void Cached_children_list_is_empty_without_items_and_can_use_a_custom_list()
    {
        var go = new GameObject("Empty");
        var list = go.AddComponent<ItemList>();
        Assert.Empty(list);
        var custom = go.AddComponent<ItemList>();
        custom._useCustomList = true;
        var item = new GameObject("I").AddComponent<Item>();
        // With the custom list switched on, Add goes to _customList and not to the items found
        // among the children.
        custom.Add(item);
        Assert.Same(item, Assert.Single(custom._customList));
    }

    [Fact]
    public void Cached_component_is_looked_up_once()
    {
        var go = new GameObject("G");
        var owner = go.AddComponent<Item>();
        var cached = new CachedComponent<ItemList>(owner);
        // A failed lookup is not kept: the component added next is found on the second read.
        Assert.Null(cached.value);
        var l = go.AddComponent<ItemList>();
        Assert.Same(l, cached.value);
    }

    public sealed class CountingInstaller : ComponentInstaller
    {
        /// <summary>
        /// Static, so the count outlives a single instance; the test sets it to zero before use.
        /// </summary>
        public static int Runs;
        public override void InstallBindings() => Runs++;
    }

    [Fact]
    public void The_filler_adds_only_installers_below_its_container_before_the_context_installs()
    {
        CountingInstaller.Runs = 0;
        var go = new GameObject("Ctx");
        // Kept inactive until the filler has its container, since activation is what makes it
        // collect the installers. AutoRun is off so that the list can be checked before Run.
        go.SetActive(false);
        var ctx = go.AddComponent<SceneContext>();
        ctx.AutoRun = false;
        var filler = go.AddComponent<ContextAutoFillerByChildren>();
        var box = new GameObject("Box", go.Transform);
        // A sibling of the container, below the context but not below the box, so it must be left
        // out.
        new GameObject("Outside", go.Transform).AddComponent<CountingInstaller>();
        var inside = new GameObject("Inside", box.Transform).AddComponent<CountingInstaller>();
        filler._useContainer = true;
        filler._container = box.Transform;
        go.SetActive(true);
        Assert.Same(inside, Assert.Single(ctx.Installers));
        ctx.Run();
        // Two installers exist in the hierarchy, and just the collected one has run.
        Assert.Equal(1, CountingInstaller.Runs);
    }

    [Fact]
    public void Routine_host_and_destroy_listener_signal_their_destruction()
    {
        var host = new GameObject(QCStr.RoutineHost).AddComponent<RoutineHost>();
        var listener = host.GameObject.AddComponent<OnDestroyListener>();
        int heard = 0;
        listener.onDestroy.Once(() => heard++);
        EngineObject.Destroy(host.GameObject);
        // The signal and the flag are read after a step, when the destruction has taken effect.
        _host.Step();
        Assert.Equal(1, heard);
        Assert.True(host.isDestroyed);
    }
}
