/*
 * Checks a tap pattern that listens to two buttons and fires onPass whenever its sequence is
 * completed. The constructor builds the button pair under a headless host, and Press raises the
 * click events directly, so neither pointer nor layout is involved. A pattern listens from
 * construction until it is disabled.
 */
using Engine.Core;
using Engine.UI;
using QueltCore.CheatAndDebug;

namespace Game.Tests.Cheats;

public sealed class ActionPatternTests : IDisposable
{
    private readonly Engine.Hosting.HeadlessHost _host = new();
    private readonly DoubleButtons _buttons;

    public ActionPatternTests()
    {
        var go = new GameObject("Buttons");
        _buttons = go.AddComponent<DoubleButtons>();
        _buttons.btnLeft = new GameObject("Left", go.Transform).AddComponent<Button>();
        _buttons.btnRight = new GameObject("Right", go.Transform).AddComponent<Button>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A '1' presses the left button, any other character the right one.
    /// </summary>
    private void Press(string taps)
    {
        foreach (char t in taps)
            (t == '1' ? _buttons.btnLeft! : _buttons.btnRight!).OnClick.Invoke();
    }

    /// <summary>
    /// A wrong tap drops the attempt and is not reused as a first tap. With 2,1 and taps 2221, the
    /// second 2 breaks the attempt, the third starts a new one and the 1 completes it: one pass.
    /// With 221 the final 1 finds no attempt running.
    /// </summary>
    [Theory]
    // pattern, taps, passes
    [InlineData("1,1,2", "112", 1)]
    [InlineData("1,1,2", "1112", 0)]
    [InlineData("1,1,2", "112112", 2)]
    [InlineData("1,1,2", "11211", 1)]
    [InlineData("2,1", "221", 0)]
    [InlineData("2,1", "2221", 1)]
    [InlineData("2,1", "2121", 2)]
    [InlineData("2", "222", 3)]
    [InlineData("", "1212", 0)]
    public void A_pattern_passes_each_time_it_is_tapped_through_and_a_wrong_tap_starts_nothing(string pattern, string taps, int passes)
    {
        var action = new ActionPattern(_buttons, ActionPattern.Parse(pattern));
        int passed = 0;
        action.onPass.On(() => passed++);
        Press(taps);
        Assert.Equal(passes, passed);
    }

    [Fact]
    public void A_disabled_pattern_hears_no_taps_and_enabling_twice_listens_once()
    {
        var action = new ActionPattern(_buttons, [1]);
        int passed = 0;
        action.onPass.On(() => passed++);
        action.SetEnable(false);
        Press("11");
        Assert.Equal(0, passed);
        action.SetEnable(true);
        // A second subscription would make the single tap below count twice.
        action.SetEnable(true);
        Press("1");
        Assert.Equal(1, passed);
    }

    [Theory]
    // pattern text, taps
    [InlineData("1, 1 ,2", new[] { 1, 1, 2 })]
    [InlineData("2", new[] { 2 })]
    [InlineData("  ", new int[0])]
    public void Patterns_read_comma_separated_numbers(string text, int[] taps) => Assert.Equal(taps, ActionPattern.Parse(text));

    /// <summary>
    /// Blank text as a whole gives an empty pattern, but a blank between two commas is an error.
    /// </summary>
    [Theory]
    [InlineData("1,,2")]
    [InlineData("1;2")]
    [InlineData("one")]
    public void A_pattern_that_is_not_numbers_is_refused(string text) => Assert.Throws<FormatException>(() => ActionPattern.Parse(text));
}
