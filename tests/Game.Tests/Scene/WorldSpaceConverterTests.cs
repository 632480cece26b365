/*
 * Checks where a WorldSpaceConverter puts a UI element for a world point, under the three canvas
 * render modes. Make builds a camera, a canvas and the element; a test then sets the converter's
 * fields and reads back the position or the anchors. With automatic validation left on, assigning
 * the world position already moves the element; tests that turn it off drive the move through
 * Validate or a host frame. Expected numbers come from projecting points with the same camera on
 * the 540 x 960 screen of the shared host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Views.UI;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace Game.Tests.Scene;

public sealed class WorldSpaceConverterTests : IDisposable
{
    /// <summary>
    /// The expected edges depend on this size: a border of 20 allows x from 20 to 540 - 20 = 520
    /// and y from 20 to 960 - 20 = 940.
    /// </summary>
    private readonly HeadlessHost _host = new(540, 960);

    /// <summary>
    /// The collector is static, so entries left by other tests would upset the exact count in the
    /// world-space canvas test.
    /// </summary>
    public WorldSpaceConverterTests() => Log.Collector.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The element is a child of the canvas, and the render mode is set before the converter is
    /// added. The zero size keeps the box from affecting results until a test sets SizeDelta.
    /// </summary>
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
        // The world offset is added before projection: zero plus (0, 0, 10) projects like the
        // point 10 units ahead. It is set first because assigning worldPosition triggers the move.
        conv.offsetWorld = new Vector3(0f, 0f, 10f);
        conv.worldPosition = Vector3.Zero;
        var ahead = cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(new Vector3(ahead.X, ahead.Y, 0f), conv.Transform.Position);

        conv.offsetWorld = Vector3.Zero;
        conv.offset = new Vector2(5f, 7f);
        // With z at -10 the point is behind the camera, so both projected coordinates change sign.
        // The pixel offset (5, 7) is added after that, unmirrored.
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
        // Without this, assigning worldPosition below would move the element away from its
        // starting point before Validate(dt) runs.
        conv.autoValidate = false;
        conv.borders = Borders.Left | Borders.Bottom | Borders.Right | Borders.Top;
        conv.bordersOffset = 20f;
        // Smooth following interpolates from the current position, so this is the start of the
        // move. At dt 0.05 and speed 10 the factor is 0.5: x = 520 - 500 * 0.5 = 270, y = 940 -
        // 920 * 0.5 = 480.
        conv.Transform.Position = new Vector3(520f, 940f, 0f);
        // A point far down-left projects below and left of the screen.
        conv.worldPosition = cam.ScreenToWorldPoint(new Vector3(5f, 5f, 10f));
        // The zero row must switch following off, as a factor of 0 would leave the element at its
        // start instead of at (20, 20).
        conv.smoothFollow = dt > 0f;
        conv.smoothFollowSpeed = speed;
        // Screen point (600, 1000) lies beyond both upper limits and is cut to (520, 940).
        if (dt >= 1f) conv.worldPosition = cam.ScreenToWorldPoint(new Vector3(600f, 1000f, 10f));
        conv.Validate(dt);
        Assert.Equal(x, conv.Transform.Position.X, 1);
        Assert.Equal(y, conv.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_world_space_canvas_leaves_the_element_and_logs()
    {
        // Two Validate calls must give two entries, so the message is repeated per call and the
        // setup itself logs nothing.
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
        // In camera mode the offset lands in AnchoredPosition and leaves the anchors at the pure
        // viewport point.
        conv.offset = new Vector2(4f, 2f);
        var p = cam.ViewportToWorldPoint(new Vector3(0.25f, 0.75f, 10f));
        conv.worldPosition = p;
        var rt = conv.rectTransform;
        Assert.Equal(0.25f, rt.AnchorMin.X, 3);
        Assert.Equal(0.75f, rt.AnchorMax.Y, 3);
        Assert.Equal(new Vector2(4f, 2f), rt.AnchoredPosition);
    }

    [Theory]
    // applyBorders -> anchors (the point projects to viewport (1.4, -0.2))
    [InlineData(false, 1.4f, -0.2f)]
    [InlineData(true, 0.9f, 0.1f)]
    public void Camera_mode_clamps_into_the_viewport_box_only_when_asked(bool apply, float x, float y)
    {
        var (conv, cam) = Make(RenderMode.ScreenSpaceCamera);
        // This flag alone switches the clamp here; borders is not set. With it, 1.4 is cut to the
        // upper 0.9 and -0.2 is raised to the lower 0.1.
        conv.applyBorders = apply;
        conv.screenBordersLower = new Vector2(0.1f, 0.1f);
        conv.screenBordersUpper = new Vector2(0.9f, 0.9f);
        conv.worldPosition = cam.ViewportToWorldPoint(new Vector3(1.4f, -0.2f, 10f));
        Assert.Equal(x, conv.rectTransform.AnchorMin.X, 3);
        Assert.Equal(y, conv.rectTransform.AnchorMax.Y, 3);
    }

    [Fact]
    public void A_followed_object_wins_over_the_position_and_without_auto_validation_nothing_moves_until_asked()
    {
        var (conv, cam) = Make(RenderMode.ScreenSpaceOverlay);
        conv.autoValidate = false;
        var start = conv.Transform.Position;
        var target = new GameObject("Target").Transform;
        target.Position = cam.ScreenToWorldPoint(new Vector3(100f, 300f, 10f));
        conv.worldPosition = cam.ScreenToWorldPoint(new Vector3(400f, 400f, 10f));
        // Both sources are now set, at screen (400, 400) and (100, 300); only the second may show
        // up after Validate.
        conv.followWorldObject = target;
        Assert.Equal(start, conv.Transform.Position);

        conv.Validate(0f);
        Assert.Equal(100f, conv.Transform.Position.X, 2);
        Assert.Equal(300f, conv.Transform.Position.Y, 2);
    }

    [Theory]
    // update method -> moved after one frame of following
    [InlineData(UpdateMethod.None, false)]
    [InlineData(UpdateMethod.Update, true)]
    [InlineData(UpdateMethod.LateUpdate, true)]
    [InlineData(UpdateMethod.FixedUpdate, true)]
    public void The_update_method_decides_whether_it_follows_by_itself(UpdateMethod method, bool follows)
    {
        var (conv, cam) = Make(RenderMode.ScreenSpaceOverlay);
        conv.autoValidate = false;
        conv.updateMethod = method;
        var target = new GameObject("Target").Transform;
        conv.followWorldObject = target;
        // The target moves after it was assigned, so the element can reach (50, 60) only by
        // reading the target during the frame.
        target.Position = cam.ScreenToWorldPoint(new Vector3(50f, 60f, 10f));
        // A single frame of 0.02 s has to be long enough for a fixed step too, or the FixedUpdate
        // row would fail.
        _host.Step(1, 0.02f);
        Assert.Equal(follows, Vector3.Distance(new Vector3(50f, 60f, 0f), conv.Transform.Position) < 0.1f);
    }

    [Fact]
    public void Border_clamping_to_size_keeps_the_whole_box_on_screen()
    {
        var (conv, cam) = Make(RenderMode.ScreenSpaceOverlay);
        conv.autoValidate = false;
        conv.rectTransform.SizeDelta = new Vector2(100f, 40f);
        conv.borders = Borders.Left | Borders.Top;
        // The limits then apply to the box edges: x is at least 10 + 50 = 60 and y at most 960 -
        // 10 - 20 = 930. Clamping only the point (20, 955) would give (20, 950).
        conv.applyBorderToSize = true;
        conv.bordersOffset = 10f;
        conv.Transform.Position = new Vector3(30f, 950f, 0f);
        conv.worldPosition = cam.ScreenToWorldPoint(new Vector3(20f, 955f, 10f));
        conv.Validate(0f);
        // Box before the move: left 30 - 50 = -20 < 10, top 950 + 20 = 970 > 950.
        Assert.Equal(60f, conv.Transform.Position.X, 2);
        Assert.Equal(930f, conv.Transform.Position.Y, 2);
    }
}

