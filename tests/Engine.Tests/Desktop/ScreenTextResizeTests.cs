/*
 * Places a label near the top left of a 200 by 200 window, shrinks the window to 100 by 100, then
 * saves a screenshot and measures how far the bright pixels reach. The size has to be seen by the
 * engine before the picture is taken, hence the steps between the resize and the screenshot.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Mathematics.Color;

namespace Engine.Tests.Desktop;

/// <summary>Screen text drawn in a real window follows the window when it is resized.</summary>
public sealed class ScreenTextResizeTests
{
    [SkippableFact]
    public void A_label_at_the_top_stays_at_the_top_and_shrinks_with_the_window()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(200, 200, "resize text");
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        var label = new GameObject("Label").AddComponent<ScreenText>();
        label.Text = "MMM";
        label.FontSize = 40f;
        // The label's y counts upwards, so subtracting 10 from the screen height puts it 10 units
        // below the top.
        label.Position = new Vector2(10f, ScreenScale.Size.Y - 10f);
        host.Run(3);

        Raylib.SetWindowSize(100, 100);
        // The new size may take some frames to arrive; after 60 steps the loop gives up and the
        // assertion below reports the size reached.
        for (int i = 0; i < 60 && Screen.Width != 100; i++) host.Step();
        Assert.Equal((100, 100), (Screen.Width, Screen.Height));
        host.Step();

        var path = Path.Combine(Path.GetTempPath(), $"resize-text-{Environment.ProcessId}.png");
        Assert.True(host.SaveScreenshot(path));
        var image = Raylib.LoadImage(path);
        try
        {
            // With no bright pixel, bottom and right stay 0 and would pass the bounds check, so
            // lit is counted and checked first.
            int lit = 0, bottom = 0, right = 0;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    if (Raylib.GetImageColor(image, x, y).R < 128) continue;
                    lit++;
                    bottom = Math.Max(bottom, y);
                    right = Math.Max(right, x);
                }
            Assert.True(lit > 30, $"The label is not in the window: {lit} lit pixels.");
            // Half the size, 5 px from the top left: about 20 px high and 60 wide.
            Assert.True(bottom < 30 && right < 75, $"The label reaches ({right}, {bottom}): it kept its size.");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }
}
