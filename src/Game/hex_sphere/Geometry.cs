using System.Numerics;

namespace QueltCore.HexSphere;

/// <summary>
/// The mesh operations a planet is built from: the icosahedron and its subdivision. Stateless; the lists passed in
/// are the caller's and are edited in place. Subdivision works on the flat faces, so the caller projects the
/// vertices onto the sphere afterwards.
/// </summary>
public static class Geometry
{
    private const float A = 0.5257311f;
    private const float B = 0.8506508f;

    private static readonly Vector3[] s_corners =
    [
        new(0f, B, A), new(0f, B, -A), new(B, A, 0f), new(-B, A, 0f),
        new(-A, 0f, B), new(A, 0f, B), new(-A, 0f, -B), new(A, 0f, -B),
        new(B, -A, 0f), new(-B, -A, 0f), new(0f, -B, A), new(0f, -B, -A),
    ];

    private static readonly int[] s_faces =
    [
        4, 0, 5, 4, 3, 0, 3, 1, 0, 0, 1, 2, 0, 2, 5, 2, 8, 5, 2, 7, 8, 1, 7, 2, 1, 6, 7, 6, 11, 7,
        11, 8, 7, 11, 10, 8, 11, 9, 10, 9, 4, 10, 4, 5, 10, 10, 5, 8, 3, 4, 9, 3, 9, 6, 3, 6, 1, 11, 6, 9,
    ];

    /// <summary>Appends the 12 vertices and 20 triangles; the indices are offset by the vertices already in the list.</summary>
    public static void Icosahedron(List<Vector3> vertices, List<int> indices)
    {
        int offset = vertices.Count;
        vertices.AddRange(s_corners);
        foreach (int i in s_faces) indices.Add(i + offset);
    }

    /// <summary>
    /// Splits every triangle (a, b, c) into (a, ab, ca), (b, bc, ab), (c, ca, bc), (ca, ab, bc), sharing each edge's
    /// midpoint between the triangles on both sides; the old triangles stay in front unless removed.
    /// </summary>
    public static void Subdivide(List<Vector3> vectors, List<int> indices, bool removeSourceTriangles)
    {
        var midpointIndices = new Dictionary<string, int>();
        var positions = new Dictionary<Vector3, int>(vectors.Count * 4);
        for (int i = vectors.Count - 1; i >= 0; i--) positions[vectors[i]] = i;
        var newIndices = new List<int>(indices.Count * 4);
        if (!removeSourceTriangles) newIndices.AddRange(indices);
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            int ab = GetMidpointIndex(midpointIndices, vectors, positions, a, b);
            int bc = GetMidpointIndex(midpointIndices, vectors, positions, b, c);
            int ca = GetMidpointIndex(midpointIndices, vectors, positions, c, a);
            newIndices.Add(a); newIndices.Add(ab); newIndices.Add(ca);
            newIndices.Add(b); newIndices.Add(bc); newIndices.Add(ab);
            newIndices.Add(c); newIndices.Add(ca); newIndices.Add(bc);
            newIndices.Add(ca); newIndices.Add(ab); newIndices.Add(bc);
        }
        indices.Clear();
        indices.AddRange(newIndices);
    }

    /// <summary>
    /// The index of the midpoint of edge (i0, i1), cached under "small_large"; a new midpoint reuses a vertex already
    /// at exactly that place, else is appended.
    /// </summary>
    public static int GetMidpointIndex(Dictionary<string, int> midpointIndices, List<Vector3> vertices, int i0, int i1)
    {
        string key = Key(i0, i1);
        if (midpointIndices.TryGetValue(key, out int found)) return found;
        var midpoint = (vertices[i0] + vertices[i1]) * 0.5f;
        int index = vertices.IndexOf(midpoint);
        if (index < 0)
        {
            index = vertices.Count;
            vertices.Add(midpoint);
        }
        midpointIndices[key] = index;
        return index;
    }

    // The same rule with the vertex search kept in a map (first index of each exact position): the plain scan makes a
    // level-5 build quadratic in the vertex count.
    private static int GetMidpointIndex(Dictionary<string, int> midpointIndices, List<Vector3> vertices, Dictionary<Vector3, int> positions, int i0, int i1)
    {
        string key = Key(i0, i1);
        if (midpointIndices.TryGetValue(key, out int found)) return found;
        var midpoint = (vertices[i0] + vertices[i1]) * 0.5f;
        if (!positions.TryGetValue(midpoint, out int index))
        {
            index = vertices.Count;
            vertices.Add(midpoint);
            positions[midpoint] = index;
        }
        midpointIndices[key] = index;
        return index;
    }

    private static string Key(int i0, int i1) => i0 < i1 ? $"{i0}_{i1}" : $"{i1}_{i0}";
}
