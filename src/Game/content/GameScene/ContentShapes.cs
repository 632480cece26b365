using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace QueltCore.Content.GameScene;

/// <summary>
/// Small builders for templates made of primitives: a child shape with a colour, and one shared material per colour
/// and name so that a thousand stones of one kind share one material. The cache lives for the process; materials
/// are plain data and are never edited after they are handed out, except by per-renderer instances.
/// </summary>
public static class ContentShapes
{
    private static readonly Dictionary<(string, Color), Material> s_materials = new();

    public static Material MaterialOf(string name, Color color)
    {
        if (s_materials.TryGetValue((name, color), out var material)) return material;
        material = new Material(name) { Color = color };
        s_materials[(name, color)] = material;
        return material;
    }

    /// <summary>A shared material of <paramref name="color"/> that also glows with that colour times <paramref name="glow"/>.</summary>
    public static Material GlowingOf(string name, Color color, float glow = 0.35f)
    {
        var key = ("Glow/" + name + "/" + glow, color);
        if (s_materials.TryGetValue(key, out var material)) return material;
        material = new Material(name) { Color = color, EmissionColor = color * glow };
        s_materials[key] = material;
        return material;
    }

    /// <summary>A primitive child of <paramref name="parent"/> without a collider.</summary>
    public static GameObject Shape(Transform parent, PrimitiveType type, string name, Vector3 localPosition, Vector3 scale, Color color)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(type);
        go.AddComponent<MeshRenderer>().SharedMaterial = MaterialOf(name, color);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = scale;
        return go;
    }

    /// <summary>The same, turned by Euler angles (degrees).</summary>
    public static GameObject Shape(Transform parent, PrimitiveType type, string name, Vector3 localPosition, Vector3 scale, Vector3 euler, Color color)
    {
        var go = Shape(parent, type, name, localPosition, scale, color);
        go.Transform.LocalRotation = Quat.Euler(euler.X, euler.Y, euler.Z);
        return go;
    }

    /// <summary>A child that shows <paramref name="mesh"/> with the material of <paramref name="color"/>.</summary>
    public static MeshFilter MeshChild(Transform parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        var filter = go.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return filter;
    }

    public static SphereCollider Trigger(GameObject go, float radius, Vector3 center = default)
    {
        var trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.Center = center;
        trigger.IsTrigger = true;
        return trigger;
    }

    /// <summary>The rotation that stands an object upright at <paramref name="position"/> on the planet around the origin.</summary>
    public static Quaternion Upright(Vector3 position) => Quat.FromToRotation(Vector3.UnitY, position);
}
