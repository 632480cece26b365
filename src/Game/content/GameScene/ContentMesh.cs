using System.Numerics;
using Engine.Rendering;

namespace QueltCore.Content.GameScene;

/// <summary>
/// Builds flat-shaded procedural meshes face by face: each face gets its own vertices with the face normal, and each
/// triangle is wound to face outward from a given hint, so shapes come out right whatever order the corners are in.
/// </summary>
public sealed class ContentMesh
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    /// <summary>A flat polygon over <paramref name="corners"/> (convex, in order around its edge), facing away from <paramref name="inside"/>.</summary>
    public ContentMesh Face(Vector3 inside, params Vector3[] corners)
    {
        var centre = Vector3.Zero;
        foreach (var c in corners) centre += c;
        centre /= corners.Length;
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        if (normal.LengthSquared() < 1e-12f) return this;
        normal = Vector3.Normalize(normal);
        if (Vector3.Dot(normal, centre - inside) < 0f) normal = -normal;
        int first = _positions.Count;
        foreach (var c in corners)
        {
            _positions.Add(c);
            _normals.Add(normal);
            _uv.Add(new Vector2(c.X + 0.5f, c.Z + 0.5f));
        }
        for (int i = 1; i < corners.Length - 1; i++) Triangle(first, first + i, first + i + 1, normal);
        return this;
    }

    /// <summary>A solid between a bottom and a top ring of the same corner count (both in order around their edge).</summary>
    public ContentMesh Solid(Vector3[] bottom, Vector3[] top)
    {
        var inside = Vector3.Zero;
        foreach (var c in bottom) inside += c;
        foreach (var c in top) inside += c;
        inside /= bottom.Length + top.Length;
        Face(inside, bottom);
        Face(inside, top);
        for (int i = 0; i < bottom.Length; i++)
        {
            int j = (i + 1) % bottom.Length;
            Face(inside, bottom[i], bottom[j], top[j], top[i]);
        }
        return this;
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { Vertices = _positions.ToArray(), Normals = _normals.ToArray(), Uv = _uv.ToArray() };
        mesh.Triangles = _triangles.ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }

    private void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }
}
