using Engine.Core;

namespace Engine.Rendering;

/// <summary>Creates ready-to-draw primitive objects.</summary>
public static class Primitives
{
    private static Material? s_default;

    /// <summary>The light-grey material primitives start with; shared by all of them.</summary>
    public static Material DefaultMaterial => s_default ??= new Material("Default-Material") { Color = new(0.8f, 0.8f, 0.8f, 1f) };

    /// <summary>An object in the active scene named <paramref name="name"/> (else the shape's name), with a mesh filter and renderer.</summary>
    public static GameObject Create(PrimitiveType type, string? name = null) => AddTo(new GameObject(name ?? type.ToString()), type);

    /// <summary>The same, as a root of <paramref name="scene"/> (use this from scene builders).</summary>
    public static GameObject Create(Scene scene, PrimitiveType type, string? name = null) =>
        AddTo(scene.CreateObject(name ?? type.ToString()), type);

    /// <summary>Gives <paramref name="go"/> the shape's mesh and the default material.</summary>
    public static GameObject AddTo(GameObject go, PrimitiveType type)
    {
        go.GetOrAddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(type);
        var renderer = go.GetOrAddComponent<MeshRenderer>();
        renderer.SharedMaterial = DefaultMaterial;
        return go;
    }
}
