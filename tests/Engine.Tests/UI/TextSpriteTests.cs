/*
 * Checks icons placed in text by sprite tags, from registration in a sprite asset through text
 * layout to the draw commands. Icon makes a sprite, the atlas holds it under a name, and Label
 * builds a text that uses that atlas. Tests then read the laid-out pieces or run a render list
 * builder. Glyph widths follow from the font size: a character is half as wide as the size, and an
 * icon is as tall as it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class TextSpriteTests : IDisposable
{
    private readonly HeadlessHost _host = new(400, 400);
    private readonly TextSpriteAsset _atlas = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The name goes to the texture, so a test can make it differ from the registered name and show
    /// which one the lookup uses.
    /// </summary>
    private static Sprite Icon(string textureName, int width, int height)
    {
        var texture = new Texture2D(width, height) { Name = textureName };
        return Sprite.Create(texture, new Rect(0f, 0f, width, height), new Vector2(0.5f));
    }

    /// <summary>
    /// Makes its own canvas. Lower-left alignment starts the line at X 0 on the box's bottom edge,
    /// and the 300-wide box keeps these short texts on one line, so positions are plain sums of
    /// widths.
    /// </summary>
    private Text Label(string value, float fontSize = 10f)
    {
        var rt = Box(Canvas(), "t", new Vector2(200f, 200f), new Vector2(300f, 40f));
        var text = rt.GameObject.AddComponent<Text>();
        text.SpriteAsset = _atlas;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.LowerLeft;
        text.Value = value;
        return text;
    }

    // icon's texture width, height -> width of the icon's glyph at font size 10 (where the following text starts)
    [Theory]
    [InlineData(64, 64, 10f)]
    [InlineData(64, 32, 20f)]
    [InlineData(16, 64, 2.5f)]
    public void A_named_icon_is_a_glyph_of_the_line_height_that_the_following_text_makes_room_for(int w, int h, float glyph)
    {
        // The icon is scaled to the line height and keeps its aspect ratio: 64x32 gives 10 * 64 /
        // 32 = 20 wide, 16x64 gives 2.5. The digits must start where it ends.
        _atlas.Register("coin", Icon("GeneratedCoinTexture", w, h));
        var text = Label("<sprite name=coin>30");

        var pieces = text.LayoutPieces();
        Assert.Equal(2, pieces.Count);
        Assert.NotNull(pieces[0].Sprite);
        Near(glyph, pieces[0].Width);
        Near(10f, pieces[0].Height);
        Assert.Equal("30", pieces[1].Text);
        Near(glyph, pieces[1].X);
        // Measured headless the same way: the preferred width holds the icon and the two 5-wide digits.
        Near(glyph + 10f, text.PreferredWidth);
    }

    [Fact]
    public void The_draw_list_holds_the_icon_as_a_textured_quad_on_the_text_line_then_the_text()
    {
        var icon = Icon("GeneratedCoinTexture", 64, 64);
        _atlas.Register("coin", icon);
        var text = Label("Pay <sprite name=coin>30", 20f);

        var list = new UiRenderList();
        new UiRenderListBuilder().Build(list);

        var quad = Assert.Single(list.Commands, c => c.Kind == UiDrawKind.Quad);
        Assert.Same(icon.Texture, quad.Texture);
        var textRect = text.RectTransform.GetScreenRect();
        // "Pay " is four 10-wide characters at size 20; the icon is 20 square on the line's bottom.
        Near(new Vector2(textRect.XMin + 40f, textRect.YMin), quad.LowerLeft);
        Near(new Vector2(textRect.XMin + 60f, textRect.YMin + 20f), quad.UpperRight);
        var texts = list.Commands.Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text!).ToArray();
        // The blank after "Pay" is a piece of its own, so the text arrives as three commands with
        // the icon between the last two.
        Assert.Equal(["Pay", " ", "30"], texts);
    }

    [Fact]
    public void An_unknown_name_keeps_its_blank_glyph_and_draws_nothing_for_it()
    {
        // Another icon is registered, so the atlas is not empty and a fallback to some existing
        // sprite would be noticed.
        _atlas.Register("coin", Icon("c", 8, 8));
        var text = Label("<sprite name=gem>5");

        var pieces = text.LayoutPieces();
        Assert.Null(pieces[0].Sprite);
        // With no sprite to take proportions from, the glyph is as wide as the font size, so the
        // following text starts at 10.
        Near(10f, pieces[1].X);
        var list = new UiRenderList();
        new UiRenderListBuilder().Build(list);
        Assert.DoesNotContain(list.Commands, c => c.Kind == UiDrawKind.Quad);
    }

    [Fact]
    public void Registering_a_name_again_replaces_the_icon_at_its_index_and_the_registered_name_wins_over_the_sprites_own()
    {
        var first = Icon("coin", 8, 8);
        var second = Icon("SomethingElse", 8, 8);
        _atlas.Register("coin", first);
        _atlas.Register("gem", Icon("g", 8, 8));
        // Replacing keeps the slot: "coin" stays at index 0 and the count stays 2, so tags that
        // refer to icons by index keep their meaning.
        _atlas.Register("coin", second);

        // The first lookup goes by name with no usable index, the second by index alone; both must
        // reach the replacement.
        Assert.Same(second, _atlas.Find("coin", -1));
        Assert.Same(second, _atlas.Find(null, 0));
        Assert.Equal(2, _atlas.Sprites.Count);
        Assert.Throws<ArgumentException>(() => _atlas.Register("", first));
    }
}
