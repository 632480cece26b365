/*
 * Covers two properties of text and UI drawing in a real window. The first test wraps the shared
 * font loader in a counter and draws three kinds of text in two windows, one after the other. The
 * second hands UiDrawer a list with an undrawable command between two quads, then checks both the
 * picture and the log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using static Engine.Tests.UI.UiFixture;
using Color = Engine.Mathematics.Color;
using Rect = Engine.Mathematics.Rect;

namespace Engine.Tests.Desktop;

/// <summary>The window's text drawers share one font, and a failing draw command spoils only itself.</summary>
public sealed class TextAndFaultDrawingTests
{
    [SkippableFact]
    public void Scene_labels_UI_text_and_GUI_text_load_the_font_once_per_window()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        // The loader is static and outlives the test, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var loader = SharedFont.Loader;
        int loads = 0;
        SharedFont.Loader = () =>
        {
            loads++;
            return loader();
        };
        try
        {
            for (int window = 1; window <= 2; window++)
            {
                using var host = new DesktopHost(160, 120, "fonts");
                new GameObject("Camera").AddComponent<Camera>();
                new GameObject("Label").AddComponent<ScreenText>().Text = "label";
                Box(Canvas(), "Text", Vector2.Zero, new Vector2(100f, 40f)).GameObject.AddComponent<Text>().Value = "ui";
                using var gui = Engine.Gui.Gui.AddCallback(() => Engine.Gui.Gui.Label(new Rect(0f, 0f, 100f, 30f), "gui"));
                host.Run(3);
                // One load per window is expected: the count is 1 after the first window and 2
                // after the second, however many drawers and frames used the font.
                Assert.Equal(window, loads);
            }
        }
        finally { SharedFont.Loader = loader; }
    }

    [SkippableFact]
    public void A_throwing_UI_command_is_skipped_the_others_still_draw_and_its_kind_is_logged_once()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(64, 64, "faults");
        var list = new UiRenderList();
        list.Commands.Add(Quad(0f, Color.Red));
        // Three vertices the list does not have.
        list.Commands.Add(new UiDrawCommand { Kind = UiDrawKind.Triangles, Color = Color.White, VertexStart = 0, VertexCount = 3 });
        list.Commands.Add(Quad(32f, Color.Green));
        // Entries logged earlier would break the single-error check at the end.
        Log.Collector.Clear();

        Raylib_cs.Image picture = default;
        // The bad command is drawn in three frames, so a drawer that logged each failure would
        // leave three entries instead of one.
        for (int frame = 0; frame < 3; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            UiDrawer.Draw(list);
            // The picture is taken before EndDrawing, while the finished frame is still in the
            // buffer being drawn to.
            if (frame == 2) picture = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
        }
        try
        {
            // The quads span x 0 to 32 and 32 to 64, so 16 and 48 are their middles.
            var left = Raylib.GetImageColor(picture, 16, 32);
            var right = Raylib.GetImageColor(picture, 48, 32);
            Assert.True(left.R > 200 && left.G < 50, $"the quad before the failing command is missing: {left.R},{left.G},{left.B}");
            Assert.True(right.G > 200 && right.R < 50, $"the quad after the failing command is missing: {right.R},{right.G},{right.B}");
        }
        finally { Raylib.UnloadImage(picture); }
        // Both log types are collected, so the failure is counted whichever of them it is logged
        // under.
        var errors = Log.Collector.GetEntries(LogType.Error).Concat(Log.Collector.GetEntries(LogType.Exception)).ToArray();
        var line = Assert.Single(errors);
        Assert.StartsWith("[UiDrawer] A Triangles command could not be drawn", line.Message);
    }

    /// <summary>A 32 × 64 quad from x = <paramref name="left"/>, in UI space (pixels, y up).</summary>
    private static UiDrawCommand Quad(float left, Color color) => new()
    {
        Kind = UiDrawKind.Quad,
        Color = color,
        LowerLeft = new Vector2(left, 0f),
        UpperLeft = new Vector2(left, 64f),
        UpperRight = new Vector2(left + 32f, 64f),
        LowerRight = new Vector2(left + 32f, 0f),
        Uv = new Rect(0f, 0f, 1f, 1f),
    };
}
