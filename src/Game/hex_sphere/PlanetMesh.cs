using System.Numerics;

namespace QueltCore.HexSphere;

/// <summary>
/// The triangle mesh a planet's tiles are the dual of, without a host: the icosahedron subdivided a number of times
/// and projected onto the unit sphere, and each vertex with the triangles around it (5 for the twelve icosahedron
/// vertices, 6 for every other), vertices in the order they first appear in the index list (P0 before P1 before P2),
/// triangles in index-list order.
/// </summary>
public static class PlanetMesh
{
    public const int MaxDetailLevel = 5;

    /// <summary>The detail level a build uses: below 0 becomes 0, above <see cref="MaxDetailLevel"/> becomes it.</summary>
    public static int ClampDetail(int detailLevel) => Math.Clamp(detailLevel, 0, MaxDetailLevel);

    /// <summary>Tiles of a planet of <paramref name="detailLevel"/>: 10·4^d + 2.</summary>
    public static int TileCount(int detailLevel) => 10 * (1 << (2 * ClampDetail(detailLevel))) + 2;

    /// <summary>Fills the (emptied) lists with the subdivided, projected mesh.</summary>
    public static void Build(int detailLevel, List<Vector3> vectors, List<int> indices)
    {
        vectors.Clear();
        indices.Clear();
        Geometry.Icosahedron(vectors, indices);
        for (int i = 0; i < detailLevel; i++) Geometry.Subdivide(vectors, indices, true);
        for (int i = 0; i < vectors.Count; i++)
        {
            float length = vectors[i].Length();
            vectors[i] = length > 1e-5f ? vectors[i] / length : Vector3.Zero;
        }
    }

    /// <summary>Each vertex (exact position) with its triangles, in first-appearance order.</summary>
    public static List<KeyValuePair<Vector3, List<MeshTriangle>>> TrianglesByVertex(List<Vector3> vectors, List<int> indices)
    {
        var order = new List<KeyValuePair<Vector3, List<MeshTriangle>>>(vectors.Count);
        var lists = new Dictionary<Vector3, List<MeshTriangle>>(vectors.Count);
        for (int i = 0; i < indices.Count - 2; i += 3)
        {
            Vector3 p0 = vectors[indices[i]], p1 = vectors[indices[i + 1]], p2 = vectors[indices[i + 2]];
            var l0 = ListOf(p0, lists, order);
            var l1 = ListOf(p1, lists, order);
            var l2 = ListOf(p2, lists, order);
            var triangle = new MeshTriangle(p0, p1, p2, i, i + 1, i + 2);
            l0.Add(triangle);
            l1.Add(triangle);
            l2.Add(triangle);
        }
        return order;
    }

    private static List<MeshTriangle> ListOf(Vector3 p, Dictionary<Vector3, List<MeshTriangle>> lists, List<KeyValuePair<Vector3, List<MeshTriangle>>> order)
    {
        if (lists.TryGetValue(p, out var list)) return list;
        list = new List<MeshTriangle>(6);
        lists.Add(p, list);
        order.Add(new(p, list));
        return list;
    }
}
