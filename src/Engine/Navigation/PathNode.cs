using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// One place an agent can stand on a graph. Costs are in thousandths of a world unit; <see cref="Penalty"/> is
/// added to every step onto the node. Links are extra one-way connections within the same graph and survive rescans.
/// </summary>
public sealed class PathNode
{
    private List<NodeLink>? _links;

    internal PathNode(PathGraph graph, int index)
    {
        Graph = graph;
        Index = index;
    }

    public PathGraph Graph { get; }

    /// <summary>The node's index in its graph (for a grid: z × width + x).</summary>
    public int Index { get; }

    public Vector3 Position { get; internal set; }

    public bool Walkable { get; set; } = true;

    public uint Penalty { get; set; }

    public IReadOnlyList<NodeLink> Links => (IReadOnlyList<NodeLink>?)_links ?? [];

    internal List<NodeLink>? LinkList => _links;

    /// <summary>Adds or re-prices the link to <paramref name="target"/>.</summary>
    public void AddLink(PathNode target, uint cost)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!ReferenceEquals(target.Graph, Graph)) throw new ArgumentException("Links join nodes of one graph.", nameof(target));
        if (ReferenceEquals(target, this)) return;
        _links ??= new List<NodeLink>();
        for (int i = 0; i < _links.Count; i++)
        {
            if (!ReferenceEquals(_links[i].Target, target)) continue;
            _links[i] = new NodeLink(target, cost);
            return;
        }
        _links.Add(new NodeLink(target, cost));
    }

    public bool RemoveLink(PathNode target)
    {
        if (_links is null) return false;
        for (int i = 0; i < _links.Count; i++)
        {
            if (!ReferenceEquals(_links[i].Target, target)) continue;
            _links.RemoveAt(i);
            return true;
        }
        return false;
    }

    public override string ToString() => $"{Graph.Name}#{Index} at {Position}{(Walkable ? "" : " (unwalkable)")}";
}
