using Engine.Core;
using Engine.Rendering;

namespace QueltCore.HexSphere;

/// <summary>
/// Path finding over a planet's tiles. <see cref="findPath"/> is Dijkstra over the navigable tiles of
/// <see cref="worldTiles"/> with each tile's <see cref="Tile.pathCost"/> as the cost of entering it; of equally near
/// open tiles the one earlier in <see cref="worldTiles"/> is taken, and the search stops the first time the end is
/// reached as a neighbour, so the path runs through the tile just taken. It fails, with an empty stack, when either
/// end is not navigable or the end cannot be reached; a path from a tile to itself is that tile alone.
/// Not per frame: a search allocates its own tables.
/// </summary>
public class NavigationManager : Behaviour
{
    public List<Tile> worldTiles = [];
    public LineRenderer? pathRenderer;

    public void setWorldTiles(List<Tile> tiles) => worldTiles = tiles;

    /// <summary>The tiles reachable from <paramref name="start"/> through navigable neighbours, in depth-first visiting order, start first.</summary>
    public List<Tile> DFS(Tile start)
    {
        var result = new List<Tile>();
        var found = new HashSet<Tile>();
        var stack = new Stack<Tile>();
        stack.Push(start);
        while (stack.Count > 0)
        {
            var tile = stack.Pop();
            if (!found.Add(tile)) continue;
            result.Add(tile);
            foreach (var n in tile.neighborTiles)
                if (n.navigable) stack.Push(n);
        }
        return result;
    }

    /// <summary>Pops to start first and end last.</summary>
    public bool findPath(Tile start, Tile end, out Stack<Tile> path)
    {
        path = new Stack<Tile>();
        if (!start || !end || !start.navigable || !end.navigable) return false;
        if (start == end)
        {
            path.Push(start);
            return true;
        }
        if (!DFS(start).Contains(end)) return false;

        // Dijkstra with a heap ordered by (distance, place in worldTiles): the same choice as a scan for the first
        // smallest open tile, without the scan's square cost on a 10242-tile planet.
        var index = new Dictionary<Tile, int>(worldTiles.Count);
        for (int i = 0; i < worldTiles.Count; i++)
            if (worldTiles[i] && worldTiles[i].navigable) index.TryAdd(worldTiles[i], i);
        if (!index.ContainsKey(start) || !index.ContainsKey(end)) return false;
        var distance = new int[worldTiles.Count];
        var previous = new int[worldTiles.Count];
        var closed = new bool[worldTiles.Count];
        Array.Fill(distance, int.MaxValue);
        Array.Fill(previous, -1);
        var open = new PriorityQueue<int, (int, int)>();
        int from = index[start], to = index[end];
        distance[from] = 0;
        open.Enqueue(from, (0, from));
        bool reached = false;
        while (!reached && open.TryDequeue(out int u, out var key))
        {
            if (closed[u] || key.Item1 != distance[u]) continue;
            closed[u] = true;
            foreach (var n in worldTiles[u].neighborTiles)
            {
                if (!n.navigable || !index.TryGetValue(n, out int v) || closed[v]) continue;
                long through = (long)distance[u] + n.pathCost;
                if (through < distance[v])
                {
                    distance[v] = (int)through;
                    previous[v] = u;
                    open.Enqueue(v, (distance[v], v));
                }
                if (v == to)
                {
                    reached = true;
                    break;
                }
            }
        }
        if (previous[to] < 0) return false;
        for (int at = to; at >= 0; at = previous[at]) path.Push(worldTiles[at]);
        return true;
    }

    /// <summary>Draws the path through the tiles' centres, start first, and empties the stack; nothing for no stack.</summary>
    public void drawPath(Stack<Tile>? path)
    {
        if (path is null || !pathRenderer) return;
        pathRenderer!.Enabled = true;
        pathRenderer.PositionCount = path.Count;
        for (int k = 0; path.Count > 0; k++) pathRenderer.SetPosition(k, path.Pop().center);
    }
}
