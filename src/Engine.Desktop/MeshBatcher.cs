using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using Mesh = Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Draws one view's meshes in as few calls as it can. <see cref="Add"/> takes each object's mesh (skipping what the
/// view's frustum leaves out, by the mesh's box through the object's matrix) and makes one instance per submesh;
/// <see cref="Draw"/> sorts them in place and draws each run of one mesh and one texture with one instanced call,
/// setting the shader and the texture once per run.
/// Decide: order is by material queue; within a queue, opaque untextured instances come first, grouped by mesh and
/// texture in the order each pair first appears and nearest first within a group (so the software rasteriser's
/// depth test throws away what lies behind before shading it), then see-through ones (alpha under 1) and textured ones (whose
/// texels may be see-through) in the order their objects were enabled, so blending still sees what lies behind.
/// The lists are kept between frames: adding and drawing allocate nothing once they have grown.
/// </summary>
internal sealed unsafe class MeshBatcher : IDisposable
{
    private readonly GpuMeshCache _meshes;
    private readonly Func<Texture, RlTexture?> _textureOf;
    private readonly LitShader _shader;
    private readonly InstanceBuffer _buffer;
    private readonly RlTexture _defaultTexture;
    private readonly Raylib_cs.Material _fallback;
    private readonly List<Item> _items = new();
    private readonly List<MeshInstance> _instances = new();
    private readonly List<MeshInstance> _sorted = new();
    private readonly Dictionary<(uint Vao, uint Texture), int> _groups = new();
    private Frustum _frustum;
    private Vector3 _eye, _forward;

    public MeshBatcher(GpuMeshCache meshes, Func<Texture, RlTexture?> textureOf, LitShader shader, Raylib_cs.Material fallback)
    {
        _meshes = meshes;
        _textureOf = textureOf;
        _shader = shader;
        _buffer = new InstanceBuffer(shader);
        _fallback = fallback;
        _defaultTexture = fallback.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Objects of the last view left out by its frustum; for tests and the benchmark's notes.</summary>
    public int Culled { get; private set; }

    /// <summary>Instanced calls of the last view.</summary>
    public int Calls { get; private set; }

    /// <summary>
    /// Starts a view: what lies wholly outside <paramref name="frustum"/> is not drawn; depth is measured from
    /// <paramref name="eye"/> along <paramref name="forward"/> (engine space).
    /// </summary>
    public void Begin(Frustum frustum, Vector3 eye, Vector3 forward)
    {
        _frustum = frustum;
        _eye = eye;
        _forward = forward;
        _items.Clear();
        _instances.Clear();
        _groups.Clear();
        Culled = 0;
    }

    public void Add(Renderer renderer, Mesh? mesh)
    {
        if (mesh is null || mesh.VertexCount == 0) return;
        var world = renderer.Transform.LocalToWorldMatrix;
        // An empty box is one never fitted to the vertices (set by hand without triangles): it says nothing, so draw.
        var box = mesh.Bounds;
        var worldBox = MeshRenderer.TransformBounds(box, world);
        if (box.Extents != Vector3.Zero && !_frustum.Intersects(worldBox))
        {
            Culled++;
            return;
        }
        var parts = _meshes.Get(mesh);
        var first = renderer.SharedMaterial;
        int queue = first is null ? Material.GeometryQueue : first.RenderQueue;
        float depth = Vector3.Dot(worldBox.Center - _eye, _forward);
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].VertexCount == 0) continue;
            var material = renderer.GetSharedMaterial(Math.Min(i, renderer.MaterialCount - 1)) ?? Primitives.DefaultMaterial;
            var color = renderer.TryGetOverrideColor(i, MaterialProperties.Color, out var c) ? c : material.Color;
            var emission = renderer.TryGetOverrideColor(i, MaterialProperties.EmissionColor, out var e) ? e : material.EmissionColor;
            var texture = material.MainTexture is { } t ? _textureOf(t) : null;
            var instance = MeshInstance.From(world, color, emission);
            bool ordered = texture is not null || instance.Color.W < 1f;
            var gpuTexture = texture ?? _defaultTexture;
            int group = ordered ? 0 : Group(parts[i].VaoId, gpuTexture.Id);
            _items.Add(new Item(queue, ordered, group, ordered ? 0f : depth, _instances.Count, parts, i, gpuTexture));
            _instances.Add(instance);
        }
    }

    /// <summary>Draws what was added since <see cref="Begin"/>; the caller has the 3D view and its light set.</summary>
    public void Draw()
    {
        Calls = 0;
        if (_items.Count == 0) return;
        var items = CollectionsMarshal.AsSpan(_items);
        items.Sort(default(ItemOrder));
        var instances = CollectionsMarshal.AsSpan(_instances);
        _sorted.Clear();
        foreach (ref readonly var item in items) _sorted.Add(instances[item.Instance]);
        var sorted = CollectionsMarshal.AsSpan(_sorted);
        if (!_shader.IsValid)
        {
            DrawUnlit(items, sorted);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        _buffer.Upload(sorted);
        _shader.Begin();
        uint texture = uint.MaxValue;
        for (int start = 0; start < items.Length;)
        {
            ref readonly var head = ref items[start];
            ref readonly var mesh = ref head.Parts[head.Part];
            int end = start + 1;
            while (end < items.Length && items[end].Texture.Id == head.Texture.Id && items[end].Parts[items[end].Part].VaoId == mesh.VaoId) end++;
            if (head.Texture.Id != texture)
            {
                texture = head.Texture.Id;
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(texture);
            }
            _buffer.Draw(mesh, start, end - start);
            Calls++;
            start = end;
        }
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    // Raylib's default material, one object at a time, for a driver that cannot run the lit shader.
    private void DrawUnlit(ReadOnlySpan<Item> items, ReadOnlySpan<MeshInstance> instances)
    {
        var material = _fallback;
        for (int i = 0; i < items.Length; i++)
        {
            var c = instances[i].Color * 255f;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)MathF.Round(c.X), (byte)MathF.Round(c.Y), (byte)MathF.Round(c.Z), (byte)MathF.Round(c.W));
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = items[i].Texture;
            Raylib.DrawMesh(items[i].Parts[items[i].Part], material, System.Numerics.Matrix4x4.Transpose(instances[i].Model));
            Calls++;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = _defaultTexture;
    }

    private int Group(uint vao, uint texture)
    {
        if (!_groups.TryGetValue((vao, texture), out int group))
        {
            group = _groups.Count;
            _groups[(vao, texture)] = group;
        }
        return group;
    }

    public void Dispose() => _buffer.Dispose();

    private readonly record struct Item(int Queue, bool Ordered, int Group, float Depth, int Instance, RlMesh[] Parts, int Part, RlTexture Texture);

    // A total order (the instance index breaks every tie), so the unstable in-place sort gives one answer.
    private readonly struct ItemOrder : IComparer<Item>
    {
        public int Compare(Item a, Item b)
        {
            if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
            if (a.Ordered != b.Ordered) return a.Ordered ? 1 : -1;
            if (a.Group != b.Group) return a.Group.CompareTo(b.Group);
            if (a.Depth != b.Depth) return a.Depth.CompareTo(b.Depth);
            return a.Instance.CompareTo(b.Instance);
        }
    }
}
