using System.Numerics;
using Engine.Gui;
using Raylib_cs;
using Color = Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws the GUI's draw list over the UI: the host calls <see cref="Draw()"/> inside its drawing bracket, after
/// <see cref="UiDrawer"/>. GUI space is already Raylib's (pixels, origin top left, y down), so rects go straight
/// through; each command's clip becomes a scissor rectangle. Text uses the window's shared font with the UI drawer's
/// spacing, so it matches the metrics the UI drawer installed for layout. Each command draws on its own: one that
/// throws is skipped and its kind logged once.
/// </summary>
public static class GuiDrawer
{
    private static readonly DrawFaults<GuiDrawKind> s_faults = new("GuiDrawer");

    /// <summary>Draws what the running engine's last GUI pass recorded; nothing when no GUI runs.</summary>
    public static void Draw()
    {
        if (GuiSystem.Current is null) return;
        Draw(Engine.Gui.Gui.DrawList);
    }

    public static void Draw(GuiDrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        bool clipping = false;
        Engine.Mathematics.Rect clip = default;
        try
        {
            foreach (var cmd in list.Commands)
            {
                if (!clipping || cmd.Clip != clip)
                {
                    if (clipping) Raylib.EndScissorMode();
                    clip = cmd.Clip;
                    clipping = true;
                    Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y),
                        (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                }
                try { DrawCommand(cmd); }
                catch (Exception e) { s_faults.Report(cmd.Kind, e); }
            }
        }
        finally
        {
            if (clipping) Raylib.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
        }
    }

    /// <summary>Forgets the failures already logged; the window's shared font is freed with the window.</summary>
    public static void Unload() => s_faults.Reset();

    private static void DrawCommand(in GuiDrawCommand cmd)
    {
        var r = cmd.Rect;
        var color = ToRl(cmd.Color);
        switch (cmd.Kind)
        {
            case GuiDrawKind.Fill:
                Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), color);
                break;
            case GuiDrawKind.Frame:
                Raylib.DrawRectangleLinesEx(new Rectangle(r.X, r.Y, r.Width, r.Height), 1f, color);
                break;
            case GuiDrawKind.Text when !string.IsNullOrEmpty(cmd.Text):
                Raylib.DrawTextEx(SharedFont.Font, cmd.Text, new Vector2(r.X, r.Y), cmd.FontSize, cmd.FontSize / 16f, color);
                // Bold as the UI drawer makes it: the same text again, a pixel or so to the right.
                if (cmd.Bold)
                    Raylib.DrawTextEx(SharedFont.Font, cmd.Text, new Vector2(r.X + MathF.Max(1f, cmd.FontSize / 24f), r.Y), cmd.FontSize, cmd.FontSize / 16f, color);
                break;
        }
    }

    private static RlColor ToRl(Color c)
    {
        Engine.Mathematics.Color32 b = c;
        return new RlColor(b.R, b.G, b.B, b.A);
    }
}
