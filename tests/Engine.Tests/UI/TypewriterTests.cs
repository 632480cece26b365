/*
 * Checks the typewriter component, which reveals a label's text one character at a time as the
 * host's clock advances. The constructor builds one label with a typewriter and counts its "text
 * showed" events in _shown. A test usually sets the waits, calls ShowText, steps the host and
 * compares the visible count, the event count or the drawn text. Time moves only through the host,
 * so results do not depend on real time. Checks fall slightly before or after a character is due,
 * which leaves room for the step length.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class TypewriterTests : IDisposable
{
    private const float Frame = 0.02f;

    private readonly HeadlessHost _host = new(400, 400);
    private readonly UiRenderList _list = new();
    private readonly UiRenderListBuilder _builder = new();
    private readonly Typewriter _typewriter;
    /// <summary>
    /// Number of times OnTextShowed was raised; it separates "finished once" from "finished again".
    /// </summary>
    private int _shown;

    /// <summary>
    /// The text is added before the typewriter that drives it, and one frame runs at the end so
    /// that tests start from components that have already been through an update.
    /// </summary>
    public TypewriterTests()
    {
        var rt = Box(Canvas(), "Line", Vector2.Zero, new Vector2(300, 100));
        rt.GameObject.AddComponent<Text>().FontSize = 10;
        _typewriter = rt.GameObject.AddComponent<Typewriter>();
        _typewriter.OnTextShowed.AddListener(() => _shown++);
        _host.Step(1, Frame);
    }

    public void Dispose() => _host.Dispose();

    private void Waits(float normal, float middle, float @long)
    {
        _typewriter.WaitForNormalChars = normal;
        _typewriter.WaitMiddle = middle;
        _typewriter.WaitLong = @long;
    }

    /// <summary>What the label draws, its pieces joined.</summary>
    private string Drawn()
    {
        _builder.Build(_list);
        return string.Concat(_list.Commands.Where(c => c.Text is not null).Select(c => c.Text));
    }

    [Theory]
    // text, normal, middle, long wait (s), seconds stepped, characters visible
    [InlineData("abcd", 0.1f, 0.1f, 0.1f, 0.05f, 0)]
    [InlineData("abcd", 0.1f, 0.1f, 0.1f, 0.11f, 1)]
    [InlineData("abcd", 0.1f, 0.1f, 0.1f, 0.31f, 3)]
    [InlineData("a,b.c", 0.1f, 0.3f, 0.5f, 0.39f, 2)]
    [InlineData("a,b.c", 0.1f, 0.3f, 0.5f, 0.51f, 3)]
    [InlineData("a,b.c", 0.1f, 0.3f, 0.5f, 0.91f, 4)]
    [InlineData("<b>ab</b>cd", 0.1f, 0.1f, 0.1f, 0.21f, 2)]
    public void Characters_appear_after_their_waits_on_the_engine_clock(string text, float normal, float middle, float @long, float seconds, int visible)
    {
        // A wait after a character delays the next one, and the first appears after a normal wait.
        // For "a,b.c" the times are a 0.1, comma 0.2, b 0.2 + 0.3 = 0.5, full stop 0.6 and c 0.6 +
        // 0.5 = 1.1. Tags take no time.
        Waits(normal, middle, @long);
        _typewriter.ShowText(text);
        _host.StepSeconds(seconds, 0.01f);
        Assert.Equal(visible, _typewriter.VisibleCharacters);
        Assert.True(_typewriter.IsShowingText);
        Assert.Equal(0, _shown);
    }

    [Fact]
    public void A_line_of_n_characters_with_equal_waits_is_whole_after_n_waits_and_says_so_once()
    {
        Waits(0.05f, 0.05f, 0.05f);
        _typewriter.ShowText("Hi, you!");
        // Eight characters at 0.05 s are due at 0.40 s: 0.38 is just short and 0.41 just past. The
        // further second shows that the event does not repeat.
        _host.StepSeconds(0.38f, 0.01f);
        Assert.Equal(0, _shown);
        _host.StepSeconds(0.03f, 0.01f);
        Assert.Equal(1, _shown);
        Assert.False(_typewriter.IsShowingText);
        _host.StepSeconds(1f, Frame);
        Assert.Equal(1, _shown);
    }

    [Fact]
    public void The_label_draws_only_the_typed_part_with_the_layout_of_the_whole_line()
    {
        Waits(0.1f, 0.1f, 0.1f);
        _typewriter.ShowText("ab <color=#FF0000>cd</color>");
        Assert.Equal("", Drawn());
        // Taken while nothing is visible yet, so equal positions later prove that the words do not
        // shift as they are typed.
        var whole = _typewriter.Label.LayoutPieces().Select(p => (p.X, p.Top)).ToArray();

        _host.StepSeconds(0.41f, 0.01f);
        Assert.Equal("ab c", Drawn());
        Assert.Equal(whole, _typewriter.Label.LayoutPieces().Select(p => (p.X, p.Top)).ToArray());

        _host.StepSeconds(1f, Frame);
        Assert.Equal("ab cd", Drawn());
    }

    [Fact]
    public void Typing_goes_on_at_a_paused_time_scale()
    {
        Waits(0.1f, 0.1f, 0.1f);
        // The time scale is global, hence the finally block. At zero, 0.25 s of stepping must
        // still reveal two characters.
        Time.TimeScale = 0f;
        try
        {
            _typewriter.ShowText("abc");
            _host.StepSeconds(0.25f, 0.01f);
            Assert.Equal(2, _typewriter.VisibleCharacters);
        }
        finally { Time.TimeScale = 1f; }
    }

    [Fact]
    public void A_skip_shows_the_rest_at_once_says_so_once_and_a_second_skip_does_nothing()
    {
        Waits(1f, 1f, 1f);
        _typewriter.ShowText("abcdef");
        _host.StepSeconds(1.5f, Frame);
        // After 1.5 s at one second per character only the first is visible; the skip reveals the
        // other five and raises the event during the call.
        _typewriter.SkipTypewriter();

        Assert.Equal((6, false, 1), (_typewriter.VisibleCharacters, _typewriter.IsShowingText, _shown));
        Assert.Equal("abcdef", Drawn());
        _typewriter.SkipTypewriter();
        _host.StepSeconds(1f, Frame);
        Assert.Equal(1, _shown);
    }

    [Fact]
    public void Showing_a_text_again_restarts_it_and_an_empty_text_is_shown_inside_the_call()
    {
        Waits(0.1f, 0.1f, 0.1f);
        _typewriter.ShowText("abc");
        _host.StepSeconds(0.5f, Frame);
        Assert.Equal(1, _shown);

        // The same text again must start from nothing, although the label already holds it.
        _typewriter.ShowText("abc");
        Assert.Equal((0, true), (_typewriter.VisibleCharacters, _typewriter.IsShowingText));
        _typewriter.ShowText("");
        // The count goes from 1 to 2 for the empty text alone; the run it interrupted raises no
        // event.
        Assert.Equal((2, false), (_shown, _typewriter.IsShowingText));
    }

    [Fact]
    public void Typing_holds_while_disabled_and_goes_on_where_it_stopped()
    {
        Waits(0.1f, 0.1f, 0.1f);
        _typewriter.ShowText("abcdef");
        _host.StepSeconds(0.21f, 0.01f);
        _typewriter.Enabled = false;
        // Two seconds would finish the line if disabled time counted. Afterwards 0.21 + 0.1 = 0.31
        // s of enabled time gives the third character.
        _host.StepSeconds(2f, Frame);
        Assert.Equal(2, _typewriter.VisibleCharacters);
        _typewriter.Enabled = true;
        _host.StepSeconds(0.1f, 0.01f);
        Assert.Equal(3, _typewriter.VisibleCharacters);
    }

    [Fact]
    public void A_text_put_on_the_label_while_typing_ends_the_typing_and_shows_whole()
    {
        Waits(0.1f, 0.1f, 0.1f);
        _typewriter.ShowText("abcdef");
        _host.StepSeconds(0.21f, 0.01f);
        _typewriter.Label.Value = "";
        // The replacement is noticed in the next frame: typing ends, the event is raised, and the
        // visible limit returns to -1, which means no limit.
        _host.Step(1, Frame);
        Assert.Equal((false, 1, -1), (_typewriter.IsShowingText, _shown, _typewriter.Label.MaxVisibleCharacters));

        _typewriter.ShowText("abcdef");
        // Replaced before any character was typed: without lifting the limit, the new text would
        // stay hidden.
        _typewriter.Label.Value = "xy";
        _host.Step(1, Frame);
        Assert.Equal("xy", Drawn());
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_wait_below_zero_or_not_finite_is_refused(float wait)
    {
        // NaN needs its own row because it compares false with everything, so a plain "below zero"
        // check would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => _typewriter.WaitForNormalChars = wait);
        Assert.Throws<ArgumentOutOfRangeException>(() => _typewriter.WaitLong = wait);
    }

    [Fact]
    public void Icons_count_as_one_character_and_line_breaks_as_none()
    {
        var label = _typewriter.Label;
        label.Value = "a<sprite=0>b\nc";
        // The four are a, the icon, b and c; the line break is skipped, so index 3 is c. The icon
        // is reported as U+FFFC, the object replacement character.
        Assert.Equal(4, label.CharacterCount);
        Assert.Equal('\uFFFC', label.CharacterAt(1));
        Assert.Equal('c', label.CharacterAt(3));
        label.MaxVisibleCharacters = 3;
        // The limit of three is used up by a, the icon and b; the icon has no text, so only two
        // letters are drawn.
        Assert.Equal("ab", Drawn());
    }
}
