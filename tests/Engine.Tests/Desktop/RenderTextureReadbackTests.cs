/*
 * Draws a red quad with an orthographic camera into a 32 by 32 texture, copies the pixels into a
 * Texture2D and samples one point in each quarter. Only the upper right may be red, so an image
 * flipped on either axis fails. It is skipped where no window can be opened.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Desktop;

/// <summary>Renders into a render texture through the real desktop host and reads it back.</summary>
public sealed class RenderTextureReadbackTests
{
    [SkippableFact]
    public void CameraRendersIntoItsTextureAndReadBackKeepsBottomLeftOrigin()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using var host = new DesktopHost(64, 64, "readback");
        var cameraObject = new GameObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        camera.TargetTexture = new RenderTexture(32, 32);

        // A red quad fills the upper-right quarter of the view, facing the camera.
        var quad = Primitives.Create(PrimitiveType.Quad);
        quad.Transform.Position = new Vector3(1f, 1f, 5f);
        quad.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        quad.GetComponent<MeshRenderer>()!.SharedMaterial = new Material { Color = Color.Red, EmissionColor = Color.Red };
        camera.Orthographic = true;
        // Half the view height is 2, so the square view spans -2 to 2 on both axes. The quad
        // covers 0 to 2, which is pixels 16 to 31.
        camera.OrthographicSize = 2f;

        camera.Render();
        var image = new Texture2D(32, 32);
        Assert.True(image.ReadPixels(camera.TargetTexture));
        // Pixel 28 lies near world 1.56, well inside the quad, so its edges cannot affect the
        // sample.
        Assert.True(image.GetPixel32(28, 28).R > 200, "upper right should be red");
        Assert.True(image.GetPixel32(4, 4).R < 30, "lower left should be clear");
        Assert.True(image.GetPixel32(4, 28).R < 30, "upper left should be clear");
        Assert.True(image.GetPixel32(28, 4).R < 30, "lower right should be clear");
        camera.TargetTexture.Release();
    }
}
