using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Tools.Utils;

public static class MeshExtensions
{
    /// <summary>
    /// A new mesh named "Clone" with copies of the vertex data and the triangles: per sub-mesh when
    /// <paramref name="withSubMeshes"/>, else the whole triangle list as one.
    /// </summary>
    public static Mesh Clone(this Mesh original, bool withSubMeshes = true)
    {
        ArgumentNullException.ThrowIfNull(original);
        var clone = new Mesh("Clone")
        {
            Vertices = original.Vertices,
            Normals = original.Normals,
            Uv = original.Uv,
            Colors = original.Colors,
            Tangents = original.Tangents,
        };
        if (withSubMeshes)
        {
            clone.SubMeshCount = original.SubMeshCount;
            for (int i = 0; i < original.SubMeshCount; i++)
                clone.SetTriangles(original.GetTriangles(i), i);
        }
        else
        {
            clone.Triangles = original.Triangles;
        }
        return clone;
    }

    /// <summary>Gives every vertex the same colour.</summary>
    public static void SetVertexColor(this Mesh mesh, Color color)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var colors = new Color[mesh.VertexCount];
        Array.Fill(colors, color);
        mesh.Colors = colors;
    }
}
