/*
 * Checks that opening a unit changes what the path graph lets through, both when it is paid for in
 * play and when it is restored from a save. The constructor lays out floor, graph and walls, and
 * GatedUnits then fills the gap with a gate and may add the bounds that tell the controller where
 * to rescan. WayThrough asks the graph for a path from one side of the wall to the other, before
 * and after the opening.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners.UpdateBounds;
using QueltSDK.Modules.IdleArcade.Controllers.Astar;
using TestSupport;

namespace Game.Tests.IdleArcade;

/// <summary>
/// A hall split by a wall at z = 5 whose only gap is closed by a locked unit's gate: the gate belongs to the
/// unit's pay section, so opening the unit removes it and the rescan under the unit's bounds opens the way.
/// </summary>
public sealed class UnitOpeningPathTests : IDisposable
{
    /// <summary>
    /// The graph's collision mask holds only the wall layer and its height mask only layer 0, where
    /// the floor stays. The bounds layer is in neither, so the update area is not taken for an
    /// obstacle or for ground.
    /// </summary>
    private const int WallLayer = 8;
    private const int BoundsLayer = 9;

    private readonly TempDataFolder _folder = new();
    private readonly PayWorld _world = new();
    private readonly PathResult _path = new();

    public UnitOpeningPathTests()
    {
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        // With a height of 1 the centre at -0.5 puts the top of the floor at y = 0, the height
        // that the path ends use.
        floor.Transform.Position = new Vector3(5f, -0.5f, 5f);
        floor.Size = new Vector3(12f, 1f, 12f);
        var main = PathGraphs.AddGridGraph(PathGraphs.MainName);
        main.SetDimensions(10, 10, 1f);
        main.Center = new Vector3(5f, 0f, 5f);
        main.Collision.Mask = 1 << WallLayer;
        main.Collision.HeightMask = 1 << 0;
        // The walls cover x from 0 to 4 and from 5 to 10, leaving a gap one cell wide from 4 to 5,
        // which the gate centred on 4.5 fills exactly.
        Box("WallLeft", new Vector3(2f, 1f, 5.5f), new Vector3(4f, 2f, 1f), WallLayer);
        Box("WallRight", new Vector3(7.5f, 1f, 5.5f), new Vector3(5f, 2f, 1f), WallLayer);
        _world.Container.Bind<AstarGridGraphsController>().AsSingle();
    }

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    private static BoxCollider Box(string name, Vector3 centre, Vector3 size, int layer, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.Layer = layer;
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// A path that was found may still stop short of the goal, so its last point must also lie
    /// within 0.01 of the end.
    /// </summary>
    private bool WayThrough()
    {
        var start = new Vector3(4.5f, 0f, 1.5f);
        var end = new Vector3(4.5f, 0f, 8.5f);
        return PathGraphs.FindPath(start, end, _path) && Vector3.Distance(_path.Points[^1], end) < 0.01f;
    }

    private TestUnits GatedUnits(bool withBounds)
    {
        var units = _world.Units(2);
        var gated = units.list[1];
        gated.Transform.Position = new Vector3(4.5f, 0f, 5.5f);
        Box("Gate", new Vector3(4.5f, 1f, 5.5f), new Vector3(1f, 2f, 1f), WallLayer, gated.paySection!.Transform);
        if (withBounds)
        {
            var bounds = gated.GameObject.AddComponent<AssignColliderGraphUpdateBounds>();
            // The area hangs on the unit and not on the pay section, so it does not go away with
            // the gate. It spans x 3.5 to 5.5 and z 4.5 to 6.5, which takes in the whole gate
            // cell.
            var area = Box("UpdateArea", new Vector3(4.5f, 1f, 5.5f), new Vector3(2f, 2f, 2f), BoundsLayer, gated.Transform);
            area.IsTrigger = true;
            bounds._collider = area;
        }
        return units;
    }

    [Theory]
    // the unit has update bounds, the way opens
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Paying_the_gated_unit_opens_the_way_for_visitors_through_its_update_bounds(bool withBounds, bool opens)
    {
        _world.Soft.Earn(1000, "Test", "Test", true);
        var units = GatedUnits(withBounds);
        _world.Opening<TestSequentialOpening>();
        _world.Advance(0.1f);
        Assert.False(WayThrough(), "the locked gate blocks the way");

        _world.Enter(units.list[1].paySection!);
        Assert.True(_world.Host.StepUntil(() => units.list[1].isActive, 400, PayWorld.Dt), "the gated unit opened");

        // The unit opens in both cases; without bounds nothing rescans the cell, so the graph
        // still holds the gate as blocked although the gate is gone.
        Assert.Equal(opens, WayThrough());

        // A visitor's path agent walks through the opened unit.
        var visitor = EngineObject.Instantiate(VisitorsWorld.VisitorTemplate("Visitor").GameObject).GetComponent<PathAgent>()!;
        visitor.Teleport(new Vector3(4.5f, 0f, 1.5f));
        visitor.MaxSpeed = 4f;
        visitor.Destination = new Vector3(4.5f, 0f, 8.5f);
        // When the way stays shut the visitor must use up all 500 steps without arriving. The
        // straight distance is 7 units, or 1.75 seconds at speed 4.
        Assert.Equal(opens, _world.Host.StepUntil(() => visitor.ReachedDestination, 500, PayWorld.Dt));
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_unit_opened_from_the_save_at_start_is_walkable_at_once()
    {
        // The record is written through a save object that is then dropped, and Restart makes the
        // opening read it anew. A count of 2 means that units 0 and 1 are open.
        new QueltSDK.Modules.IdleArcade.SaveData.SequentialOpeningUnitsSaveData("Desks", 1, null, null).value.payedCount = 2;
        TempDataFolder.Restart();
        var units = GatedUnits(withBounds: true);
        // Scanning by hand while the gate still stands puts the block into the graph; the opening
        // must then clear it with no frame advanced.
        PathGraphs.Main!.Scan();
        Assert.False(WayThrough());

        _world.Opening<TestSequentialOpening>();

        Assert.True(units.list[1].isActive);
        Assert.True(WayThrough(), "the saved open unit was rescanned when it was activated");
    }
}
