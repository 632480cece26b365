/*
 * Each shape sits behind a Lazy that runs its builder on first access and hands out the same mesh
 * from then on, whether asked for by property or through Get. The builders add vertices with
 * position, normal and texture coordinates to a MeshBuilder, keep the returned indices and join
 * them into triangles or quads. All of them end in Finish, which builds the mesh and computes its
 * bounds. Sphere and capsule share BuildRounded and differ only in how far the two halves are
 * pulled apart.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Shared procedural meshes, built once per process: a unit cube, a sphere of diameter 1, a cylinder and a capsule
/// 2 high and 1 wide (along Y), a 10 x 10 plane facing +Y and a 1 x 1 quad facing -Z (towards a camera looking
/// along +Z). Winding is clockwise seen from outside. Callers must not edit them; copy into a new mesh instead.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Steps around the Y axis for the round shapes, 15 degrees each.
    /// </summary>
    private const int Segments = 24;
    /// <summary>
    /// Latitude bands from pole to pole. BuildRounded halves this in integer arithmetic, so an odd
    /// value would lose a band.
    /// </summary>
    private const int Rings = 16;

    /// <summary>
    /// Lazy in its default mode runs the builder once even when several threads ask at the same
    /// time.
    /// </summary>
    private static readonly Lazy<Mesh> s_cube = new(BuildCube);
    private static readonly Lazy<Mesh> s_sphere = new(() => BuildRounded("Sphere", 0f));
    private static readonly Lazy<Mesh> s_capsule = new(() => BuildRounded("Capsule", 0.5f));
    private static readonly Lazy<Mesh> s_cylinder = new(BuildCylinder);
    private static readonly Lazy<Mesh> s_plane = new(BuildPlane);
    private static readonly Lazy<Mesh> s_quad = new(BuildQuad);

    public static Mesh Cube => s_cube.Value;
    public static Mesh Sphere => s_sphere.Value;
    public static Mesh Capsule => s_capsule.Value;
    public static Mesh Cylinder => s_cylinder.Value;
    public static Mesh Plane => s_plane.Value;
    public static Mesh Quad => s_quad.Value;

    /// <summary>
    /// A new PrimitiveType member needs an arm here, or asking for it throws.
    /// </summary>
    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Plane => Plane,
        PrimitiveType.Quad => Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive."),
    };

    private static Mesh BuildCube()
    {
        var b = new MeshBuilder();
        // Four vertices are added per face, 24 in all, because a corner needs a different normal
        // on each of the three faces it touches.
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two in-face axes; corners go round the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // u was chosen not to be parallel to n, which would make this product zero. For n =
            // +X, u is +Y and v is +Z, so the first corner lands at (0.5, -0.5, -0.5).
            var v = Vector3.Cross(n, u);
            var center = n * 0.5f;
            int a = b.Add(center - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            int c1 = b.Add(center + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            int c2 = b.Add(center + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            int c3 = b.Add(center - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            b.Quad(a, c1, c2, c3, n);
        }
        return Finish(b, "Cube");
    }

    /// <summary>A UV sphere of radius 0.5; the upper half is raised and the lower lowered by <paramref name="stretch"/>.</summary>
    private static Mesh BuildRounded(string name, float stretch)
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        // With a stretch, the equator is doubled so the straight middle has its own ring pair.
        int half = Rings / 2;
        var rows = new List<(float Lat, float Offset)>();
        // Upper rows run from the north pole down to the equator, 9 of them with 16 rings.
        for (int i = 0; i <= half; i++) rows.Add((MathF.PI / 2 - MathF.PI / 2 * i / half, stretch));
        // The sphere skips i = 0, since its equator is already in the list, and gets 17 rows. The
        // capsule repeats it at the lower offset for 18 rows; the band between the equators at
        // +0.5 and -0.5 is its straight side, and the poles end up at +1 and -1.
        for (int i = stretch > 0f ? 0 : 1; i <= half; i++) rows.Add((-MathF.PI / 2 * i / half, -stretch));
        // The extra column repeats the first position with a texture u of 1, so the texture does
        // not run backwards across the seam.
        var index = new int[rows.Count, Segments + 1];
        for (int row = 0; row < rows.Count; row++)
        {
            var (lat, offset) = rows[row];
            for (int s = 0; s <= Segments; s++)
            {
                float lon = 2 * MathF.PI * s / Segments;
                // Longitude 0 points along +Z and a quarter turn along +X. The normal is taken
                // before the offset is added, so stretching leaves it unchanged.
                var n = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
                var p = n * r + new Vector3(0, offset, 0);
                // v falls by equal steps per row, from 1 at the top to 0 at the bottom, regardless
                // of the distance between rows.
                index[row, s] = b.Add(p, n, new Vector2((float)s / Segments, 1f - (float)row / (rows.Count - 1)));
            }
        }
        for (int row = 0; row + 1 < rows.Count; row++)
            for (int s = 0; s < Segments; s++)
            {
                // a and c lie on the upper row, e and d directly below them.
                int a = index[row, s], c = index[row, s + 1], d = index[row + 1, s + 1], e = index[row + 1, s];
                // A curved surface has no single known normal, so the facing passed along is
                // derived from the triangle's own corners.
                b.Triangle(a, c, d, b.NormalOf(a, c, d));
                b.Triangle(a, d, e, b.NormalOf(a, d, e));
            }
        return Finish(b, name);
    }

    private static Mesh BuildCylinder()
    {
        var b = new MeshBuilder();
        // h is half the height: the caps lie at +1 and -1.
        const float r = 0.5f, h = 1f;
        var top = new int[Segments + 1];
        var bottom = new int[Segments + 1];
        // As on the sphere, the last column repeats the first so that u can reach 1 at the seam.
        for (int s = 0; s <= Segments; s++)
        {
            float lon = 2 * MathF.PI * s / Segments;
            var n = new Vector3(MathF.Sin(lon), 0, MathF.Cos(lon));
            top[s] = b.Add(n * r + new Vector3(0, h, 0), n, new Vector2((float)s / Segments, 1));
            bottom[s] = b.Add(n * r - new Vector3(0, h, 0), n, new Vector2((float)s / Segments, 0));
        }
        for (int s = 0; s < Segments; s++)
            b.Quad(bottom[s], bottom[s + 1], top[s + 1], top[s], b.NormalOf(bottom[s], bottom[s + 1], top[s + 1]));
        // The caps add their own rim vertices, because the side's normals point outwards while
        // these point up or down.
        foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
        {
            var n = new Vector3(0, sign, 0);
            int center = b.Add(new Vector3(0, h * sign, 0), n, new Vector2(0.5f, 0.5f));
            var rim = new int[Segments + 1];
            for (int s = 0; s <= Segments; s++)
            {
                float lon = 2 * MathF.PI * s / Segments;
                var p = new Vector3(MathF.Sin(lon) * r, h * sign, MathF.Cos(lon) * r);
                // Maps the rim to a circle of radius 0.5 around the texture centre; longitude 0
                // gives (0.5, 1).
                rim[s] = b.Add(p, n, new Vector2(0.5f + MathF.Sin(lon) * 0.5f, 0.5f + MathF.Cos(lon) * 0.5f));
            }
            // Both caps list their corners in the same order although they face opposite ways; the
            // normal passed along is what tells them apart.
            for (int s = 0; s < Segments; s++) b.Triangle(center, rim[s], rim[s + 1], n);
        }
        return Finish(b, "Cylinder");
    }

    private static Mesh BuildPlane()
    {
        var b = new MeshBuilder();
        // Cells are one unit wide, so this number also sets the plane's size. Changing it resizes
        // the plane rather than refining it.
        const int cells = 10;
        var grid = new int[cells + 1, cells + 1];
        // Eleven points per side enclose ten cells, 121 vertices in all; subtracting half the
        // count centres them, from -5 to 5.
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                grid[x, z] = b.Add(new Vector3(x - cells / 2f, 0, z - cells / 2f), Vector3.UnitY, new Vector2((float)x / cells, (float)z / cells));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
                b.Quad(grid[x, z], grid[x + 1, z], grid[x + 1, z + 1], grid[x, z + 1], Vector3.UnitY);
        return Finish(b, "Plane");
    }

    private static Mesh BuildQuad()
    {
        var b = new MeshBuilder();
        // The vertices lie in the z = 0 plane, with texture (0, 0) at the corner where x and y are
        // lowest.
        var n = -Vector3.UnitZ;
        int a = b.Add(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        int c1 = b.Add(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        int c2 = b.Add(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        int c3 = b.Add(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        b.Quad(a, c1, c2, c3, n);
        return Finish(b, "Quad");
    }

    /// <summary>
    /// Bounds are computed after the build, once the mesh has its vertices; a new builder should
    /// return through here too.
    /// </summary>
    private static Mesh Finish(MeshBuilder builder, string name)
    {
        var mesh = builder.Build(name);
        mesh.RecalculateBounds();
        return mesh;
    }
}
