/*
 * Checks where UI rectangles land, from anchors, pivots and canvas scaling through to screen,
 * world and local coordinates. Tests build a canvas and rectangles with the UiFixture helpers on a
 * headless host, then read the results back. Some results are read straight after a setter, while
 * scaler changes and layout changes are read after a host step or frame. The host is state shared
 * by a test's steps, so the theories that need another screen size replace it before they create a
 * canvas. Expected numbers are worked out by hand from anchor, pivot, offset and scale factor.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the theories swap in a host of another size; Dispose then ends
    /// whichever host is current. Facts that keep this one see a 1440x1920 screen.
    /// </summary>
    private HeadlessHost _host = new(1440, 1920);

    public void Dispose() => _host.Dispose();

    // Reference 1080x1920. At 1440x1920 match 0 scales by 4/3, match 1 by 1; at 540x960 both give 0.5.
    public static TheoryData<string, int, int, float, float, float, float, float> Layouts => new()
    {
        { "stretch", 1440, 1920, 0f, 13.3333f, 13.3333f, 1426.6667f, 1906.6667f },
        { "stretch", 1440, 1920, 1f, 10f, 10f, 1430f, 1910f },
        { "stretch", 540, 960, 0f, 5f, 5f, 535f, 955f },
        { "stretch", 540, 960, 1f, 5f, 5f, 535f, 955f },
        { "top-right", 1440, 1920, 0f, 1280f, 1813.3333f, 1413.3333f, 1880f },
        { "top-right", 1440, 1920, 1f, 1320f, 1840f, 1420f, 1890f },
        { "top-right", 540, 960, 1f, 480f, 920f, 530f, 945f },
        { "bottom-left", 1440, 1920, 0f, 6.6667f, 6.6667f, 140f, 140f },
        { "bottom-left", 540, 960, 0f, 2.5f, 2.5f, 52.5f, 52.5f },
        { "centre", 1440, 1920, 0f, 586.6667f, 893.3333f, 853.3333f, 1026.6667f },
        { "centre", 1440, 1920, 1f, 620f, 910f, 820f, 1010f },
        { "centre", 540, 960, 0f, 220f, 455f, 320f, 505f },
    };

    /// <summary>
    /// Stretch at 1440x1920 with match 0: a size delta of -20 on full anchors insets 10 units a
    /// side, and 10 * 4/3 = 13.3333 pixels. Top-right: the pivot corner sits at 1440 - 20 * 4/3 =
    /// 1413.3333, and the left edge is 100 * 4/3 further left, at 1280.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_and_pivots_place_rects_on_screen(string layout, int width, int height, float match,
        float xMin, float yMin, float xMax, float yMax)
    {
        // The old host goes before the new one is made, so two hosts are not live at once, and the
        // canvas below belongs to the new screen size.
        _host.Dispose();
        _host = new HeadlessHost(width, height);
        var canvas = Canvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.MatchWidthOrHeight = match;
        // The discard arm serves the "centre" rows, but it would also accept a misspelt layout
        // name, which would then fail on its numbers rather than on its name.
        var rt = layout switch
        {
            "stretch" => Rect(canvas, "r", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-20, -20)),
            "top-right" => Rect(canvas, "r", Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -30), new Vector2(100, 50)),
            "bottom-left" => Rect(canvas, "r", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(5, 5), new Vector2(100, 100)),
            _ => Box(canvas, "r", Vector2.Zero, new Vector2(200, 100)),
        };
        // The scaler was set up after the canvas was made, so a step has to run before the screen
        // rectangle reflects its factor.
        _host.Step();
        var screen = rt.GetScreenRect();
        Near(xMin, screen.XMin);
        Near(yMin, screen.YMin);
        Near(xMax, screen.XMax);
        Near(yMax, screen.YMax);
    }

    [Fact]
    public void Changing_the_match_at_run_time_rescales_on_the_next_frame()
    {
        var canvas = Canvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        _host.Step();
        // No match has been set yet and the factor follows the width: 1440 / 1080 = 4/3. With
        // match 1 it follows the height instead: 1920 / 1920 = 1.
        Near(4f / 3f, canvas.ScaleFactor);
        scaler.MatchWidthOrHeight = 1f;
        _host.Step();
        Near(1f, canvas.ScaleFactor);
        // No step follows this call, so the resize itself must refresh both the factor and the
        // canvas size. The height gives 960 / 1920 = 0.5, and the canvas then measures 720 / 0.5
        // by 960 / 0.5 units, which is 1440x1920.
        Screen.SetSize(720, 960);
        Near(0.5f, canvas.ScaleFactor);
        Near(new Vector2(1440, 1920), canvas.RectTransform.Size);
    }

    /// <summary>
    /// Expand takes the smaller of width / 1080 and height / 1920, shrink the larger. At 960x540
    /// the ratios are 0.8888889 and 0.28125, so expand gives 0.28125 and the reference fits, while
    /// shrink gives 0.8888889 and it overflows vertically.
    /// </summary>
    [Theory]
    // mode, screen width and height, match (ignored by both modes), factor, whether the reference rect fits on screen
    [InlineData(ScreenMatchMode.Expand, 960, 540, 0f, 0.28125f, true)]
    [InlineData(ScreenMatchMode.Expand, 1200, 1150, 0f, 0.5989583f, true)]
    [InlineData(ScreenMatchMode.Expand, 720, 1280, 1f, 0.6666667f, true)]
    [InlineData(ScreenMatchMode.Expand, 900, 1200, 0f, 0.625f, true)]
    [InlineData(ScreenMatchMode.Expand, 360, 800, 1f, 0.3333333f, true)]
    [InlineData(ScreenMatchMode.Shrink, 960, 540, 1f, 0.8888889f, false)]
    [InlineData(ScreenMatchMode.Shrink, 360, 800, 0f, 0.4166667f, false)]
    public void Expand_fits_the_reference_on_every_shape_and_shrink_fills_the_screen_with_it(ScreenMatchMode mode,
        int width, int height, float match, float factor, bool fits)
    {
        _host.Dispose();
        _host = new HeadlessHost(width, height);
        var canvas = Canvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ScreenMatchMode = mode;
        scaler.MatchWidthOrHeight = match;
        // A centred box of exactly the reference size makes the scale visible: its screen
        // rectangle is the reference area as the player would see it.
        var reference = Box(canvas, "reference", Vector2.Zero, scaler.ReferenceResolution);
        _host.Step();
        Near(factor, canvas.ScaleFactor, 1e-5f);
        var screen = reference.GetScreenRect();
        // The slack of a thousandth of a pixel keeps float rounding from turning an edge that
        // touches the screen border into one that lies outside.
        bool inside = screen.XMin >= -1e-3f && screen.YMin >= -1e-3f && screen.XMax <= width + 1e-3f && screen.YMax <= height + 1e-3f;
        Assert.True(fits == inside, $"the reference covers {screen} on {width}x{height}");
        // One side of the reference meets the screen's edges exactly: the scale wastes nothing.
        Assert.True(MathF.Abs(screen.Width - width) < 0.01f || MathF.Abs(screen.Height - height) < 0.01f, $"the reference covers {screen}");
    }

    [Fact]
    public void World_corners_run_lower_left_upper_left_upper_right_lower_right()
    {
        var canvas = Canvas();
        // With anchors and pivot at zero the anchored position is the lower-left corner itself, so
        // the upper-right one is (10 + 30, 20 + 40) = (40, 60). The four corners are distinct, so
        // a wrong order cannot pass.
        var rt = Rect(canvas, "r", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 20), new Vector2(30, 40));
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        Assert.Equal(new Vector3(10, 20, 0), corners[0]);
        Assert.Equal(new Vector3(10, 60, 0), corners[1]);
        Assert.Equal(new Vector3(40, 60, 0), corners[2]);
        Assert.Equal(new Vector3(40, 20, 0), corners[3]);
    }

    [Fact]
    public void Offsets_size_and_anchored_position_agree()
    {
        var canvas = Canvas();
        var panel = Rect(canvas, "p", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 200));
        // Anchors stretched over the 400x200 panel make the offsets insets from its edges, which
        // is what ties the four properties together below.
        var rt = Rect(panel, "r", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        // Size delta is OffsetMax - OffsetMin: (-30 - 10, -40 - 20) = (-40, -60). Added to the
        // panel's 400x200 this gives 360x140. The centred pivot lies midway between the offsets,
        // at ((10 - 30) / 2, (20 - 40) / 2) = (-10, -10).
        Assert.Equal(new Vector2(-40, -60), rt.SizeDelta);
        Assert.Equal(new Vector2(360, 140), rt.Size);
        Near(new Vector2(-10, -10), rt.AnchoredPosition);
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);

        // The width asked for is the final one, not a delta: on these stretched anchors the size
        // delta has to become 100 - 400 = -300.
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);
        Assert.Equal(100f, rt.Rect.Width);

        // Only the X part may change; Y must keep the -10 it got from the offsets.
        rt.AnchoredX = 7;
        Assert.Equal(7f, rt.AnchoredPosition.X);
        Assert.Equal(-10f, rt.AnchoredPosition.Y);
    }

    [Fact]
    public void Parent_resize_moves_anchored_children_and_direct_moves_are_kept()
    {
        var canvas = Canvas();
        var panel = Rect(canvas, "p", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 200));
        var child = Rect(panel, "c", Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(10, 10));
        // The panel's pivot is its lower-left corner, so a child pinned to the top-right corner
        // has the panel's size as its local position. Resizing the panel must move the child at
        // once, without a step.
        Assert.Equal(new Vector3(400, 200, 0), child.Transform.LocalPosition);
        panel.SizeDelta = new Vector2(500, 300);
        Assert.Equal(new Vector3(500, 300, 0), child.Transform.LocalPosition);

        // A direct move is turned back into an anchored position: 480 - 500 = -20 and 290 - 300 =
        // -10. The step afterwards proves that layout does not overwrite the move or reset the
        // depth of 5.
        child.Transform.LocalPosition = new Vector3(480, 290, 5);
        Assert.Equal(new Vector2(-20, -10), child.AnchoredPosition);
        _host.Step();
        Assert.Equal(new Vector3(480, 290, 5), child.Transform.LocalPosition);
    }

    [Fact]
    public void Screen_point_conversions_and_the_failure_message()
    {
        var canvas = Canvas();
        // The centred pivot is at (100, 100), so the rectangle spans 75 to 125 on both axes and
        // local points are measured from its middle: (110 - 100, 95 - 100) = (10, -5). The point
        // at 125 checks that the upper edge counts as inside.
        var rt = Rect(canvas, "r", Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(100, 100), new Vector2(50, 50));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(110, 95), out var local));
        Assert.Equal(new Vector2(10, -5), local);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(125, 125)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(126, 100)));
        Assert.True(RectTransformUtility.ScreenPointToWorldPointInRectangle(rt, new Vector2(110, 95), out var world));
        Assert.Equal(new Vector3(110, 95, 0), world);

        // Turned by 90 degrees about Y, the rectangle's plane is edge-on to the screen, so a
        // screen point has no single place on it and the conversion must return false.
        rt.Transform.LocalRotation = Engine.Mathematics.Quat.Euler(0, 90, 0);
        // Emptied first, so that the message found below can only come from the failing
        // conversion.
        Log.Collector.Clear();
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(110, 95), out _));
        Assert.Contains(Log.Collector.GetEntries(), e => e.Message == "Can't transform to local point.");
    }

    // Columns: the change made after a clean frame | the child's local x and y once the next frame is laid out.
    // The child hangs from its parent's top-right corner; parent A is 200 x 100, parent B 400 x 300, both centred.
    [Theory]
    [InlineData("moved under another parent", 200f, 150f)]
    [InlineData("moved under another parent while hidden, then shown", 200f, 150f)]
    [InlineData("parent resized", 150f, 100f)]
    [InlineData("parent resized while hidden, then shown", 150f, 100f)]
    [InlineData("anchored to the lower left", -100f, -50f)]
    public void A_change_after_a_clean_frame_is_laid_out_in_the_next(string change, float x, float y)
    {
        var canvas = Canvas();
        var a = Box(canvas, "A", Vector2.Zero, new Vector2(200f, 100f));
        var b = Box(canvas, "B", Vector2.Zero, new Vector2(400f, 300f));
        var child = Rect(a, "Child", Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(20f, 20f));
        // This frame settles the first layout, so the later result depends on the change itself
        // being noticed. The child starts at half of A's size, (100, 50).
        Frame(_host);
        Near(new Vector2(100f, 50f), new Vector2(child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y));

        // There is no default case: a change name that matches nothing leaves the child at (100,
        // 50), which none of the rows expects, so the last check fails.
        switch (change)
        {
            case "moved under another parent":
                child.Transform.SetParent(b.Transform, false);
                break;
            case "moved under another parent while hidden, then shown":
                child.GameObject.SetActive(false);
                // Frames run while the child is inactive, both before and after the move, so any
                // layout pass that skips hidden objects has already gone by when it is shown
                // again.
                Frame(_host);
                child.Transform.SetParent(b.Transform, false);
                Frame(_host);
                child.GameObject.SetActive(true);
                break;
            case "parent resized":
                a.SizeDelta = new Vector2(300f, 200f);
                break;
            case "parent resized while hidden, then shown":
                child.GameObject.SetActive(false);
                // Half of the new size is (150, 100). The child is hidden when its parent changes,
                // so showing it must bring it up to date.
                a.SizeDelta = new Vector2(300f, 200f);
                Frame(_host);
                child.GameObject.SetActive(true);
                break;
            case "anchored to the lower left":
                // The pivot and the zero anchored position stay, so the child's pivot moves to A's
                // lower-left corner, (-100, -50) from its centre.
                child.AnchorMin = child.AnchorMax = Vector2.Zero;
                break;
        }
        Frame(_host);
        Near(new Vector2(x, y), new Vector2(child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y));
    }
}
