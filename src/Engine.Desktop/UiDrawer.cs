using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Draws the UI canvases over the 3D pass: the host calls <see cref="Draw()"/> inside its drawing bracket, after
/// the scene. World-space canvases arrive already projected through the main camera and come first, so screen
/// canvases cover them. Quads and triangles go through Raylib's immediate mode with back-face culling off, textures
/// are uploaded on first use and again when their version changes, masks become scissor rectangles and text is
/// drawn with the window's shared system font, whose metrics it also installs as the UI's text measurer. Each command
/// draws on its own: one that throws is skipped and its kind logged once (see <see cref="DrawFaults{TKind}"/>). Greyscale
/// materials grey the tint colour only. UI space is Y up; Raylib's is Y down, so every y becomes height − y.
/// </summary>
public static class UiDrawer
{
    private const int GlTriangles = 0x0004;

    private static readonly UiRenderList s_list = new();
    private static readonly UiRenderListBuilder s_builder = new();
    private static readonly DrawFaults<UiDrawKind> s_faults = new("UiDrawer");
    private static GpuTextureCache s_textures = new();
    private static bool s_measurerInstalled;

    /// <summary>Builds the UI draw list of the running engine and draws it.</summary>
    public static void Draw()
    {
        s_builder.Build(s_list);
        Draw(s_list);
        s_textures.EndFrame();
    }

    public static void Draw(UiRenderList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        EnsureMeasurer();
        int height = Raylib.GetScreenHeight();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        bool clipping = false;
        Rect clip = default;
        try
        {
            foreach (var cmd in list.Commands)
            {
                if (cmd.HasClip != clipping || (cmd.HasClip && cmd.Clip != clip))
                {
                    if (clipping) Raylib.EndScissorMode();
                    clipping = cmd.HasClip;
                    clip = cmd.Clip;
                    if (clipping)
                        Raylib.BeginScissorMode((int)MathF.Floor(clip.XMin), (int)MathF.Floor(height - clip.YMax),
                            (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                }
                try { DrawCommand(list, cmd, height); }
                catch (Exception e) { s_faults.Report(cmd.Kind, e); }
            }
        }
        finally
        {
            if (clipping) Raylib.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private static void DrawCommand(UiRenderList list, in UiDrawCommand cmd, int height)
    {
        var color = ToRl(cmd.Grayscale ? Grey(cmd.Color) : cmd.Color);
        switch (cmd.Kind)
        {
            case UiDrawKind.Quad:
                DrawQuad(cmd, color, height);
                break;
            case UiDrawKind.Triangles:
                DrawTriangles(list, cmd, color, height);
                break;
            case UiDrawKind.Text when !string.IsNullOrEmpty(cmd.Text):
                var font = SharedFont.Font;
                var pos = new Vector2(cmd.TextTopLeft.X, height - cmd.TextTopLeft.Y);
                float spacing = cmd.FontSize / 16f;
                Raylib.DrawTextEx(font, cmd.Text, pos, cmd.FontSize, spacing, color);
                if (cmd.Bold) Raylib.DrawTextEx(font, cmd.Text, pos + new Vector2(MathF.Max(1f, cmd.FontSize / 24f), 0f), cmd.FontSize, spacing, color);
                break;
        }
    }

    /// <summary>Frees the uploaded textures, forgets the failures already logged and puts the headless text measurer back.</summary>
    public static void Unload()
    {
        s_textures.Dispose();
        s_textures = new GpuTextureCache();
        s_faults.Reset();
        s_measurerInstalled = false;
        TextMeasurer.Current = MonospaceTextMeasurer.Instance;
    }

    // rlgl resets the texture when a draw changes mode, and a texture change may open a draw in a stale mode:
    // set the texture on both sides of Begin so the draw is triangles with this texture whatever came before.
    private static void BeginTextured(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(GlTriangles);
        Rlgl.SetTexture(textureId);
    }

    private static void DrawQuad(in UiDrawCommand cmd, RlColor color, int height)
    {
        BeginTextured(TextureId(cmd.Texture));
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var uv = cmd.Uv;
        Vertex(cmd.LowerLeft, new Vector2(uv.XMin, uv.YMin), height);
        Vertex(cmd.UpperLeft, new Vector2(uv.XMin, uv.YMax), height);
        Vertex(cmd.UpperRight, new Vector2(uv.XMax, uv.YMax), height);
        Vertex(cmd.LowerLeft, new Vector2(uv.XMin, uv.YMin), height);
        Vertex(cmd.UpperRight, new Vector2(uv.XMax, uv.YMax), height);
        Vertex(cmd.LowerRight, new Vector2(uv.XMax, uv.YMin), height);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void DrawTriangles(UiRenderList list, in UiDrawCommand cmd, RlColor color, int height)
    {
        int end = cmd.VertexStart + cmd.VertexCount - cmd.VertexCount % 3;
        // Checked before the batch opens, so a bad range cannot leave a draw half begun.
        if (cmd.VertexStart < 0 || cmd.VertexCount < 0 || end > list.Vertices.Count)
            throw new ArgumentOutOfRangeException(nameof(cmd), $"Vertices {cmd.VertexStart}..{end} are outside the list's {list.Vertices.Count}.");
        BeginTextured(TextureId(cmd.Texture));
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = cmd.VertexStart; i < end; i++)
        {
            var v = list.Vertices[i];
            Vertex(v.Position, v.Uv, height);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Textures are uploaded bottom row first, so UI texture coordinates (Y up) map straight onto the GPU copy.
    private static void Vertex(Vector2 p, Vector2 uv, int height)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, height - p.Y);
    }

    private static uint TextureId(Texture2D? texture) =>
        texture is null ? Rlgl.GetTextureIdDefault() : s_textures.Get(texture).Id;

    private static void EnsureMeasurer()
    {
        if (s_measurerInstalled) return;
        s_measurerInstalled = true;
        TextMeasurer.Current = new FontMeasurer(SharedFont.Font);
    }

    private static Color Grey(Color c)
    {
        float g = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
        return new Color(g, g, g, c.A);
    }

    private static RlColor ToRl(Color c)
    {
        Color32 b = c;
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    /// <summary>Real font metrics for UI text layout, with the same spacing the drawer uses.</summary>
    private sealed class FontMeasurer(Font font) : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            if (text.IsEmpty) return 0f;
            float w = Raylib.MeasureTextEx(font, text.ToString(), fontSize, fontSize / 16f).X;
            return bold ? w + MathF.Max(1f, fontSize / 24f) : w;
        }

        public float LineHeight(float fontSize) => fontSize;
    }
}
