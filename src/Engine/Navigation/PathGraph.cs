using System.Numerics;
using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>A searchable set of nodes. Graphs scan themselves on first use if nobody called <see cref="Scan"/>.</summary>
public abstract class PathGraph
{
    private PathSearch? _search;

    public string Name { get; set; } = "";

    public abstract IReadOnlyList<PathNode> Nodes { get; }

    public bool IsScanned { get; protected set; }

    /// <summary>Builds every node from the current settings and the physics world.</summary>
    public abstract void Scan();

    /// <summary>Re-probes the nodes inside <paramref name="bounds"/> (and their connections); the rest is kept.</summary>
    public abstract void Rescan(Bounds bounds);

    /// <summary>The node closest to <paramref name="position"/>; with <paramref name="walkableOnly"/>, the closest walkable one.</summary>
    public abstract PathNode? GetNearest(Vector3 position, bool walkableOnly = false);

    /// <summary>Joins two nodes of this graph with a link of <paramref name="cost"/>, both ways unless told otherwise.</summary>
    public void Connect(PathNode a, PathNode b, uint cost, bool bothWays = true)
    {
        a.AddLink(b, cost);
        if (bothWays) b.AddLink(a, cost);
    }

    /// <summary>
    /// The cheapest path between the walkable nodes nearest to <paramref name="start"/> and <paramref name="end"/>,
    /// into <paramref name="result"/>; false (and an empty result) when none exists.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 end, PathResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        EnsureScanned();
        result.Clear();
        var from = GetNearest(start, walkableOnly: true);
        var to = GetNearest(end, walkableOnly: true);
        if (from is null || to is null) return false;
        _search ??= new PathSearch();
        if (!_search.Run(this, from.Index, to.Index, result)) return false;
        result.Points.Clear();
        result.Points.Add(start);
        for (int i = 1; i < result.Nodes.Count - 1; i++) result.Points.Add(result.Nodes[i].Position);
        var endNearest = GetNearest(end);
        result.Points.Add(ReferenceEquals(endNearest, to) ? end : to.Position);
        return true;
    }

    public void EnsureScanned()
    {
        if (!IsScanned) Scan();
    }

    /// <summary>Up to 8 neighbours of node <paramref name="index"/> with their step costs (links excluded).</summary>
    internal abstract int GetNeighbours(int index, Span<int> nodes, Span<uint> costs);

    /// <summary>A lower bound of the cost from one node to another.</summary>
    internal abstract long Heuristic(int from, int to);
}
