using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Triangle geometry in local space. Array properties hand out copies; assign an array to change it.
/// Front faces wind clockwise seen from the front, so for a triangle (a, b, c) the outward normal is
/// Cross(b - a, c - a) in our left-handed space. Triangles are split into submeshes, one per material slot.
/// <see cref="Version"/> grows on every change so hosts can re-upload.
/// <para>Skinning data: <see cref="BoneWeights"/> (up to four per vertex, indices into a skinned renderer's bones)
/// and <see cref="BindPoses"/> (per bone, mesh space to that bone's local space at bind time). Blend shapes are
/// named per-vertex offsets, one frame each, applied linearly by weight (100 = the full offset).</para>
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private Vector4[] _tangents = [];
    private readonly List<int[]> _submeshes = [[]];
    private BoneWeight[] _boneWeights = [];
    private Matrix4x4[] _bindPoses = [];
    private readonly List<BlendShape> _blendShapes = [];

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

    /// <summary>Per-vertex bone influences; empty means the mesh is not skinned.</summary>
    public BoneWeight[] BoneWeights
    {
        get => (BoneWeight[])_boneWeights.Clone();
        set { _boneWeights = Copy(value); Changed(); }
    }

    /// <summary>Per bone: mesh space to the bone's local space in the bind pose (row vectors: v * bindPose).</summary>
    public Matrix4x4[] BindPoses
    {
        get => (Matrix4x4[])_bindPoses.Clone();
        set { _bindPoses = Copy(value); Changed(); }
    }

    public int BlendShapeCount => _blendShapes.Count;

    /// <summary>The name of shape <paramref name="index"/>; throws when there is no such shape.</summary>
    public string GetBlendShapeName(int index)
    {
        CheckBlendShape(index);
        return _blendShapes[index].Name;
    }

    /// <summary>The index of the shape called <paramref name="name"/> (exact match), or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (int i = 0; i < _blendShapes.Count; i++)
            if (string.Equals(_blendShapes[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>
    /// Adds a shape with one offset per vertex (normal offsets optional). Refuses an empty or taken name and
    /// arrays whose length is not the vertex count; the mesh is unchanged then.
    /// </summary>
    public void AddBlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        if (GetBlendShapeIndex(name) >= 0) throw new ArgumentException($"The mesh already has a blend shape named '{name}'.", nameof(name));
        if (deltaVertices.Length != _vertices.Length)
            throw new ArgumentException($"A blend shape needs {_vertices.Length} vertex offsets, not {deltaVertices.Length}.", nameof(deltaVertices));
        if (deltaNormals is not null && deltaNormals.Length != _vertices.Length)
            throw new ArgumentException($"A blend shape needs {_vertices.Length} normal offsets, not {deltaNormals.Length}.", nameof(deltaNormals));
        _blendShapes.Add(new BlendShape(name, (Vector3[])deltaVertices.Clone(), deltaNormals is null ? [] : (Vector3[])deltaNormals.Clone()));
        Changed();
    }

    /// <summary>Copies shape <paramref name="index"/>'s offsets into the given arrays (each at least the vertex count long, or null).</summary>
    public void GetBlendShapeDeltas(int index, Vector3[]? deltaVertices, Vector3[]? deltaNormals)
    {
        CheckBlendShape(index);
        var shape = _blendShapes[index];
        if (deltaVertices is not null) shape.DeltaVertices.CopyTo(deltaVertices.AsSpan());
        if (deltaNormals is null) return;
        if (shape.DeltaNormals.Length == 0) Array.Clear(deltaNormals, 0, Math.Min(deltaNormals.Length, _vertices.Length));
        else shape.DeltaNormals.CopyTo(deltaNormals.AsSpan());
    }

    public void ClearBlendShapes()
    {
        _blendShapes.Clear();
        Changed();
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
    internal ReadOnlySpan<BoneWeight> BoneWeightSpan => _boneWeights;
    internal ReadOnlySpan<Matrix4x4> BindPoseSpan => _bindPoses;
    internal BlendShape BlendShapeAt(int index) => _blendShapes[index];

    /// <summary>
    /// Takes <paramref name="vertices"/> and <paramref name="normals"/> as they are (no copy) and shares the
    /// rest of <paramref name="source"/>'s surface: stored arrays are replaced on change, never edited in place.
    /// </summary>
    internal void SetPosed(Mesh source, Vector3[] vertices, Vector3[] normals)
    {
        _vertices = vertices;
        _normals = normals;
        _uv = source._uv;
        _colors = source._colors;
        _tangents = source._tangents;
        _boneWeights = [];
        _bindPoses = [];
        _blendShapes.Clear();
        var submeshes = source._submeshes.ToArray();
        _submeshes.Clear();
        _submeshes.AddRange(submeshes);
        RecalculateBounds();
        Changed();
    }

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

    /// <summary>Removes all vertex data, skinning data, blend shapes and triangles (one empty submesh remains).</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _tangents = [];
        _boneWeights = [];
        _bindPoses = [];
        _blendShapes.Clear();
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

    private void CheckBlendShape(int index)
    {
        if ((uint)index >= (uint)_blendShapes.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Blend shape {index} does not exist; the mesh has {_blendShapes.Count}.");
    }

    private void Changed() => Version++;

    private static T[] Copy<T>(T[]? source) => source is null ? [] : (T[])source.Clone();
}
