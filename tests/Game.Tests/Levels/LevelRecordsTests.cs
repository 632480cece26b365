/*
 * Exercises Level and LevelItem as single components, without a level scene. The constructor binds
 * a signal hub in a small container and subscribes listeners that write what they hear into
 * _heard. A test then adds a component, injects it from that container, drives it and compares the
 * joined text with the expected signals. The hub is shared by the component and the listeners, so
 * a missing or doubled dispatch shows up as a different string.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Game.Tests.Flow;
using QueltCore.Game.Controllers;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Tools.Extensions;
using QueltSignals;

namespace Game.Tests.Levels;

public sealed class LevelRecordsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();
    private readonly SignalHub _hub = new("Scene");
    private readonly DiContainer _container = new();
    private readonly List<string> _heard = new();

    /// <summary>
    /// The bindings must exist before Injected is called, and the listeners before a level acts, or
    /// early signals would go unrecorded. The mark after "Win" is taken during the dispatch, so "+"
    /// proves that won was already set when listeners ran.
    /// </summary>
    public LevelRecordsTests()
    {
        _container.Bind<SignalHub>().FromInstance(_hub);
        _container.BindDefault<InitializeInOrderController>();
        _hub.Get<QCSgnl.LevelSignals.Win>().On(l => _heard.Add("Win" + (l.won ? "+" : "-")));
        _hub.Get<QCSgnl.LevelSignals.Fail>().On(_ => _heard.Add("Fail"));
        _hub.Get<QCSgnl.LevelSignals.Finish>().On(_ => _heard.Add("Finish"));
        _hub.Get<QCSgnl.LevelSignals.SetStage>().On(l => _heard.Add("Stage " + l.currentStage!.id));
        _hub.Get<QCSgnl.LevelItemSignals.Destroy>().On(i => _heard.Add("Destroy " + i.Name));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// No context creates these objects, so the component is injected by hand right after it is
    /// added.
    /// </summary>
    private T Injected<T>(GameObject go) where T : Component
    {
        var c = go.AddComponent<T>();
        _container.Inject(c);
        return c;
    }

    /// <summary>
    /// Initialize comes after injection because the level needs its injected dependencies by then.
    /// </summary>
    private Level NewLevel()
    {
        var level = Injected<Level>(new GameObject("Level"));
        level.Initialize();
        return level;
    }

    private sealed record Stage(Level level, string id) : ILevelStage;

    /// <summary>
    /// A win or fail blocks later ends until a revive is applied. In "FRW" the fail is heard, the
    /// revive reopens the level and the win is heard too, leaving failed false. A finish is weaker:
    /// "NN" is heard once and leaves completed false, but "NW" still lets the win through.
    /// </summary>
    [Theory]
    // W win, F fail, N finish, R revive applied
    [InlineData("WW", "Win+", true, true, false)]
    [InlineData("WF", "Win+", true, true, false)]
    [InlineData("FW", "Fail", true, false, true)]
    [InlineData("FRF", "Fail Fail", true, false, true)]
    [InlineData("FRW", "Fail Win+", true, true, false)]
    [InlineData("NN", "Finish", false, true, false)]
    [InlineData("NW", "Finish Win+", true, true, false)]
    [InlineData("WRW", "Win+ Win+", true, true, false)]
    public void Ends_dispatch_once_until_a_revive(string ops, string heard, bool completed, bool won, bool failed)
    {
        var level = NewLevel();
        foreach (var op in ops)
        {
            switch (op)
            {
                case 'W': level.Win(); break;
                case 'F': level.Fail(); break;
                case 'N': level.Finish(); break;
                // The revive reaches the level through the hub, so this also checks that the level
                // listens for it.
                case 'R': _hub.Get<QCSgnl.ReviveSignals.Apply>().Dispatch(); break;
            }
        }
        Assert.Equal(heard, string.Join(' ', _heard));
        Assert.Equal((completed, won, failed), (level.completed, level.won, level.failed));
    }

    /// <summary>
    /// Initialising the level alone must not start it; the ordered start does. The action added
    /// afterwards must not bring a second Ready, which is why the count is compared with exactly 1.
    /// </summary>
    [Fact]
    public void Ready_comes_once_from_the_ordered_start()
    {
        int ready = 0;
        _hub.Get<QCSgnl.LevelSignals.Ready>().On(_ => ready++);
        var level = NewLevel();
        var order = _container.Resolve<InitializeInOrderController>();
        order.delay = 0;
        Assert.False(level.started);
        order.Initialize();
        order.Add(() => { }, 0, true);
        Assert.Equal(1, ready);
        Assert.True(level.started);
    }

    /// <summary>
    /// The second "a" is a separate object, so comparing references would let it through. The
    /// refusal must also leave the level able to take "b".
    /// </summary>
    [Fact]
    public void A_stage_with_the_current_id_is_refused()
    {
        var level = NewLevel();
        level.SetStage(new Stage(level, "a"));
        level.SetStage(new Stage(level, "a"));
        level.SetStage(new Stage(level, "b"));
        Assert.Equal("Stage a Stage b", string.Join(' ', _heard));
        Assert.Equal(["Same stage's id."], _log.Of(LogType.Error));
        Assert.Contains("Set level stage: b", _log.All);
    }

    /// <summary>
    /// A lookup that found nothing must not be remembered: bossInfo is read as null first and has
    /// to be found once the component is added. The bounds child is inactive, so the search must
    /// cover inactive objects as well.
    /// </summary>
    [Fact]
    public void Caches_look_markers_up_again_until_found()
    {
        var level = NewLevel();
        Assert.Null(level.bossInfo);
        var boss = level.GameObject.AddComponent<LevelBossInfo>();
        boss._hasBoss = true;
        Assert.True(level.bossInfo!.hasBoss);
        var child = new GameObject("Bounds", level.Transform);
        child.SetActive(false);
        child.AddComponent<LevelVisualBounds>();
        Assert.Same(child.GetComponent<LevelVisualBounds>(), level.visualBounds);
    }

    /// <summary>
    /// The second call comes in the same frame and the third after a step, so the guard must hold
    /// both while the destruction is pending and after it.
    /// </summary>
    [Fact]
    public void An_item_is_destroyed_and_announced_once()
    {
        var item = Injected<LevelItem>(new GameObject("Item"));
        item.Destroy(0f);
        item.Destroy(0f);
        _host.Step();
        item.Destroy(0f);
        Assert.Equal("Destroy Item", string.Join(' ', _heard));
        Assert.Equal(["This Level Item has been already destroyed.", "This Level Item has been already destroyed."], _log.Of(LogType.Error));
    }

    /// <summary>
    /// The first read finds no mesh and gives zero extents. That empty result must not be kept,
    /// since the mesh is added later; the expected 0.5 is half the side of a unit cube.
    /// </summary>
    [Fact]
    public void An_item_finds_its_level_upward_and_measures_again_while_its_box_is_empty()
    {
        var level = NewLevel();
        var go = new GameObject("Item", level.Transform);
        var item = Injected<LevelItem>(go);
        Assert.Same(level, item.level);
        Assert.Equal(Vector3Zero, item.bounds.Extents);
        go.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube;
        go.AddComponent<MeshRenderer>();
        Assert.Equal(0.5f, item.bounds.Extents.X, 3);
    }

    private static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;
}
