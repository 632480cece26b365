using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Views.UI;

namespace Game.Tests.Scene;

public sealed class WorldSpaceConverterTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);

    public WorldSpaceConverterTests() => Log.Collector.Clear();

    public void Dispose() => _host.Dispose();

    private static (WorldSpaceConverter conv, Camera cam) Make(RenderMode mode)
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.RenderMode = mode;
        var conv = new GameObject("El", canvas.Transform).AddComponent<WorldSpaceConverter>();
        conv.camera = cam;
        conv.GameObject.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        return (conv, cam);
    }

    [Fact]
    public void Follows_the_world_position_plus_world_offset_and_mirrors_points_behind()
    {
        var (conv, cam) = Make(RenderMode.ScreenSpaceOverlay);
        conv.offsetWorld = new Vector3(0f, 0f, 10f);
        conv.worldPosition = Vector3.Zero;
        var ahead = cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(new Vector3(ahead.X, ahead.Y, 0f), conv.Transform.Position);

        conv.offsetWorld = Vector3.Zero;
        conv.offset = new Vector2(5f, 7f);
        var behindPoint = new Vector3(1f, 1f, -10f);
        conv.worldPosition = behindPoint;
        var s = cam.WorldToScreenPoint(behindPoint);
        Assert.Equal(new Vector3(-s.X + 5f, -s.Y + 7f, 0f), conv.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 10f, 20f, 20f)]
    [InlineData(0.05f, 10f, 270f, 480f)] // half-way from (520, 940) to the clamped (20, 20)
    [InlineData(1f, 10f, 520f, 940f)] // speed x time above 1: straight to the clamped top-right
    public void Clamped_to_edges_and_smoothly_followed(float dt, float speed, float x, float y)
    {
        var (conv, cam) = Make(RenderMode.ScreenSpaceOverlay);
        conv.autoValidate = false;
        conv.borders = Borders.Left | Borders.Bottom | Borders.Right | Borders.Top;
        conv.bordersOffset = 20f;
        conv.Transform.Position = new Vector3(520f, 940f, 0f);
        // A point far down-left projects below and left of the screen.
        conv.worldPosition = cam.ScreenToWorldPoint(new Vector3(5f, 5f, 10f));
        conv.smoothFollow = dt > 0f;
        conv.smoothFollowSpeed = speed;
        if (dt >= 1f) conv.worldPosition = cam.ScreenToWorldPoint(new Vector3(600f, 1000f, 10f));
        conv.Validate(dt);
        Assert.Equal(x, conv.Transform.Position.X, 1);
        Assert.Equal(y, conv.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_world_space_canvas_leaves_the_element_and_logs()
    {
        var (conv, _) = Make(RenderMode.WorldSpace);
        conv.Transform.Position = new Vector3(3f, 4f, 0f);
        conv.Validate(0f);
        conv.Validate(0f);
        Assert.Equal(new Vector3(3f, 4f, 0f), conv.Transform.Position);
        Assert.Equal(2, Log.Collector.GetEntries().Count(e => e.Message == "Does not work with selected type of Canvas."));
    }

    [Fact]
    public void Camera_mode_writes_the_viewport_point_to_both_anchors()
    {
        var (conv, cam) = Make(RenderMode.ScreenSpaceCamera);
        conv.offset = new Vector2(4f, 2f);
        var p = cam.ViewportToWorldPoint(new Vector3(0.25f, 0.75f, 10f));
        conv.worldPosition = p;
        var rt = conv.rectTransform;
        Assert.Equal(0.25f, rt.AnchorMin.X, 3);
        Assert.Equal(0.75f, rt.AnchorMax.Y, 3);
        Assert.Equal(new Vector2(4f, 2f), rt.AnchoredPosition);
    }
}
