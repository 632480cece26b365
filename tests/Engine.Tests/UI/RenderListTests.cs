/*
 * Checks the list of draw commands built from live canvases: their order, colour, clip and
 * geometry. A test sets up canvases and graphics on a 400x400 headless host, runs the builder and
 * inspects the commands. The builder reads the scene when it is called, so a test that changes
 * something must build again before it looks. The same list is passed to successive builds and
 * must then hold only the latest commands.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class RenderListTests : IDisposable
{
    private readonly HeadlessHost _host = new(400, 400);
    private readonly UiRenderList _list = new();
    private readonly UiRenderListBuilder _builder = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The image itself gets the name too, because Order identifies commands by the name of their
    /// source.
    /// </summary>
    private static Image ImageAt(Component parent, string name, Vector2 pos, Vector2 size)
    {
        var img = Box(parent, name, pos, size).GameObject.AddComponent<Image>();
        img.Name = name;
        return img;
    }

    /// <summary>
    /// Rebuilds before reading, so the result reflects changes made since the previous call.
    /// </summary>
    private string[] Order()
    {
        _builder.Build(_list);
        return _list.Commands.Select(c => c.Source.Name).ToArray();
    }

    [Fact]
    public void Draw_order_follows_canvases_then_siblings()
    {
        var top = Canvas("top", 5);
        var bottom = Canvas("bottom", 0);
        ImageAt(top, "t", Vector2.Zero, new Vector2(10, 10));
        var a = ImageAt(bottom, "a", Vector2.Zero, new Vector2(10, 10));
        ImageAt(bottom, "b", Vector2.Zero, new Vector2(10, 10));
        Assert.Equal(["a", "b", "t"], Order());
        a.Transform.SetAsLastSibling();
        Assert.Equal(["b", "a", "t"], Order());
        // A nested canvas that overrides sorting leaves its parent's sequence: at order 9 it draws
        // after "top" at 5, although its object still sits under "bottom".
        var nested = a.GameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 9;
        Assert.Equal(["b", "t", "a"], Order());
        // Disabling the nested canvas removes its image from the list; the image does not fall
        // back to being drawn by the outer canvas.
        nested.Enabled = false;
        Assert.Equal(["b", "t"], Order());
    }

    [Fact]
    public void A_relative_layer_draws_at_its_parents_order_plus_its_own_and_follows_the_parent()
    {
        var root = Canvas("root", 0);
        var windows = Box(root, "windows", Vector2.Zero, new Vector2(10, 10));
        var layer = windows.GameObject.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        // Relative sorting adds the parent's order to the layer's own: 0 + 100 = 100, above
        // "other" at 50. When the root later rises to 60 the layer follows to 160, and the root's
        // own "hud" passes "other" as well.
        layer.RelativeSorting = true;
        layer.SortingOrder = 100;
        ImageAt(windows, "w", Vector2.Zero, new Vector2(10, 10));
        // A later sibling of the layer, inline in the root: it stays under the layer.
        ImageAt(root, "hud", Vector2.Zero, new Vector2(10, 10));
        ImageAt(Canvas("other", 50), "o", Vector2.Zero, new Vector2(10, 10));
        Assert.Equal(100, layer.EffectiveSortingOrder);
        Assert.Equal(["hud", "o", "w"], Order());

        root.SortingOrder = 60;
        Assert.Equal(160, layer.EffectiveSortingOrder);
        Assert.Equal(["o", "hud", "w"], Order());

        // Without override sorting the flag means nothing: the layer draws inline again.
        layer.OverrideSorting = false;
        // The layer now reports the root's order, and its image returns to sibling order, before
        // "hud".
        Assert.Equal(60, layer.EffectiveSortingOrder);
        Assert.Equal(["o", "w", "hud"], Order());
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_through_nested_groups()
    {
        var canvas = Canvas();
        var outer = Box(canvas, "outer", Vector2.Zero, new Vector2(100, 100));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Box(outer, "inner", Vector2.Zero, new Vector2(100, 100));
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var img = ImageAt(inner, "img", Vector2.Zero, new Vector2(10, 10));
        img.Color = new Color(1, 0, 0, 0.8f);
        _builder.Build(_list);
        // The group alphas and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2. GetAlpha
        // covers the groups alone, hence 0.25.
        Near(0.2f, _list.Commands[0].Color.A);
        Assert.Equal(0.25f, CanvasGroup.GetAlpha(img.Transform));
        // Ignoring parent groups cuts the outer 0.5 out of the product, which leaves 0.5 * 0.8 =
        // 0.4.
        innerGroup.IgnoreParentGroups = true;
        _builder.Build(_list);
        Near(0.4f, _list.Commands[0].Color.A);
        innerGroup.Alpha = 0f;
        _builder.Build(_list);
        // A graphic with zero alpha yields no command at all, rather than a transparent one.
        Assert.Empty(_list.Commands);
    }

    [Fact]
    public void Quads_are_screen_corners_and_masks_set_the_clip()
    {
        var canvas = Canvas();
        var mask = Box(canvas, "mask", Vector2.Zero, new Vector2(100, 100));
        mask.GameObject.AddComponent<RectMask2D>();
        ImageAt(mask, "img", new Vector2(10, 0), new Vector2(20, 40));
        _builder.Build(_list);
        var c = _list.Commands.Single();
        Assert.Equal(UiDrawKind.Quad, c.Kind);
        // The screen centre is (200, 200), so the image centred at (210, 200) and sized 20x40
        // spans 200 to 220 across and 180 to 220 up. The clip is the 100x100 mask around the
        // centre, given as x, y, width and height.
        Assert.Equal(new Vector2(200, 180), c.LowerLeft);
        Assert.Equal(new Vector2(200, 220), c.UpperLeft);
        Assert.Equal(new Vector2(220, 220), c.UpperRight);
        Assert.True(c.HasClip);
        Assert.Equal(new Rect(150, 150, 100, 100), c.Clip);
    }

    // Radial fills from the bottom, clockwise: the outline walks left along the bottom edge first.
    public static TheoryData<int, bool, float, float[]> Radial => new()
    {
        { 0, true, 0.25f, [0, -50, -50, -50, -50, 0] },
        { 0, false, 0.25f, [0, -50, 50, -50, 50, 0] },
        { 2, true, 0.5f, [0, 50, 50, 50, 50, -50, 0, -50] },
        { 1, true, 0.125f, [50, 0, 50, -50] },
    };

    /// <summary>
    /// The outline lists the start, the corners passed and the end, without the rectangle's centre.
    /// In the last row an eighth of a turn clockwise from (50, 0) ends exactly on the corner (50,
    /// -50), so only two points remain.
    /// </summary>
    [Theory]
    [MemberData(nameof(Radial))]
    public void Radial_outline_follows_the_rectangle(int origin, bool clockwise, float amount, float[] xy)
    {
        var points = new List<Vector2>();
        Image.RadialOutline(new Rect(-50, -50, 100, 100), origin, clockwise, amount, points);
        // Rounding to three decimals removes float noise, so that the arrays can be compared
        // exactly.
        var flat = points.SelectMany(p => new[] { MathF.Round(p.X, 3), MathF.Round(p.Y, 3) }).ToArray();
        Assert.Equal(xy, flat);
    }

    [Fact]
    public void Filled_images_emit_partial_geometry()
    {
        var canvas = Canvas();
        var img = ImageAt(canvas, "img", Vector2.Zero, new Vector2(100, 100));
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = 0.3f;
        _builder.Build(_list);
        // The image spans 150 to 250, and 0.3 of its width puts the right edge at 150 + 30 = 180.
        // Taking the full height of 100 off the upper corner shows that the height was not
        // reduced.
        Assert.Equal(new Vector2(180, 150), _list.Commands[0].UpperRight - new Vector2(0, 100));
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.5f;
        _builder.Build(_list);
        Assert.Equal(UiDrawKind.Triangles, _list.Commands[0].Kind);
        // Half a turn has four outline points; joined to the centre they make three triangles of
        // three vertices.
        Assert.Equal(9, _list.Commands[0].VertexCount);
        img.FillAmount = 0f;
        _builder.Build(_list);
        Assert.Empty(_list.Commands);
    }

    [Fact]
    public void Text_becomes_pieces_at_screen_positions()
    {
        var canvas = Canvas();
        // Set directly, as no scaler is present. The 100x20 box becomes 200x40 pixels around (200,
        // 200), so its top-left corner is (100, 220), and font size 10 becomes 20.
        canvas.ScaleFactor = 2f;
        var text = Box(canvas, "t", Vector2.Zero, new Vector2(100, 20)).GameObject.AddComponent<Text>();
        text.FontSize = 10;
        text.Value = "<color=#FF0000>hi</color>";
        text.Color = new Color(1, 1, 1, 0.5f);
        _builder.Build(_list);
        var c = _list.Commands.Single();
        Assert.Equal(UiDrawKind.Text, c.Kind);
        Assert.Equal("hi", c.Text);
        Assert.Equal(20f, c.FontSize);
        Assert.Equal(new Vector2(100, 220), c.TextTopLeft);
        // The tag supplies the red, while the component's alpha of 0.5 still applies to it.
        Assert.Equal(new Color(1, 0, 0, 0.5f), c.Color);
    }
}
