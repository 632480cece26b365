using System.Numerics;
using Jitter2.Collision.Shapes;
using Engine.Rendering;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A triangle mesh in the object's local space, for static and kinematic geometry (tiles, terrain); it is hollow,
/// so it has no volume for mass. A triangle's front face is the side its normal cross(b − a, c − a) points to;
/// rays hit only front faces unless <see cref="Physics.QueriesHitBackfaces"/> is on. The mesh can be replaced at
/// run time with <see cref="SharedMesh"/> or <see cref="SetMesh"/>; edits of an assigned mesh are picked up when
/// it is assigned again.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];
    private Mesh? _sharedMesh;

    /// <summary>The mesh the collider was built from (all sub-meshes), or none.</summary>
    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            if (value is null) SetMesh([], []);
            else SetMesh(value.Vertices, value.Triangles);
        }
    }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<int> Indices => _indices;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>Sets the mesh: vertices and three indices per triangle (copied).</summary>
    public void SetMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Triangle indices must come in threes.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentOutOfRangeException(nameof(indices), i, "Index outside the vertex list.");
        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        ShapeChanged();
    }

    internal override void BuildShapes(Vector3 position, Quaternion rotation, Vector3 scale, List<RigidBodyShape> shapes)
    {
        if (_indices.Length == 0) return;
        var triangles = new List<JTriangle>(_indices.Length / 3);
        for (int t = 0; t < _indices.Length; t += 3)
        {
            var a = position + Vector3.Transform(_vertices[_indices[t]] * scale, rotation);
            var b = position + Vector3.Transform(_vertices[_indices[t + 1]] * scale, rotation);
            var c = position + Vector3.Transform(_vertices[_indices[t + 2]] * scale, rotation);
            // Degenerate triangles have no face; skip them rather than fail the whole mesh.
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-12f) continue;
            triangles.Add(new JTriangle(a, b, c));
        }
        if (triangles.Count == 0) return;
        var mesh = new TriangleMesh(triangles, false);
        shapes.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
