/*
 * Keeps uploaded copies of engine meshes so that drawing reuses them from frame to frame. Get
 * returns the parts of a mesh, building them through Upload and UploadSubmesh on first use or when
 * the version has moved on. EndFrame advances the frame counter that Get stamps on entries, and
 * frees the ones left unused. Uploading and freeing are Raylib calls, so they need its window and
 * graphics context to be open, Dispose included.
 */
using Engine.Rendering;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop;

/// <summary>
/// GPU copies of engine meshes, one Raylib mesh per submesh, uploaded once per <see cref="Mesh.Version"/>.
/// Data is mirrored to Raylib's right-handed space (z negated) and each triangle's winding is reversed so
/// clockwise front faces become OpenGL's counter-clockwise ones. Meshes not drawn for a while are freed.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    /// <summary>
    /// Keyed by object identity, so two meshes with equal content get separate copies. The key also
    /// keeps a mesh alive until its entry is evicted.
    /// </summary>
    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _evict = new();
    private int _frame;

    /// <summary>
    /// The returned array belongs to the cache: its handles are freed once the mesh changes version
    /// and is fetched again, is evicted, or the cache is disposed.
    /// </summary>
    public RlMesh[] Get(Mesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = _frame;
            return entry.Parts;
        }
        if (entry is not null) Unload(entry);
        entry = new Entry { Version = mesh.Version, LastUsed = _frame, Parts = Upload(mesh) };
        _entries[mesh] = entry;
        return entry.Parts;
    }

    public void EndFrame()
    {
        _frame++;
        // Checked every 120th frame only, so an entry can outlive the limit: one last used at
        // frame 0 has age 600 at frame 600, which is not over the limit, and goes at frame 720.
        if (_frame % 120 != 0) return;
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsed > EvictAfterFrames) _evict.Add(mesh);
        foreach (var mesh in _evict)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _evict.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }

    private static void Unload(Entry entry)
    {
        foreach (var part in entry.Parts) Raylib.UnloadMesh(part);
        // Emptying the list makes a second unload harmless, for instance when the upload that
        // follows in Get throws and the stale entry stays in the dictionary.
        entry.Parts = [];
    }

    private static RlMesh[] Upload(Mesh mesh)
    {
        var parts = new RlMesh[mesh.SubMeshCount];
        int count = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var part = UploadSubmesh(mesh, mesh.SubmeshSpan(s));
            if (part is { } p) parts[count++] = p;
            else parts[count++] = default;
        }
        return parts;
    }

    /// <summary>One submesh; indexed when the vertices fit 16-bit indices, else unrolled. Bad indices are skipped.</summary>
    private static RlMesh? UploadSubmesh(Mesh mesh, ReadOnlySpan<int> triangles)
    {
        var positions = mesh.VertexSpan;
        var normals = mesh.NormalSpan;
        var uv = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        int n = positions.Length;

        var valid = new List<int>(triangles.Length);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // The cast turns a negative index into a huge unsigned one, so one comparison per
            // corner covers both ends of the range.
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            valid.Add(a);
            // Corners 0, 1, 2 are stored as 0, 2, 1.
            valid.Add(c);
            valid.Add(b);
        }
        if (valid.Count == 0) return null;

        // With 65,535 vertices the highest index is 65,534, which fits a ushort; from 65,536
        // vertices on, each triangle corner gets its own vertex.
        bool indexed = n <= ushort.MaxValue;
        int vertexCount = indexed ? n : valid.Count;
        var rl = new RlMesh { VertexCount = vertexCount, TriangleCount = valid.Count / 3 };
        rl.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        rl.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        rl.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        rl.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
        for (int v = 0; v < vertexCount; v++)
        {
            int src = indexed ? v : valid[v];
            var p = positions[src];
            rl.Vertices[v * 3] = p.X;
            rl.Vertices[v * 3 + 1] = p.Y;
            rl.Vertices[v * 3 + 2] = -p.Z;
            var nm = src < normals.Length ? normals[src] : System.Numerics.Vector3.UnitY;
            rl.Normals[v * 3] = nm.X;
            rl.Normals[v * 3 + 1] = nm.Y;
            rl.Normals[v * 3 + 2] = -nm.Z;
            var t = src < uv.Length ? uv[src] : default;
            rl.TexCoords[v * 2] = t.X;
            // Textures go up with their bottom row first, so v = 0 is the bottom as in engine space.
            rl.TexCoords[v * 2 + 1] = t.Y;
            Engine.Mathematics.Color32 c = src < colors.Length ? colors[src] : Engine.Mathematics.Color.White;
            rl.Colors[v * 4] = c.R;
            rl.Colors[v * 4 + 1] = c.G;
            rl.Colors[v * 4 + 2] = c.B;
            rl.Colors[v * 4 + 3] = c.A;
        }
        if (indexed)
        {
            rl.Indices = (ushort*)Raylib.MemAlloc((uint)(valid.Count * sizeof(ushort)));
            for (int i = 0; i < valid.Count; i++) rl.Indices[i] = (ushort)valid[i];
        }
        // Fills in the buffer ids on rl, so the struct must be returned after this call, not
        // copied before it.
        Raylib.UploadMesh(ref rl, false);
        return rl;
    }

    private sealed class Entry
    {
        public int Version;
        public int LastUsed;
        public RlMesh[] Parts = [];
    }
}
