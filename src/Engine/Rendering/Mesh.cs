using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Triangle geometry in local space. Array properties hand out copies; assign an array to change it.
/// Front faces wind clockwise seen from the front, so for a triangle (a, b, c) the outward normal is
/// Cross(b - a, c - a) in our left-handed space. Triangles are split into submeshes, one per material slot.
/// <see cref="Version"/> grows on every change so hosts can re-upload.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private Vector4[] _tangents = [];
    private readonly List<int[]> _submeshes = [[]];

    public Mesh(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    public int Version { get; private set; }

    public Bounds Bounds { get; set; }

    public int VertexCount => _vertices.Length;

    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set { _vertices = Copy(value); Changed(); }
    }

    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set { _normals = Copy(value); Changed(); }
    }

    /// <summary>The first texture-coordinate set.</summary>
    public Vector2[] Uv
    {
        get => (Vector2[])_uv.Clone();
        set { _uv = Copy(value); Changed(); }
    }

    /// <summary>Per-vertex colours, multiplied with the material colour; empty means white.</summary>
    public Color[] Colors
    {
        get => (Color[])_colors.Clone();
        set { _colors = Copy(value); Changed(); }
    }

    public Vector4[] Tangents
    {
        get => (Vector4[])_tangents.Clone();
        set { _tangents = Copy(value); Changed(); }
    }

    /// <summary>All submeshes' triangles, in submesh order. Setting makes a single submesh.</summary>
    public int[] Triangles
    {
        get
        {
            if (_submeshes.Count == 1) return (int[])_submeshes[0].Clone();
            var all = new List<int>();
            foreach (var s in _submeshes) all.AddRange(s);
            return all.ToArray();
        }
        set
        {
            _submeshes.Clear();
            _submeshes.Add([]);
            SetTriangles(value, 0);
        }
    }

    public int SubMeshCount
    {
        get => _submeshes.Count;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "A mesh has at least one submesh.");
            while (_submeshes.Count > value) _submeshes.RemoveAt(_submeshes.Count - 1);
            while (_submeshes.Count < value) _submeshes.Add([]);
            Changed();
        }
    }

    internal ReadOnlySpan<Vector3> VertexSpan => _vertices;
    internal ReadOnlySpan<Vector3> NormalSpan => _normals;
    internal ReadOnlySpan<Vector2> UvSpan => _uv;
    internal ReadOnlySpan<Color> ColorSpan => _colors;

    internal ReadOnlySpan<int> SubmeshSpan(int index) => _submeshes[index];

    public int[] GetTriangles(int submesh)
    {
        CheckSubmesh(submesh);
        return (int[])_submeshes[submesh].Clone();
    }

    /// <summary>
    /// Replaces one submesh's triangles. The count must be a multiple of 3 and every index must name a vertex;
    /// a bad list is refused and the mesh keeps its triangles.
    /// </summary>
    public void SetTriangles(IReadOnlyList<int> triangles, int submesh, bool calculateBounds = true)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        CheckSubmesh(submesh);
        if (triangles.Count % 3 != 0) throw new ArgumentException("The triangle list length must be a multiple of 3.", nameof(triangles));
        var copy = new int[triangles.Count];
        for (int i = 0; i < copy.Length; i++)
        {
            int index = triangles[i];
            if ((uint)index >= (uint)_vertices.Length)
                throw new ArgumentException($"Triangle index {index} is out of range for {_vertices.Length} vertices.", nameof(triangles));
            copy[i] = index;
        }
        _submeshes[submesh] = copy;
        if (calculateBounds) RecalculateBounds();
        Changed();
    }

    /// <summary>Removes all vertex data and triangles (one empty submesh remains).</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _tangents = [];
        _submeshes.Clear();
        _submeshes.Add([]);
        Bounds = default;
        Changed();
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of its triangles' outward normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var tris in _submeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float len = normals[i].Length();
            normals[i] = len > 1e-12f ? normals[i] / len : Vector3.UnitY;
        }
        _normals = normals;
        Changed();
    }

    /// <summary>Fits <see cref="Bounds"/> around the vertices (a zero box at the origin when there are none).</summary>
    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        Bounds = b;
    }

    public override string ToString() => Name;

    private void CheckSubmesh(int submesh)
    {
        if ((uint)submesh >= (uint)_submeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(submesh), $"Submesh {submesh} does not exist; the mesh has {_submeshes.Count}.");
    }

    private void Changed() => Version++;

    private static T[] Copy<T>(T[]? source) => source is null ? [] : (T[])source.Clone();
}
