using System.Numerics;
using Engine.Rendering;

namespace QueltCore.Content.GameScene;

/// <summary>
/// Builds flat-shaded procedural meshes face by face: each face gets its own vertices with the face normal, and each
/// triangle is wound to face outward from a given hint, so shapes come out right whatever order the corners are in.
/// </summary>
public sealed class ContentMesh
{
    private readonly MeshBuilder _builder = new();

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
        int first = -1;
        foreach (var c in corners)
        {
            int index = _builder.Add(c, normal, new Vector2(c.X + 0.5f, c.Z + 0.5f));
            if (first < 0) first = index;
        }
        for (int i = 1; i < corners.Length - 1; i++) _builder.Triangle(first, first + i, first + i + 1, normal);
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

    public Mesh Build(string name) => _builder.Build(name);
}
