using System.Numerics;

namespace Engine.Rendering;

/// <summary>One named shape of a mesh: per-vertex offsets reached at weight 100.</summary>
internal sealed class BlendShape(string name, Vector3[] deltaVertices, Vector3[] deltaNormals)
{
    public string Name { get; } = name;
    public Vector3[] DeltaVertices { get; } = deltaVertices;
    public Vector3[] DeltaNormals { get; } = deltaNormals;
}
