using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Engine.Tests.Navigation;

/// <summary>
/// Grids drawn as text: line i is row z = i, character j is column x = j; '#' is a one-unit wall collider,
/// 'S' and 'G' mark the start and the goal. Node (x, z) sits at (x + 0.5, 0, z + 0.5) on a floor collider.
/// </summary>
internal static class GridFixture
{
    public const int WallLayer = 8;

    public static GridGraph Build(string[] map, NeighbourMode mode = NeighbourMode.Eight, string name = "Main")
    {
        int depth = map.Length, width = map[0].Length;
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Transform.Position = new Vector3(width * 0.5f, -0.5f, depth * 0.5f);
        floor.Size = new Vector3(width + 2f, 1f, depth + 2f);
        for (int z = 0; z < depth; z++)
        for (int x = 0; x < width; x++)
            if (map[z][x] == '#') Wall(new Vector3(x + 0.5f, 0.5f, z + 0.5f));

        var graph = PathGraphs.AddGridGraph(name);
        graph.SetDimensions(width, depth, 1f);
        graph.Center = new Vector3(width * 0.5f, 0f, depth * 0.5f);
        graph.Neighbours = mode;
        graph.Collision.Mask = 1 << WallLayer;
        graph.Collision.HeightMask = 1 << 0;
        graph.Scan();
        return graph;
    }

    public static BoxCollider Wall(Vector3 centre, Vector3? size = null, int layer = WallLayer)
    {
        var go = new GameObject("Wall") { Layer = layer };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        return box;
    }

    public static Vector3 Cell(string[] map, char c)
    {
        for (int z = 0; z < map.Length; z++)
        {
            int x = map[z].IndexOf(c);
            if (x >= 0) return new Vector3(x + 0.5f, 0f, z + 0.5f);
        }
        throw new ArgumentException($"no '{c}' on the map");
    }
}
