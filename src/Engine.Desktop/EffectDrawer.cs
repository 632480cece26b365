/*
 * Turns sprites, particles and ribbons into textured quads in world space and queues them in
 * Raylib's shared render batch. The draw calls belong between Begin and End, which switch global
 * depth-write and culling state for the whole pass. Textures come from the lookup passed to the
 * constructor, while colours and corners go through Quad or QuadColors to Vertex, which mirrors z.
 * Debug lines take a separate path with their own depth state and mirror their end points
 * themselves.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Mathematics.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Draws the see-through world pieces with Raylib's unlit batch after the opaque meshes: sprites as quads in
/// their objects' planes, particles as camera-facing squares, lines and trails as camera-facing strips, and the
/// debug overlay's lines on top. Everything goes in as mirrored (Raylib-space) vertices with face culling off.
/// </summary>
internal sealed class EffectDrawer : IDisposable
{
    private readonly Func<Texture, RlTexture?> _textures;
    /// <summary>
    /// Owned here and freed in Dispose, unlike textures returned by the lookup.
    /// </summary>
    private readonly RlTexture _dot;

    public EffectDrawer(Func<Texture, RlTexture?> textures)
    {
        _textures = textures;
        // White fading from an opaque centre to a transparent edge, so a particle's tint shows
        // unchanged. Uploading needs an open window; the image in main memory can go once the
        // texture exists.
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    /// <summary>Starts the see-through pass: depth is tested but not written, so pieces do not cut each other out.</summary>
    public static void Begin()
    {
        // Queued vertices are drawn with the state in force at the flush, so earlier geometry must
        // go out before culling and depth writes change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    public static void End()
    {
        // Flushes the see-through pieces while depth writes are still off; restoring the state
        // first would let them write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawSprite(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        if (sprite == null) return;
        var tex = _textures(sprite.Texture);
        if (tex is null) return;
        var (min, max) = renderer.LocalRect;
        var uv = sprite.UvRect;
        float u0 = uv.X, u1 = uv.X + uv.Width, v0 = uv.Y, v1 = uv.Y + uv.Height;
        // Flipping swaps texture coordinates and leaves the corners in place. With uv.X 0.25 and
        // width 0.5, FlipX puts 0.75 on the left edge and 0.25 on the right.
        if (renderer.FlipX) (u0, u1) = (u1, u0);
        if (renderer.FlipY) (v0, v1) = (v1, v0);
        var world = renderer.Transform.LocalToWorldMatrix;
        Vector3 P(float x, float y) => Vector3.Transform(new Vector3(x, y, 0f), world);
        Quad(tex.Value.Id, renderer.Color,
            P(min.X, min.Y), new Vector2(u0, v0),
            P(max.X, min.Y), new Vector2(u1, v0),
            P(max.X, max.Y), new Vector2(u1, v1),
            P(min.X, max.Y), new Vector2(u0, v1));
    }

    public void DrawParticles(ParticleSystemRenderer renderer, Camera camera)
    {
        var system = renderer.System;
        if (system == null || system.ParticleCount == 0) return;
        var material = renderer.SharedMaterial;
        // Both a material without a texture and a failed lookup fall back to the soft dot.
        var tex = material?.MainTexture is { } t ? _textures(t) ?? _dot : _dot;
        // A colour override on the renderer replaces the material's colour; the result multiplies
        // each particle's own colour.
        var tint = material is null ? Color.White : renderer.TryGetOverrideColor(0, MaterialProperties.Color, out var o) ? o : material.Color;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (ref readonly var p in system.Particles)
        {
            var center = system.ToWorld(p);
            float half = system.SizeOf(p) * 0.5f;
            if (half <= 0f) continue;
            float rad = p.Rotation * Mathf.Deg2Rad;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            // Rotates the camera's axes by the particle's angle, so the square turns but still
            // faces the view. At 90 degrees r becomes up * half and u becomes -right * half, a
            // counter-clockwise quarter turn on screen.
            var r = (right * c + up * s) * half;
            var u = (up * c - right * s) * half;
            Quad(tex.Id, system.ColorOf(p) * tint,
                center - r - u, new Vector2(0f, 0f),
                center + r - u, new Vector2(1f, 0f),
                center + r + u, new Vector2(1f, 1f),
                center - r + u, new Vector2(0f, 1f));
        }
    }

    public void DrawRibbon(RibbonRenderer ribbon, Camera camera)
    {
        int n = ribbon.DrawPointCount;
        // Fewer than two points make no segment, and n - 1 below would divide by zero.
        if (n < 2) return;
        var material = ribbon.SharedMaterial;
        var tex = material?.MainTexture is { } t ? _textures(t) : null;
        // Without a texture, Raylib's plain white default lets the vertex colours through.
        uint id = tex?.Id ?? Rlgl.GetTextureIdDefault();
        int segments = ribbon.Closed ? n : n - 1;
        var camPos = camera.Transform.Position;
        var camForward = camera.Transform.Forward;
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            // Position along the ribbon from 0 to 1. Four open points give 0, 1/3, 2/3 and 1. When
            // closed, the extra segment from point 3 to point 0 has ta = 1 and tb forced to 1, so
            // it keeps the end width and colour instead of running back to the start's.
            float ta = (float)i / (n - 1), tb = ribbon.Closed && j == 0 ? 1f : (float)j / (n - 1);
            var a = ribbon.DrawPoint(i);
            var b = ribbon.DrawPoint(j);
            // An orthographic view has one direction everywhere; a perspective one needs the
            // direction from each point. Neighbouring segments compute the same side vector at
            // their shared point, so the strip bends without gaps.
            var sa = Side(ribbon, i, n, camera.Orthographic ? -camForward : camPos - a) * (ribbon.WidthAt(ta) * 0.5f);
            var sb = Side(ribbon, j, n, camera.Orthographic ? -camForward : camPos - b) * (ribbon.WidthAt(tb) * 0.5f);
            QuadColors(id, ribbon.ColorAt(ta), ribbon.ColorAt(tb), a - sa, a + sa, b + sb, b - sb);
        }
    }

    /// <summary>Draws the debug overlay's lines over the picture (no depth test).</summary>
    public static void DrawDebugLines()
    {
        var lines = DebugDraw.Lines;
        if (lines.Count == 0) return;
        // Flushing on both sides of the lines confines the disabled depth test to them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        foreach (var line in lines)
            Raylib.DrawLine3D(CoordinateMirror.Point(line.Start), CoordinateMirror.Point(line.End), SceneRenderer.ToRl(line.Color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    /// <summary>The unit sideways direction of the strip at point <paramref name="i"/>, across the view.</summary>
    private static Vector3 Side(RibbonRenderer ribbon, int i, int n, Vector3 toCamera)
    {
        // The tangent spans both neighbours, wrapping when closed; an open end uses itself as the
        // missing neighbour.
        var prev = ribbon.DrawPoint(i > 0 ? i - 1 : ribbon.Closed ? n - 1 : i);
        var next = ribbon.DrawPoint(i < n - 1 ? i + 1 : ribbon.Closed ? 0 : i);
        var tangent = next - prev;
        var side = Vector3.Cross(tangent, toCamera);
        // Coinciding points or a tangent pointing at the camera give a near-zero cross product,
        // which would normalize to NaN; world up stands in.
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
    }

    private static void Quad(uint texture, Color color, Vector3 a, Vector2 ua, Vector3 b, Vector2 ub, Vector3 c, Vector2 uc, Vector3 d, Vector2 ud)
    {
        // Flushes first if four more vertices would not fit, so a quad is never split between
        // batches.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        var rl = SceneRenderer.ToRl(color);
        Rlgl.Color4ub(rl.R, rl.G, rl.B, rl.A);
        Vertex(a, ua);
        Vertex(b, ub);
        Vertex(c, uc);
        Vertex(d, ud);
        Rlgl.End();
    }

    /// <summary>
    /// Corners run around the outline, start edge then end edge, and the colour blends between
    /// them. Texture u goes from 0 to 1 in each segment, so the image repeats per segment.
    /// </summary>
    private static void QuadColors(uint texture, Color start, Color end, Vector3 a0, Vector3 a1, Vector3 b1, Vector3 b0)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        var s = SceneRenderer.ToRl(start);
        var e = SceneRenderer.ToRl(end);
        Rlgl.Color4ub(s.R, s.G, s.B, s.A);
        Vertex(a0, new Vector2(0f, 0f));
        Vertex(a1, new Vector2(0f, 1f));
        Rlgl.Color4ub(e.R, e.G, e.B, e.A);
        Vertex(b1, new Vector2(1f, 1f));
        Vertex(b0, new Vector2(1f, 0f));
        Rlgl.End();
    }

    /// <summary>
    /// Takes unmirrored world positions; a caller that mirrored first would undo the flip. The
    /// texture coordinate must come first, because Vertex3f records the current one.
    /// </summary>
    private static void Vertex(Vector3 world, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(world.X, world.Y, -world.Z);
    }

    /// <summary>
    /// Must run while the window is still open, since the texture belongs to its graphics context.
    /// </summary>
    public void Dispose() => Raylib.UnloadTexture(_dot);
}
