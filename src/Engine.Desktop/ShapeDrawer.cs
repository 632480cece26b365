using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws vector shapes in the see-through pass: the shape's world triangles, mirrored into Raylib space, in the
/// shape's colour. Runs between <see cref="EffectDrawer.Begin"/> and <see cref="EffectDrawer.End"/> on the render
/// thread; the triangle list is reused, so drawing allocates nothing once it has grown.
/// </summary>
internal static class ShapeDrawer
{
    private static readonly List<Vector3> s_triangles = new(64 * 6);

    public static void Draw(ShapeRenderer shape)
    {
        s_triangles.Clear();
        shape.Tessellate(s_triangles);
        if (s_triangles.Count == 0) return;
        var c = SceneRenderer.ToRl(shape.Color);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (int i = 0; i + 2 < s_triangles.Count; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin((int)DrawMode.Triangles);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Vertex(s_triangles[i]);
            Vertex(s_triangles[i + 1]);
            Vertex(s_triangles[i + 2]);
            Rlgl.End();
        }
    }

    private static void Vertex(Vector3 world)
    {
        var p = CoordinateMirror.Point(world);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
