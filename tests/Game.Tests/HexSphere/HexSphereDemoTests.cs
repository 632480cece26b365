/*
 * Plays the demo scene in a headless host and drives it with mouse input. The constructor loads
 * the scene, lets it start and then finds the unit and the pointer. Each test sends input to the
 * host and steps frames before it looks at the result. Screen positions come from projecting tile
 * centres through the main camera. The static log is cleared at the start and must hold no
 * exception at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using QueltCore.Content.HexSphere;
using QueltCore.HexSphere;

namespace Game.Tests.HexSphere;

/// <summary>The demo scene played headless with the mouse: clicks walk the unit, drags orbit, the pointer follows.</summary>
public sealed class HexSphereDemoTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MobileUnit _unit;
    private readonly Pointer _pointer;

    public HexSphereDemoTests()
    {
        Log.Collector.Clear();
        HexSphereFixture.LoadDemo(_host);
        _unit = GameObject.FindFirstObjectByType<MobileUnit>()!;
        _pointer = GameObject.FindFirstObjectByType<Pointer>()!;
    }

    public void Dispose()
    {
        // The host goes first, so an exception logged while it shuts down fails the test too.
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>A walkable tile two steps from the unit, on the side facing the camera.</summary>
    private Tile Goal()
    {
        var start = _unit.currentTile!;
        // Neighbours list each other back, so the second step also reaches the start and its own
        // neighbours. Filtering these out leaves tiles exactly two steps away.
        return start.neighborTiles.SelectMany(n => n.neighborTiles)
            .First(t => t.navigable && t != start && !start.neighborTiles.Contains(t));
    }

    [Fact]
    public void The_demo_builds_a_painted_planet_with_water_no_unit_enters_and_the_unit_on_grass()
    {
        var planet = Hexsphere.planetInstances.Single();
        Assert.Equal(PlanetMesh.TileCount(HexSphereDemoScene.DetailLevel), planet.TileCount);
        var groups = planet.tiles.GroupBy(t => t.GroupID).ToDictionary(g => g.Key, g => g.ToList());
        Assert.Equal(HexSphereLook.Terrains.Length, groups.Count);
        Assert.All(groups[HexSphereLook.Water], t => Assert.False(t.navigable));
        Assert.All(planet.tiles, t => Assert.True(t.HasBeenExtruded));
        Assert.Equal(0, _unit.currentTile!.GroupID);
        // Navigation must hold the planet's own list, not a copy with equal contents.
        Assert.Same(planet.tiles, planet.navManager!.worldTiles);
    }

    [Fact]
    public void Clicking_a_tile_walks_the_unit_there_along_the_drawn_path_and_marks_the_goal_meanwhile()
    {
        var goal = Goal();
        var line = GameObject.FindFirstObjectByType<LineRenderer>()!;
        _host.Click(HexSphereFixture.OnScreen(goal.FaceCenter));
        _host.Step();

        Assert.True(_unit.moving, "the unit did not start walking");
        Assert.True(line.Enabled);
        // A goal two steps away gives three points: the start, the tile between and the goal.
        Assert.Equal(3, line.PositionCount);
        Assert.True(_pointer.Selecting);
        Assert.Equal(PointerStatus.BUSY, _pointer.status);
        Assert.True(Vector3.Distance(goal.FaceCenter, _pointer.selector!.Position) < 1e-4f);
        Assert.True(_host.StepUntil(() => !_unit.moving, 600), "the walk did not end");
        Assert.Same(goal, _unit.currentTile);
        // One more frame lets the pointer react to the end of the walk.
        _host.Step();
        Assert.False(_pointer.Selecting);
        Assert.False(_pointer.ModeSet);
    }

    // orbit camera on, whether the camera should have moved
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_that_wanders_past_the_drag_threshold_and_back_is_no_click(bool orbit)
    {
        var camera = Camera.Main!;
        camera.GetComponent<CameraController>()!.Enabled = orbit;
        var at = HexSphereFixture.OnScreen(Goal().FaceCenter);
        var before = camera.Transform.Position;
        _host.PointerDown(at);
        _host.Step();
        // The pointer moves 64 pixels away in steps of 8 and then returns to where it was pressed.
        // Comparing just the press and release positions would find no distance and take this for
        // a click.
        for (int i = 1; i <= 8; i++)
        {
            _host.PointerMove(at + new Vector2(i * 8f, 0f));
            _host.Step();
        }
        _host.PointerMove(at);
        _host.Step();
        _host.PointerUp();
        _host.Step();

        Assert.False(_unit.moving);
        // The comparison is exact, so the smallest turn left over counts as movement, although the
        // pointer ended where it began.
        Assert.Equal(orbit, before != camera.Transform.Position);
        // Orbiting may turn the camera around the origin but must keep its distance.
        Assert.Equal(before.Length(), camera.Transform.Position.Length(), 3);
    }

    [Fact]
    public void The_pointer_sits_on_the_tile_under_the_mouse_and_hides_over_the_sky()
    {
        var goal = Goal();
        _host.PointerMove(HexSphereFixture.OnScreen(goal.FaceCenter));
        _host.Step();
        Assert.True(_pointer.Showing);
        Assert.True(_pointer.ptrRenderer!.Enabled);
        Assert.True(Vector3.Distance(_pointer.ptr!.Position, goal.FaceCenter) < 0.5f);
        // A dot product of 0.999 allows a tilt of about 2.5 degrees from the outward direction.
        Assert.True(Vector3.Dot(_pointer.ptr.Up, Vector3.Normalize(goal.FaceCenter)) > 0.999f);

        _host.PointerMove(new Vector2(5f, 5f));
        _host.Step();
        Assert.False(_pointer.Showing);
        Assert.False(_pointer.ptrRenderer.Enabled);
    }
}
