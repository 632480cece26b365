namespace Engine.Navigation;

/// <summary>
/// A* over one graph with reusable buffers: per-node scores are tagged with a search number instead of being
/// cleared, so a search allocates nothing once the buffers fit the graph. Ties in f prefer the larger g (nodes
/// nearer the goal), which keeps searches on open ground short. The result is the cheapest path when every
/// link costs at least its straight-line distance (the heuristic's assumption).
/// </summary>
internal sealed class PathSearch
{
    private readonly NodeHeap _open = new();
    private long[] _g = [];
    private int[] _parent = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private int _stamp;

    public bool Run(PathGraph graph, int start, int goal, PathResult result)
    {
        var nodes = graph.Nodes;
        Prepare(nodes.Count);
        int stamp = ++_stamp;
        _open.Clear();
        _g[start] = 0;
        _parent[start] = -1;
        _seen[start] = stamp;
        _open.Push(Key(graph.Heuristic(start, goal), 0), start);
        Span<int> neighbours = stackalloc int[8];
        Span<uint> costs = stackalloc uint[8];

        while (_open.Count > 0)
        {
            int current = _open.Pop(out _);
            if (_closed[current] == stamp) continue;
            _closed[current] = stamp;
            if (current == goal)
            {
                Build(nodes, goal, result);
                return true;
            }
            long g = _g[current];
            int count = graph.GetNeighbours(current, neighbours, costs);
            for (int i = 0; i < count; i++) Relax(graph, nodes, current, neighbours[i], g + costs[i], goal, stamp);
            var links = nodes[current].LinkList;
            if (links is null) continue;
            for (int i = 0; i < links.Count; i++)
            {
                var target = links[i].Target;
                if (!target.Walkable) continue;
                Relax(graph, nodes, current, target.Index, g + links[i].Cost, goal, stamp);
            }
        }
        return false;
    }

    private void Relax(PathGraph graph, IReadOnlyList<PathNode> nodes, int from, int to, long stepG, int goal, int stamp)
    {
        if (_closed[to] == stamp) return;
        long g = stepG + nodes[to].Penalty;
        if (_seen[to] == stamp && _g[to] <= g) return;
        _seen[to] = stamp;
        _g[to] = g;
        _parent[to] = from;
        _open.Push(Key(g + graph.Heuristic(to, goal), g), to);
    }

    /// <summary>f in the high bits, and a smaller key for a larger g among equal f.</summary>
    private static long Key(long f, long g) => (f << 20) | (0xFFFFF - Math.Min(g, 0xFFFFF));

    private void Build(IReadOnlyList<PathNode> nodes, int goal, PathResult result)
    {
        result.Nodes.Clear();
        for (int at = goal; at >= 0; at = _parent[at]) result.Nodes.Add(nodes[at]);
        result.Nodes.Reverse();
        result.Cost = _g[goal];
        result.Found = true;
    }

    private void Prepare(int count)
    {
        if (_g.Length >= count) return;
        _g = new long[count];
        _parent = new int[count];
        _seen = new int[count];
        _closed = new int[count];
        _stamp = 0;
    }
}
