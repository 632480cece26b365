using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;
using EngineMesh = Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace DrawBenchmarks;

/// <summary>
/// The meshes the main camera of a live scene would draw (every enabled mesh renderer on a layer it sees, every
/// submesh), taken once: each distinct mesh uploaded with Raylib's own calls, each object's world matrix and colour
/// kept. <see cref="Draw"/> then draws them the way a plain Raylib-cs program does: one <c>DrawMesh</c> per object
/// and submesh with Raylib's default material, inside <c>BeginMode3D</c> with the same camera. The data is mirrored
/// to Raylib's right-handed space as the engine's renderer does, so the same faces face the camera.
/// </summary>
public sealed unsafe class PlainMeshes : IDisposable
{
    private readonly List<RlMesh[]> _uploaded = new();
    private readonly List<(RlMesh Mesh, Matrix4x4 Model, Color Color)> _draws = new();
    private readonly Raylib_cs.Material _material;
    private readonly Camera3D _camera;

    public PlainMeshes()
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");
        var t = camera.Transform;
        _camera = new Camera3D(Mirror(t.Position), Mirror(t.Position + t.Forward), Mirror(t.Up), camera.FieldOfView, CameraProjection.Perspective);
        _material = Raylib.LoadMaterialDefault();
        var meshes = new Dictionary<EngineMesh, RlMesh[]>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in Renderer.AllLive)
        {
            if (renderer is not MeshRenderer meshRenderer || meshRenderer.Mesh is not { VertexCount: > 0 } mesh) continue;
            if (!camera.DrawsLayer(renderer.GameObject.Layer)) continue;
            if (!meshes.TryGetValue(mesh, out var parts))
            {
                parts = Upload(mesh);
                meshes[mesh] = parts;
                _uploaded.Add(parts);
            }
            var s = Matrix4x4.CreateScale(1f, 1f, -1f);
            var model = Matrix4x4.Transpose(s * renderer.Transform.LocalToWorldMatrix * s);
            for (int i = 0; i < parts.Length; i++)
            {
                var material = renderer.GetSharedMaterial(Math.Min(i, renderer.MaterialCount - 1));
                var c = material?.Color ?? Engine.Mathematics.Color.White;
                _draws.Add((parts[i], model, new Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255))));
            }
        }
    }

    /// <summary>Objects times submeshes drawn each frame.</summary>
    public int DrawCount => _draws.Count;

    /// <summary>Distinct meshes uploaded.</summary>
    public int MeshCount => _uploaded.Count;

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(40, 60, 120, 255));
        Raylib.BeginMode3D(_camera);
        var material = _material;
        foreach (var (mesh, model, color) in _draws)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, material, model);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static RlMesh[] Upload(EngineMesh mesh)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var parts = new RlMesh[mesh.SubMeshCount];
        for (int s = 0; s < parts.Length; s++)
        {
            var triangles = mesh.GetTriangles(s);
            var rl = new RlMesh { VertexCount = vertices.Length, TriangleCount = triangles.Length / 3 };
            rl.Vertices = (float*)Raylib.MemAlloc((uint)(vertices.Length * 3 * sizeof(float)));
            rl.Normals = (float*)Raylib.MemAlloc((uint)(vertices.Length * 3 * sizeof(float)));
            for (int v = 0; v < vertices.Length; v++)
            {
                rl.Vertices[v * 3] = vertices[v].X;
                rl.Vertices[v * 3 + 1] = vertices[v].Y;
                rl.Vertices[v * 3 + 2] = -vertices[v].Z;
                var n = v < normals.Length ? normals[v] : Vector3.UnitY;
                rl.Normals[v * 3] = n.X;
                rl.Normals[v * 3 + 1] = n.Y;
                rl.Normals[v * 3 + 2] = -n.Z;
            }
            rl.Indices = (ushort*)Raylib.MemAlloc((uint)(triangles.Length * sizeof(ushort)));
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                // Mirroring turns the winding, so two corners swap.
                rl.Indices[i] = (ushort)triangles[i];
                rl.Indices[i + 1] = (ushort)triangles[i + 2];
                rl.Indices[i + 2] = (ushort)triangles[i + 1];
            }
            Raylib.UploadMesh(ref rl, false);
            parts[s] = rl;
        }
        return parts;
    }

    public void Dispose()
    {
        foreach (var parts in _uploaded)
            foreach (var part in parts) Raylib.UnloadMesh(part);
        _uploaded.Clear();
    }
}
