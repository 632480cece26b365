using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.HexSphere;

/// <summary>
/// One triangle of a planet's subdivided mesh: its three points and the positions of its entries in the planet's index
/// list (list positions, not vertex indices). <see cref="ID"/> numbers every triangle ever made and is never reset,
/// so ids stay unique across the planets of a run.
/// </summary>
public sealed class MeshTriangle
{
    public static int ID;

    public readonly int[] Indices;
    public readonly Vector3[] Vertices;
    public readonly int Id;

    public MeshTriangle(Vector3 p0, Vector3 p1, Vector3 p2, int i0, int i1, int i2)
    {
        Vertices = [p0, p1, p2];
        Indices = [i0, i1, i2];
        Id = ID++;
    }

    /// <summary>The centre of the inscribed circle: the corners weighted by the lengths of the sides facing them.</summary>
    public Vector3 GetIncenter()
    {
        Vector3 a = Vertices[0], b = Vertices[1], c = Vertices[2];
        float bc = Vector3.Distance(b, c), ca = Vector3.Distance(c, a), ab = Vector3.Distance(a, b);
        return (bc * a + ca * b + ab * c) / (bc + ca + ab);
    }

    public void DrawNormal(float duration, Color color)
    {
        var normal = Vec3.Normalized(Vector3.Cross(Vertices[0] - Vertices[1], Vertices[0] - Vertices[2]));
        DebugDraw.Ray(GetIncenter(), normal, color, duration);
    }

    public void DrawTriangle(float duration, Color color)
    {
        DebugDraw.Line(Vertices[0], Vertices[1], color, duration);
        DebugDraw.Line(Vertices[1], Vertices[2], color, duration);
        DebugDraw.Line(Vertices[0], Vertices[2], color, duration);
    }
}
