using System.Numerics;
using Engine.Hosting;

namespace Engine.Navigation;

/// <summary>The running host's path graphs: lookup by name or predicate, graphs added at run time, and searches across them.</summary>
public static class PathGraphs
{
    public const string MainName = "Main";

    private static readonly List<PathGraph> s_graphs = new();

    static PathGraphs() => EngineRuntime.Started += s_graphs.Clear;

    public static IReadOnlyList<PathGraph> Graphs => s_graphs;

    /// <summary>The first grid graph named "Main", or none.</summary>
    public static GridGraph? Main
    {
        get
        {
            foreach (var g in s_graphs)
                if (g is GridGraph grid && g.Name == MainName) return grid;
            return null;
        }
    }

    public static PathGraph? Find(Predicate<PathGraph> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        foreach (var g in s_graphs)
            if (match(g)) return g;
        return null;
    }

    public static PathGraph? FindByName(string name)
    {
        foreach (var g in s_graphs)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>Adds an empty grid graph (10 × 10 nodes of 1 unit until <see cref="GridGraph.SetDimensions"/> is called).</summary>
    public static GridGraph AddGridGraph(string name = "Grid Graph")
    {
        var graph = new GridGraph { Name = name };
        graph.SetDimensions(10, 10, 1f);
        s_graphs.Add(graph);
        return graph;
    }

    public static void Add(PathGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        if (!s_graphs.Contains(graph)) s_graphs.Add(graph);
    }

    public static bool Remove(PathGraph graph) => s_graphs.Remove(graph);

    public static void ScanAll()
    {
        foreach (var g in s_graphs) g.Scan();
    }

    /// <summary>Re-probes every graph inside <paramref name="bounds"/>.</summary>
    public static void Rescan(Engine.Mathematics.Bounds bounds)
    {
        foreach (var g in s_graphs) g.Rescan(bounds);
    }

    /// <summary>The nearest node over all graphs.</summary>
    public static PathNode? GetNearest(Vector3 position, bool walkableOnly = false)
    {
        PathNode? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var g in s_graphs)
        {
            var node = g.GetNearest(position, walkableOnly);
            if (node is null) continue;
            float d = Vector3.DistanceSquared(node.Position, position);
            if (d < bestDistance) (best, bestDistance) = (node, d);
        }
        return best;
    }

    /// <summary>Searches the graph whose walkable node lies nearest to <paramref name="start"/>.</summary>
    public static bool FindPath(Vector3 start, Vector3 end, PathResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var from = GetNearest(start, walkableOnly: true);
        if (from is null)
        {
            result.Clear();
            return false;
        }
        return from.Graph.FindPath(start, end, result);
    }
}
