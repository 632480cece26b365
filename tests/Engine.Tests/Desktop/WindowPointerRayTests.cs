using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Events;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Mathematics.Color;
using Material = Engine.Rendering.Material;

namespace Engine.Tests.Desktop;

/// <summary>A click in the window reaches the 3D object drawn under it: the pointer's ray is the ray of the camera as drawn.</summary>
public sealed class WindowPointerRayTests
{
    private const int Width = 320, Height = 200;

    [SkippableTheory]
    // orthographic, window resized, camera drawn into part of the window
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_click_where_a_box_is_drawn_hits_it_and_a_click_beside_it_does_not(bool orthographic, bool resized, bool partViewport)
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        Skip.IfNot(Xdo.Available(out why), why);
        using var host = new DesktopHost(Width, Height, "pointer ray");
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        camera.FieldOfView = 50f;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 3f;
        camera.Transform.Position = new Vector3(-1f, 2f, -6f);
        camera.Transform.Rotation = Quat.Euler(12f, 20f, 0f);
        if (partViewport) camera.Rect = new Rect(0.3f, 0.1f, 0.7f, 0.9f);
        camera.GameObject.AddComponent<PhysicsRaycaster>();
        // Off to the right and up, so a mirrored, squashed or shifted ray misses it.
        var box = Primitives.Create(PrimitiveType.Cube);
        box.Transform.Position = new Vector3(1.6f, 1.2f, 0f);
        box.Transform.LocalScale = new Vector3(0.8f);
        box.GetComponent<MeshRenderer>()!.SharedMaterial = new Material { Color = Color.Red, EmissionColor = Color.Red };
        box.AddComponent<BoxCollider>();
        var clicks = box.AddComponent<ClickCounter>();
        host.Run(5);
        if (resized)
        {
            Raylib.SetWindowSize(Width + 120, Height + 60);
            for (int i = 0; i < 60 && Screen.Width != Width + 120; i++) host.Step();
            Assert.Equal((Width + 120, Height + 60), (Screen.Width, Screen.Height));
        }

        var screen = camera.WorldToScreenPoint(box.Transform.Position);
        var drawnAt = new Vector2(screen.X, Screen.Height - screen.Y);
        Assert.True(IsRedAt(host, drawnAt), $"The box is not drawn at {drawnAt}, where the camera projects its centre.");

        Click(host, drawnAt + new Vector2(0f, 40f));
        Assert.Equal(0, clicks.Count);
        Click(host, drawnAt);
        Assert.Equal(1, clicks.Count);
    }

    private static void Click(DesktopHost host, Vector2 windowPoint)
    {
        Xdo.MoveTo(windowPoint);
        // On a loaded machine the move can reach the engine after the click would: wait (a bounded while) until the
        // pointer is seen where it was sent, in screen units (origin bottom left).
        var sent = new Vector2(windowPoint.X, Screen.Height - windowPoint.Y);
        for (int i = 0; i < 300 && Vector2.Distance(Engine.Input.Input.MousePosition, sent) > 1.5f; i++) host.Step();
        host.Run(host.FrameCount + 3);
        Xdo.Run("click 1");
        // The X server hands the click over when it gets to it, later on a loaded machine: wait for its release to
        // reach the engine (a bounded while), then a few frames more.
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            if (Engine.Input.Input.GetMouseButtonUp(0)) break;
        }
        host.Run(host.FrameCount + 5);
    }

    private static bool IsRedAt(DesktopHost host, Vector2 windowPoint)
    {
        var path = Path.Combine(Path.GetTempPath(), $"pointer-ray-{Environment.ProcessId}.png");
        Assert.True(host.SaveScreenshot(path));
        var image = Raylib.LoadImage(path);
        try
        {
            var c = Raylib.GetImageColor(image, (int)windowPoint.X, (int)windowPoint.Y);
            return c.R > 150 && c.G < 80 && c.B < 80;
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public int Count;

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }
}
