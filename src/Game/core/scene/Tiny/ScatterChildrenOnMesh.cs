using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Puts each child at a random point of a random triangle of a mesh (every triangle equally likely, whatever its
/// size), turned so its up axis follows the blended vertex normal. The normal is used in the mesh's own space,
/// not turned by the mesh holder's rotation.
/// </summary>
public class ScatterChildrenOnMesh : TinyBehaviourArrange
{
    public MeshFilter? targetMeshFilter;

    protected override void ValidateInternal(bool animate)
    {
        var filter = targetMeshFilter;
        if (!filter) return;
        var mesh = filter!.SharedMesh;
        if (mesh is null) return;
        var triangles = mesh.Triangles;
        int triangleCount = triangles.Length / 3;
        if (triangleCount == 0) return;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        bool hasNormals = normals.Length == vertices.Length;
        var holder = filter.Transform;

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            int t = Rand.Range(0, triangleCount) * 3;
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            float r1 = Rand.Range(0f, 1f);
            float r2 = Rand.Range(0f, 1f - r1);
            float r3 = 1f - r1 - r2;
            var local = r1 * vertices[a] + r2 * vertices[b] + r3 * vertices[c];
            child.Position = holder.TransformPoint(local);

            var normal = hasNormals ? r1 * normals[a] + r2 * normals[b] + r3 * normals[c] : Vector3.Zero;
            normal = normal.Length() > 1e-5f ? Vector3.Normalize(normal) : Vector3.Zero;
            child.Rotation = Quat.FromToRotation(Vector3.UnitY, normal);
        }
    }
}
