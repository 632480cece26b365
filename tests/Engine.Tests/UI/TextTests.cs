/*
 * Checks the text component and its markup parser: splitting into styled runs, measuring,
 * wrapping, truncating, and showing numbers or another label's content. Layout tests set a font
 * size and a box, then compare pieces with sums of fixed character widths. Number tests go through
 * SetValue and read Value or Runs, and some compare references to prove that an unchanged display
 * keeps its string. Tests that depend on number formatting set the current culture and restore it
 * in a finally block.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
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

    /// <summary>
    /// Tags that the parser does not know, or whose value is invalid, stay in the text as written,
    /// as do stray closing tags. Tags may also close out of order: in
    /// "&lt;b&gt;&lt;color=#0000FF&gt;x&lt;/b&gt;y&lt;/color&gt;" the y loses the bold but keeps
    /// the blue.
    /// </summary>
    [Theory]
    [MemberData(nameof(RichText))]
    public void Rich_text_parses_into_runs(string text, string[] expected)
    {
        // White and size 10 are the base style, so a run outside any tag shows FFFFFFFF and 10.
        var runs = RichTextParser.Parse(text, Color.White, 10f);
        // A sprite run is described by its name if it has one, otherwise by its index, to match
        // the form of the expected strings.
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
        // Characters are 5 wide at size 10, so the twelve of them need 60, whatever the box width.
        // Wrapped at 55, "cc" would end at 60 and moves to a second line, which makes the height
        // 20.
        Assert.Equal(60f, text.PreferredWidth);
        Assert.Equal(20f, text.PreferredHeight);
        var pieces = text.LayoutPieces();
        // The blank at the line break produces no piece, while the one inside the first line does.
        Assert.Equal(["aaaa", " ", "bbbb", "cc"], pieces.Select(p => p.Text).ToArray());
        Assert.Equal(0f, pieces[3].X);
        // Top is measured upwards from the bottom of the box: the second line starts 10 below the
        // top of 100, at 90.
        Assert.Equal(90f, pieces[3].Top);

        text.Alignment = TextAnchor.LowerRight;
        pieces = text.LayoutPieces();
        // Right-aligned, the 10-wide "cc" starts at 55 - 10 = 45; as the bottom line, its top is
        // one line height above the box's lower edge.
        Assert.Equal(45f, pieces[^1].X);
        Assert.Equal(10f, pieces[^1].Top);

        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(10f, text.PreferredHeight);
    }

    [Fact]
    public void Truncation_drops_lines_that_do_not_fit()
    {
        var canvas = Canvas();
        // A height of 25 holds two lines of 10 but not the 30 that three need. Vertical overflow
        // lifts the limit.
        var rt = Box(canvas, "t", Vector2.Zero, new Vector2(100, 25));
        var text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 10;
        text.Value = "one\ntwo\nthree";
        Assert.Equal(["one", "two"], text.LayoutPieces().Select(p => p.Text).ToArray());
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, text.LayoutPieces().Count);
    }

    // Columns: culture | value | format (null: ToString()) | shown text.
    [Theory]
    [InlineData("", 42.5f, null, "42.5")]
    [InlineData("", 100000000f, null, "100000000")]
    [InlineData("", 2.5f, "0", "3")]
    [InlineData("de-DE", 1.25f, "0.00", "1,25")]
    [InlineData("", 1234.5f, "#,##0.0000000000000000000000000000000000", "1,234.5000000000000000000000000000000000")]
    public void A_number_shows_as_ToString_would_in_the_current_culture(string culture, float value, string? format, string expected)
    {
        // The current culture outlives the test, so it is put back even when an assertion throws;
        // otherwise later tests on this thread could format numbers differently.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture);
            var text = Box(Canvas(), "t", Vector2.Zero, new Vector2(100, 20)).GameObject.AddComponent<Text>();
            // A null format follows plain ToString. With "0" the midpoint 2.5 rounds away from
            // zero to 3, and the German culture turns the decimal point into a comma.
            text.SetValue(value, format);
            Assert.Equal(expected, text.Value);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void Composite_numbers_show_as_string_Format_would_and_an_unchanged_one_keeps_its_string()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            var text = Box(Canvas(), "t", Vector2.Zero, new Vector2(100, 20)).GameObject.AddComponent<Text>();
            var health = CompositeFormat.Parse("{0:0}/{1:0}");
            text.SetValue(health, 99.6f, 150f);
            Assert.Equal("100/150", text.Value);
            var shown = text.Value;
            // 99.7 rounds to 100 just as 99.6 did, so the shown characters are equal and the very
            // same string object must remain.
            text.SetValue(health, 99.7f, 150f);
            Assert.Same(shown, text.Value);
            text.SetValue(CompositeFormat.Parse("-{0}"), 7);
            Assert.Equal("-7", text.Value);
            // Runs must be rebuilt from the new number too, not only Value.
            Assert.Equal(["-7"], text.Runs.Select(r => r.Text).ToArray());
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void A_number_after_a_string_and_a_copy_made_before_any_read_show_the_right_text()
    {
        var text = Box(Canvas(), "t", Vector2.Zero, new Vector2(100, 20)).GameObject.AddComponent<Text>();
        text.SetValue(5);
        text.Value = "five";
        // The same number as before, but a string was shown in between, so a check against the
        // last number alone would wrongly leave "five" in place.
        text.SetValue(5);
        Assert.Equal("5", text.Value);

        text.SetValue(6);
        // Copied before Value has been read for the 6, so the copy must take over the pending
        // content. Setting 7 on it afterwards must not reach the source.
        var copy = EngineObject.Instantiate(text.GameObject).GetComponent<Text>()!;
        Assert.Equal("6", copy.Value);
        copy.SetValue(7);
        Assert.Equal(("6", "7"), (text.Value, copy.Value));
    }

    [Fact]
    public void A_label_shows_what_another_shows_whether_that_one_holds_a_string_or_only_characters()
    {
        var canvas = Canvas();
        var source = Box(canvas, "s", Vector2.Zero, new Vector2(100, 20)).GameObject.AddComponent<Text>();
        var mirror = Box(canvas, "m", Vector2.Zero, new Vector2(100, 20)).GameObject.AddComponent<Text>();
        source.SetValue(42);
        // Value has not been read on the source yet, so the mirror has to work from its characters
        // alone.
        mirror.SetValue(source);
        Assert.Equal("42", mirror.Value);
        var shown = mirror.Value;
        // Mirroring unchanged content again must keep the string already made.
        mirror.SetValue(source);
        Assert.Same(shown, mirror.Value);

        source.SetValue(CompositeFormat.Parse("{0} and a line longer than a buffer"), 7);
        mirror.SetValue(source);
        Assert.Equal(["7 and a line longer than a buffer"], mirror.Runs.Select(r => r.Text).ToArray());

        source.Value = "a <b>word</b>";
        mirror.SetValue(source);
        // Setting a label from itself must leave its content intact. The final check expects the
        // mirror to hold the source's own string object, markup included.
        mirror.SetValue(mirror);
        Assert.Same(source.Value, mirror.Value);
    }
}
