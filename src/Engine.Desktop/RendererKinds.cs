using Engine.Rendering;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop;

/// <summary>
/// How each kind of renderer is drawn, registered once per type instead of a type switch in the drawing loop: a
/// mesh kind names the mesh an object draws (then batched with the others), an effect kind draws itself after the
/// meshes. A subtype without its own entry takes its nearest registered base type's; the answer is kept per type.
/// A type with no entry anywhere up its chain is not drawn.
/// </summary>
internal sealed class RendererKinds
{
    private readonly Dictionary<Type, Kind?> _kinds = new();

    public void AddMesh<T>(Func<T, Mesh?> meshOf) where T : Renderer =>
        _kinds[typeof(T)] = new Kind(r => meshOf((T)r), null);

    public void AddEffect<T>(Action<T, Camera> draw) where T : Renderer =>
        _kinds[typeof(T)] = new Kind(null, (r, c) => draw((T)r, c));

    /// <summary>The kind of <paramref name="renderer"/>'s type, else none.</summary>
    public Kind? Of(Renderer renderer)
    {
        var type = renderer.GetType();
        if (_kinds.TryGetValue(type, out var kind)) return kind;
        for (var t = type.BaseType; t is not null && kind is null; t = t.BaseType) _kinds.TryGetValue(t, out kind);
        _kinds[type] = kind;
        return kind;
    }

    /// <summary>Either the mesh an object draws, or how it draws itself.</summary>
    internal sealed record Kind(Func<Renderer, Mesh?>? MeshOf, Action<Renderer, Camera>? Draw);
}
