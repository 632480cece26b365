using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>
/// One dynamic vertex buffer of <see cref="MeshInstance"/> records, filled once per view, from which runs of
/// instances are drawn with a mesh's own vertex array. The instance inputs are attached to that array for the draw
/// and detached after it, so Raylib's own draws of the same mesh see its arrays as they were. Grows, never shrinks.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int GlFloat = 0x1406;

    private readonly LitShader _shader;
    private uint _vbo;
    private int _capacity;

    public InstanceBuffer(LitShader shader) => _shader = shader;

    public void Upload(ReadOnlySpan<MeshInstance> instances)
    {
        if (instances.IsEmpty) return;
        fixed (MeshInstance* data = instances)
        {
            int bytes = instances.Length * MeshInstance.Size;
            if (instances.Length > _capacity)
            {
                if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
                _capacity = Math.Max(instances.Length, _capacity * 2);
                _vbo = Rlgl.LoadVertexBuffer(null, _capacity * MeshInstance.Size, true);
            }
            Rlgl.UpdateVertexBuffer(_vbo, data, bytes, 0);
        }
    }

    /// <summary>Draws <paramref name="count"/> uploaded instances from <paramref name="first"/> with <paramref name="mesh"/>.</summary>
    public void Draw(in RlMesh mesh, int first, int count)
    {
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        Rlgl.EnableVertexBuffer(_vbo);
        int at = first * MeshInstance.Size;
        for (int column = 0; column < 4; column++)
            Attach((uint)(_shader.Model + column), at + MeshInstance.ModelOffset + column * 16);
        Attach((uint)_shader.Normal0, at + MeshInstance.Normal0Offset);
        Attach((uint)_shader.Normal1, at + MeshInstance.Normal1Offset);
        Attach((uint)_shader.Normal2, at + MeshInstance.Normal2Offset);
        Attach((uint)_shader.Color, at + MeshInstance.ColorOffset);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        for (int column = 0; column < 4; column++) Detach((uint)(_shader.Model + column));
        Detach((uint)_shader.Normal0);
        Detach((uint)_shader.Normal1);
        Detach((uint)_shader.Normal2);
        Detach((uint)_shader.Color);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    private static void Attach(uint location, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, MeshInstance.Size, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    private static void Detach(uint location)
    {
        Rlgl.SetVertexAttributeDivisor(location, 0);
        Rlgl.DisableVertexAttribute(location);
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
        _capacity = 0;
    }
}
