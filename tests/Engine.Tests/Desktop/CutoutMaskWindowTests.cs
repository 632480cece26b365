/*
 * Renders a black CutoutMask over a white camera background in a real window, saves a screenshot
 * and samples four pixels to find where the cover is and where the hole lets white through. The
 * hole is the circle inside the rectangle of the Hole object, not the rectangle itself. The
 * picture goes through a PNG in a temporary folder that Dispose removes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Mathematics.Color;

namespace Engine.Tests.Desktop;

/// <summary>The cut-out cover drawn by the real desktop host: dark everywhere but its hole.</summary>
public sealed class CutoutMaskWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quelt-cutout-").FullName;

    public void Dispose()
    {
        // An IOException while deleting is swallowed, so a failed clean-up does not fail the test.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    [SkippableFact]
    public void The_window_shows_the_clear_colour_through_the_hole_and_the_cover_around_it()
    {
        // Machines that cannot open a window skip the test and give the reason.
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(200, 200, "cutout");
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.White;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var cover = new GameObject("Cover", canvas.Transform).AddComponent<RectTransform>();
        // Anchors from corner to corner with no extra size stretch the cover over the whole
        // canvas.
        cover.AnchorMin = Vector2.Zero;
        cover.AnchorMax = Vector2.One;
        cover.SizeDelta = Vector2.Zero;
        var mask = cover.GameObject.AddComponent<CutoutMask>();
        mask.Color = Color.Black;
        var hole = new GameObject("Hole", cover.Transform).AddComponent<RectTransform>();
        // Centred in 200 pixels, the box runs from 60 to 140 and its circle has radius 40. Pixel
        // (100, 70) is 30 from the centre and inside; (138, 138) is in the box but about 54 away,
        // so it stays covered.
        hole.SizeDelta = new Vector2(80, 80);
        mask.Hole = hole;
        host.Step();
        host.Step();
        var path = Path.Combine(_dir, "cutout.png");
        Assert.True(host.SaveScreenshot(path));

        // Raylib's image lives in unmanaged memory, so the finally block frees it even when an
        // assertion throws.
        var image = Raylib.LoadImage(path);
        try
        {
            // Image rows run top down; the hole is centred, so y flips make no difference here.
            Assert.True(Raylib.GetImageColor(image, 100, 100).R > 200, "the hole's centre should show the white clear colour");
            Assert.True(Raylib.GetImageColor(image, 100, 70).R > 200, "inside the circle near its top edge");
            Assert.True(Raylib.GetImageColor(image, 10, 10).R < 40, "the corner should be covered");
            Assert.True(Raylib.GetImageColor(image, 138, 138).R < 40, "the hole's box corner outside the circle should be covered");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
