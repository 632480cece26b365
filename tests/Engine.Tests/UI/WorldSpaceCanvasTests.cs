/*
 * Checks how world-space canvases are projected through the main camera into the UI render list.
 * The constructor sets up the camera, tests place elements with WorldCanvas and Bar, and Build
 * steps the host once, refills the shared list and returns the source names in draw order. Build
 * has to run after the scene is arranged and before a test reads corners, text or clips from the
 * list. Expected pixels come from the projection formula beside Cot30, not from recorded output.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class WorldSpaceCanvasTests : IDisposable
{
    // 400 x 400 screen, camera at z = -10 looking along +z with a 60 degree field of view: a world point (x, y, z)
    // lands at 200 + 200 * x * Cot30 / (z + 10).
    private const float Cot30 = 1.7320508f;
    private readonly HeadlessHost _host = new(400, 400);
    private readonly UiRenderList _list = new();
    private readonly UiRenderListBuilder _builder = new();
    private readonly Camera _camera;

    public WorldSpaceCanvasTests()
    {
        // The tag makes this the main camera; the last test changes it to take the main camera
        // away.
        var go = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        _camera = go.AddComponent<Camera>();
        _camera.FieldOfView = 60f;
        go.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A world canvas of 100 x 100 units scaled to one world unit, centred on <paramref name="position"/>.</summary>
    private static Canvas WorldCanvas(string name, Vector3 position, int sortingOrder = 0)
    {
        var canvas = Canvas(name, sortingOrder, raycaster: false);
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(100f, 100f);
        canvas.Transform.Position = position;
        // 100 canvas units times 0.01 make one world unit, so a child of size 100 has the half
        // size of 0.5 used in the expected values.
        canvas.Transform.LocalScale = new Vector3(0.01f);
        return canvas;
    }

    private static Image Bar(Component canvas, string name, Vector2 size)
    {
        var img = With<Image>(Box(canvas, name, Vector2.Zero, size));
        // Build reports Source.Name, so this is the string the assertions compare.
        img.Name = name;
        return img;
    }

    private string[] Build()
    {
        _host.Step();
        _builder.Build(_list);
        return _list.Commands.Select(c => c.Source.Name).ToArray();
    }

    public static TheoryData<float, float, float> Placements => new()
    {
        // canvas x, canvas z, expected half size in pixels (0.5 world units) and centre follow
        { 0f, 0f, 200f * 0.5f * Cot30 / 10f },
        { 0f, 10f, 200f * 0.5f * Cot30 / 20f },
        { 2f, 0f, 200f * 0.5f * Cot30 / 10f },
    };

    /// <summary>
    /// At x = 2, z = 0 the centre is 200 + 200 * 2 * 1.732 / 10 = 269.3 and the half size 17.3.
    /// Moving to z = 10 doubles the depth to 20 and halves the size to 8.7.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void World_quad_corners_land_where_the_camera_sees_them(float x, float z, float half)
    {
        Bar(WorldCanvas("World", new Vector3(x, 0f, z)), "hp", new Vector2(100f, 100f));
        Assert.Equal(["hp"], Build());
        var c = _list.Commands[0];
        float cx = 200f + 200f * x * Cot30 / (z + 10f);
        Near(new Vector2(cx - half, 200f - half), c.LowerLeft);
        Near(new Vector2(cx - half, 200f + half), c.UpperLeft);
        Near(new Vector2(cx + half, 200f + half), c.UpperRight);
        Near(new Vector2(cx + half, 200f - half), c.LowerRight);
    }

    [Fact]
    public void World_canvases_draw_under_screen_canvases_nearest_last_and_by_sorting_order_first()
    {
        // The overlay has the lowest sorting order and is still expected last, so the order does
        // not compare across the two kinds of canvas. Lifted is the farthest, at depth 60, yet its
        // order 1 puts it over Near at depth 10.
        Bar(Canvas("Overlay", -5, raycaster: false), "overlay", new Vector2(10f, 10f));
        Bar(WorldCanvas("Near", new Vector3(0f, 0f, 0f)), "near", new Vector2(10f, 10f));
        Bar(WorldCanvas("Far", new Vector3(0f, 0f, 30f)), "far", new Vector2(10f, 10f));
        var lifted = WorldCanvas("Lifted", new Vector3(0f, 0f, 50f), sortingOrder: 1);
        Bar(lifted, "lifted", new Vector2(10f, 10f));
        Assert.Equal(["far", "near", "lifted", "overlay"], Build());
    }

    /// <summary>
    /// At z = -20 the depth is -10; at z = -10 it is 0, where the projection would divide by zero.
    /// </summary>
    [Theory]
    [InlineData(-20f)]
    [InlineData(-10f)]
    public void Elements_behind_the_camera_or_at_its_eye_are_skipped(float z)
    {
        var canvas = WorldCanvas("Behind", new Vector3(0f, 0f, z));
        Bar(canvas, "quad", new Vector2(100f, 100f));
        With<ProceduralCircleImage>(Box(canvas, "circle", Vector2.Zero, new Vector2(50f, 50f)));
        var label = With<Text>(Box(canvas, "label", Vector2.Zero, new Vector2(100f, 50f)));
        label.Value = "12";
        Assert.Empty(Build());
        // A skipped element must not leave geometry behind either, so the vertices are checked
        // along with the commands.
        Assert.Empty(_list.Vertices);
    }

    [Fact]
    public void Text_size_and_place_are_projected()
    {
        var canvas = WorldCanvas("Numbers", Vector3.Zero);
        // With the pivot at the top left and no offset, the label's top-left corner sits at the
        // canvas centre, which projects to (200, 200).
        var label = With<Text>(Rect(canvas, "label", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(100f, 50f)));
        label.FontSize = 50f;
        label.Value = "7";
        Build();
        var cmd = _list.Commands.Single(c => c.Kind == UiDrawKind.Text);
        Near(200f * 0.5f * Cot30 / 10f, cmd.FontSize); // half a world unit tall
        Near(new Vector2(200f, 200f), cmd.TextTopLeft);
    }

    [Fact]
    public void Masks_on_world_canvases_clip_to_their_projected_box()
    {
        var canvas = WorldCanvas("Masked", Vector3.Zero);
        var mask = Box(canvas, "mask", Vector2.Zero, new Vector2(50f, 100f));
        mask.GameObject.AddComponent<RectMask2D>();
        Bar(mask, "fill", new Vector2(100f, 100f));
        Build();
        var cmd = _list.Commands.Single();
        // 17.3 pixels, half of a projected 100-unit side. The mask is half as wide, so it spans x
        // from 191.3 to 208.7, while its lower edge stays at 182.7.
        float half = 200f * 0.5f * Cot30 / 10f;
        Assert.True(cmd.HasClip);
        Near(200f - half / 2f, cmd.Clip.XMin);
        Near(200f + half / 2f, cmd.Clip.XMax);
        Near(200f - half, cmd.Clip.YMin);
    }

    [Fact]
    public void Without_a_main_camera_world_canvases_draw_nothing_and_screen_ones_still_do()
    {
        Bar(WorldCanvas("World", Vector3.Zero), "hp", new Vector2(10f, 10f));
        Bar(Canvas("Overlay", raycaster: false), "overlay", new Vector2(10f, 10f));
        _camera.GameObject.Tag = "Untagged";
        Assert.Equal(["overlay"], Build());
    }
}
