using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    private readonly HeadlessHost _host = new(400, 400);

    public void Dispose() => _host.Dispose();

    // Each run: text | colour hex (RRGGBBAA) | size | bold, or "@name" / "@#index" for an icon.
    public static TheoryData<string, string[]> RichText => new()
    {
        { "plain", ["plain|FFFFFFFF|10|False"] },
        { "a <b>bold</b> word", ["a |FFFFFFFF|10|False", "bold|FFFFFFFF|10|True", " word|FFFFFFFF|10|False"] },
        { "<color=#FF0000>red</color>", ["red|FF0000FF|10|False"] },
        { "<color=#00FF0080>half</color>", ["half|00FF0080|10|False"] },
        { "<size=20>big</size>small", ["big|FFFFFFFF|20|False", "small|FFFFFFFF|10|False"] },
        { "<b><color=#0000FF>x</b>y</color>", ["x|0000FFFF|10|True", "y|0000FFFF|10|False"] },
        { "<sprite name=coin>+5", ["@coin", "+5|FFFFFFFF|10|False"] },
        { "<sprite name=\"gem\"> <sprite=2><sprite index=3>", ["@gem", " |FFFFFFFF|10|False", "@#2", "@#3"] },
        { "1 < 2 and <i>x</i>", ["1 < 2 and <i>x</i>|FFFFFFFF|10|False"] },
        { "</b><color=nope>z", ["</b><color=nope>z|FFFFFFFF|10|False"] },
    };

    [Theory]
    [MemberData(nameof(RichText))]
    public void Rich_text_parses_into_runs(string text, string[] expected)
    {
        var runs = RichTextParser.Parse(text, Color.White, 10f);
        var actual = runs.Select(r => r.IsSprite
            ? (r.SpriteName is not null ? "@" + r.SpriteName : "@#" + r.SpriteIndex)
            : $"{r.Text}|{r.Color.ToHtmlRGBA()}|{r.Size}|{r.Bold}").ToArray();
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Preferred_sizes_come_from_the_measurer_and_wrap_at_the_width()
    {
        var canvas = Canvas();
        var rt = Box(canvas, "t", Vector2.Zero, new Vector2(55, 100));
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 10;
        text.Value = "aaaa bbbb cc";
        Assert.Equal(60f, text.PreferredWidth);
        Assert.Equal(20f, text.PreferredHeight);
        var pieces = text.LayoutPieces();
        Assert.Equal(["aaaa", " ", "bbbb", "cc"], pieces.Select(p => p.Text).ToArray());
        Assert.Equal(0f, pieces[3].X);
        Assert.Equal(90f, pieces[3].Top);

        text.Alignment = TextAnchor.LowerRight;
        pieces = text.LayoutPieces();
        Assert.Equal(45f, pieces[^1].X);
        Assert.Equal(10f, pieces[^1].Top);

        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(10f, text.PreferredHeight);
    }

    [Fact]
    public void Truncation_drops_lines_that_do_not_fit()
    {
        var canvas = Canvas();
        var rt = Box(canvas, "t", Vector2.Zero, new Vector2(100, 25));
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 10;
        text.Value = "one\ntwo\nthree";
        Assert.Equal(["one", "two"], text.LayoutPieces().Select(p => p.Text).ToArray());
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, text.LayoutPieces().Count);
    }
}
