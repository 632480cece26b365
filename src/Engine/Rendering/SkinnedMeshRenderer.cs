using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws <see cref="SharedMesh"/> deformed by its blend shapes and its bones. The pose is computed on the CPU:
/// first each shape's offsets scaled by its weight / 100, then each vertex moved by up to four bones,
/// v * bindPose[b] * bone[b].LocalToWorld, blended by weight and brought back into this object's local space,
/// so the posed mesh draws with this object's matrix.
/// <para>Influences whose bone is missing (empty slot, destroyed, index past <see cref="Bones"/>) or has no bind
/// pose are left out and the others renormalised; a vertex with no usable influence keeps its unskinned position.
/// Weights are clamped to 0..100. <see cref="LocalBounds"/> is in the root bone's space (this object's when there
/// is no root bone); assigning a mesh sets it to the mesh's box.</para>
/// </summary>
[DisallowMultipleComponent]
public sealed class SkinnedMeshRenderer : Renderer
{
    public const float MaxBlendShapeWeight = 100f;

    private Mesh? _sharedMesh;
    private Transform?[] _bones = [];
    private float[] _weights = [];
    private int _weightsVersion;
    private int _bonesVersion;

    // Skinning scratch, kept to stay allocation-free once warm.
    private Matrix4x4[] _skin = [];
    private bool[] _skinValid = [];

    // The pose hosts draw, rebuilt only when one of its inputs changed.
    private readonly Mesh _posed = new("Posed");
    private Vector3[] _posedVertices = [];
    private Vector3[] _posedNormals = [];
    private Mesh? _cacheSource;
    private int _cacheMeshVersion = -1, _cacheWeightsVersion = -1, _cacheBonesVersion = -1, _cacheOwnVersion = -1;
    private int[] _cacheBoneVersions = [];

    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            if (value is not null) LocalBounds = value.Bounds;
        }
    }

    /// <summary>A copy of the bone slots (entries may be empty); assign an array to rebind.</summary>
    public Transform?[] Bones
    {
        get => (Transform?[])_bones.Clone();
        set
        {
            _bones = value is null ? [] : (Transform?[])value.Clone();
            _bonesVersion++;
        }
    }

    public int BoneCount => _bones.Length;

    /// <summary>The transform <see cref="LocalBounds"/> is relative to.</summary>
    public Transform? RootBone { get; set; }

    public Bounds LocalBounds { get; set; }

    /// <summary><see cref="LocalBounds"/> through the root bone's (else this object's) world matrix.</summary>
    public override Bounds Bounds
    {
        get
        {
            var space = RootBone != null ? RootBone! : Transform;
            return MeshRenderer.TransformBounds(LocalBounds, space.LocalToWorldMatrix);
        }
    }

    /// <summary>The weight of shape <paramref name="index"/> of the shared mesh, 0..100 (0 until set).</summary>
    public float GetBlendShapeWeight(int index)
    {
        CheckShape(index);
        return index < _weights.Length ? _weights[index] : 0f;
    }

    /// <summary>Sets the weight of shape <paramref name="index"/>, clamped to 0..100 (not a number counts as 0).</summary>
    public void SetBlendShapeWeight(int index, float value)
    {
        CheckShape(index);
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxBlendShapeWeight);
        if (index >= _weights.Length) Array.Resize(ref _weights, _sharedMesh!.BlendShapeCount);
        if (_weights[index] == value) return;
        _weights[index] = value;
        _weightsVersion++;
    }

    /// <summary>
    /// Writes the current pose into <paramref name="mesh"/> in this object's local space: posed vertices and
    /// normals, the shared mesh's texture coordinates, colours and submeshes; no skinning data or shapes. Without
    /// a shared mesh the target is cleared.
    /// </summary>
    public void BakeMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var source = _sharedMesh;
        if (source is null)
        {
            mesh.Clear();
            return;
        }
        var vertices = new Vector3[source.VertexCount];
        var normals = new Vector3[source.NormalSpan.Length == source.VertexCount ? source.VertexCount : 0];
        Pose(source, vertices, normals);
        mesh.SetPosed(source, vertices, normals);
    }

    /// <summary>
    /// What a host draws with this object's matrix: the shared mesh itself while nothing deforms it, else a posed
    /// copy rebuilt only when the mesh, a weight, the bone set, a bone or this object moved.
    /// </summary>
    internal Mesh? GetDrawMesh()
    {
        var source = _sharedMesh;
        if (source is null) return null;
        if (!Deforms(source)) return source;
        if (!PoseChanged(source)) return _posed;
        int n = source.VertexCount;
        if (_posedVertices.Length != n) _posedVertices = new Vector3[n];
        int normalCount = source.NormalSpan.Length == n ? n : 0;
        if (_posedNormals.Length != normalCount) _posedNormals = new Vector3[normalCount];
        Pose(source, _posedVertices, _posedNormals);
        _posed.SetPosed(source, _posedVertices, _posedNormals);
        return _posed;
    }

    private bool Deforms(Mesh source)
    {
        if (_bones.Length > 0 && source.BoneWeightSpan.Length == source.VertexCount && source.VertexCount > 0) return true;
        int shapes = Math.Min(_weights.Length, source.BlendShapeCount);
        for (int i = 0; i < shapes; i++)
            if (_weights[i] > 0f) return true;
        return false;
    }

    private bool PoseChanged(Mesh source)
    {
        bool changed = !ReferenceEquals(source, _cacheSource) || source.Version != _cacheMeshVersion ||
            _weightsVersion != _cacheWeightsVersion || _bonesVersion != _cacheBonesVersion || Transform.Version != _cacheOwnVersion;
        if (_cacheBoneVersions.Length != _bones.Length)
        {
            _cacheBoneVersions = new int[_bones.Length];
            changed = true;
        }
        for (int i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            int version = bone != null ? bone!.Version : int.MinValue;
            if (_cacheBoneVersions[i] == version) continue;
            _cacheBoneVersions[i] = version;
            changed = true;
        }
        _cacheSource = source;
        _cacheMeshVersion = source.Version;
        _cacheWeightsVersion = _weightsVersion;
        _cacheBonesVersion = _bonesVersion;
        _cacheOwnVersion = Transform.Version;
        return changed;
    }

    private void Pose(Mesh source, Span<Vector3> vertices, Span<Vector3> normals)
    {
        int n = vertices.Length;
        source.VertexSpan.CopyTo(vertices);
        if (normals.Length > 0) source.NormalSpan.CopyTo(normals);
        bool normalsMoved = ApplyBlendShapes(source, vertices, normals);
        normalsMoved |= ApplyBones(source, vertices, normals);
        if (!normalsMoved) return;
        for (int i = 0; i < normals.Length; i++)
        {
            float len = normals[i].Length();
            if (len > 1e-12f) normals[i] /= len;
        }
    }

    private bool ApplyBlendShapes(Mesh source, Span<Vector3> vertices, Span<Vector3> normals)
    {
        bool normalsMoved = false;
        int shapes = Math.Min(_weights.Length, source.BlendShapeCount);
        for (int s = 0; s < shapes; s++)
        {
            float w = _weights[s] / MaxBlendShapeWeight;
            if (w <= 0f) continue;
            var shape = source.BlendShapeAt(s);
            // A shape left over from before the vertices were replaced no longer fits; skip it.
            if (shape.DeltaVertices.Length != vertices.Length) continue;
            for (int i = 0; i < vertices.Length; i++) vertices[i] += shape.DeltaVertices[i] * w;
            if (normals.Length == 0 || shape.DeltaNormals.Length != normals.Length) continue;
            for (int i = 0; i < normals.Length; i++) normals[i] += shape.DeltaNormals[i] * w;
            normalsMoved = true;
        }
        return normalsMoved;
    }

    private bool ApplyBones(Mesh source, Span<Vector3> vertices, Span<Vector3> normals)
    {
        var weights = source.BoneWeightSpan;
        if (_bones.Length == 0 || weights.Length != vertices.Length) return false;
        var bindPoses = source.BindPoseSpan;
        if (_skin.Length < _bones.Length)
        {
            _skin = new Matrix4x4[_bones.Length];
            _skinValid = new bool[_bones.Length];
        }
        var toLocal = Transform.WorldToLocalMatrix;
        for (int b = 0; b < _bones.Length; b++)
        {
            var bone = _bones[b];
            _skinValid[b] = bone != null && b < bindPoses.Length;
            if (_skinValid[b]) _skin[b] = bindPoses[b] * bone!.LocalToWorldMatrix * toLocal;
        }
        for (int i = 0; i < vertices.Length; i++)
        {
            var bw = weights[i];
            Vector3 p = Vector3.Zero, nm = Vector3.Zero;
            float total = 0f;
            for (int slot = 0; slot < 4; slot++)
            {
                float w = bw.Weight(slot);
                int b = bw.Index(slot);
                if (w <= 0f || (uint)b >= (uint)_bones.Length || !_skinValid[b]) continue;
                p += Vector3.Transform(vertices[i], _skin[b]) * w;
                if (normals.Length > 0) nm += Vector3.TransformNormal(normals[i], _skin[b]) * w;
                total += w;
            }
            if (total <= 0f) continue;
            vertices[i] = p / total;
            if (normals.Length > 0) normals[i] = nm;
        }
        return normals.Length > 0;
    }

    private void CheckShape(int index)
    {
        int count = _sharedMesh is null ? 0 : _sharedMesh.BlendShapeCount;
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Blend shape {index} does not exist; the mesh has {count}.");
    }
}
