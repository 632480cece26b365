using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Physics;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners;
using QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners.UpdateBounds;

namespace QueltSDK.Modules.IdleArcade.Controllers.Astar;

/// <summary>
/// The scene's grid graphs: the main graph named "Main", found at construction, and one extra graph per grid graph
/// dummy, made with the main graph's movement rules. Decide: opening a unit re-probes every graph inside the
/// unit's update bounds (<see cref="Scan(Bounds)"/>), so visitors path through a unit the moment it opens; the
/// whole-scene and per-dummy rescans stay empty because graphs are scanned on first search.
/// </summary>
public class AstarGridGraphsController : ControllerInternal
{
    private readonly Dictionary<GridGraphDummy, GridGraph> _gridGraphs = new();

    public GridGraph? mainGridGraph { get; private set; }

    public override void Construct()
    {
        base.Construct();
        mainGridGraph = PathGraphs.Find(g => g is GridGraph && g.Name == PathGraphs.MainName) as GridGraph;
        if (mainGridGraph is null) Log.Error("[AstarGridGraphsController] Main grid graph was not found");
    }

    /// <summary>Ends after 150 ms on the engine's clock; nothing waits on graph set-up yet.</summary>
    public Task Initialize() => Task.Delay(TimeSpan.FromMilliseconds(150), Time.Clock);

    /// <summary>Adds the dummy's graph, replacing an earlier one made for it; <paramref name="scan"/> is not used.</summary>
    public GridGraph CreateGridGraph(GridGraphDummy dummy, bool scan)
    {
        ArgumentNullException.ThrowIfNull(dummy);
        if (_gridGraphs.Remove(dummy, out var old)) PathGraphs.Remove(old);
        var graph = PathGraphs.AddGridGraph(dummy.GameObject.Name);
        graph.Center = dummy.Transform.Position;
        graph.Rotation = dummy.Transform.EulerAngles;
        if (mainGridGraph is not null)
        {
            graph.MaxStepHeight = mainGridGraph.MaxStepHeight;
            graph.MaxSlope = mainGridGraph.MaxSlope;
            graph.Collision = mainGridGraph.Collision.Clone();
            graph.Neighbours = mainGridGraph.Neighbours;
        }
        graph.InitialPenalty = dummy.initialPenalty;
        graph.SetDimensions(dummy.width, dummy.depth, dummy.nodeSize);
        _gridGraphs[dummy] = graph;
        return graph;
    }

    public GridGraph? GetGridGraph(GridGraphDummy dummy) => _gridGraphs.GetValueOrDefault(dummy);

    public void Scan() { }

    public void Scan(Collider boundsCollider) { }

    /// <summary>Re-probes every graph inside <paramref name="updateBounds"/>; the unit opening code calls it when a unit's shape changed.</summary>
    public void Scan(Bounds updateBounds) => PathGraphs.Rescan(updateBounds);

    /// <summary>Re-probes inside each box of <paramref name="updateBounds"/> when the component is present and enabled.</summary>
    public void Scan(GraphUpdateBounds? updateBounds)
    {
        if (!updateBounds || !updateBounds!.Enabled) return;
        foreach (var box in updateBounds.bounds) Scan(box);
    }

    public void Scan(GridGraphDummy gridGraph)
    {
        if (!_gridGraphs.ContainsKey(gridGraph)) Log.Warning(string.Format("Didn't find grid graph with id: {0}", gridGraph));
    }
}
