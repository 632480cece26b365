/*
 * Tests a countdown timer through the text and colour it writes, its seconds value and its
 * completion signal. The constructor builds a timer with a child label inside a UiWorld and hooks
 * a counter to onComplete. Each test sets the seconds, calls Run and steps the host in 0.05 s
 * frames. Shown pairs label text with colour so that both are compared at one moment.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Game.Views.UI;

namespace Game.Tests.UI;

public sealed class LevelTimerTests : IDisposable
{
    private readonly UiWorld _w = new();
    private readonly LevelTimer _timer;
    private readonly Text _text;
    private int _completes;

    public LevelTimerTests()
    {
        var go = new GameObject("Timer");
        _timer = go.AddComponent<LevelTimer>();
        _text = new GameObject("Text", go.Transform).AddComponent<Text>();
        _timer._txtTimer = _text;
        _timer._normalColor = Color.White;
        _timer._warningColor = Color.Red;
        _timer.onComplete.On(() => _completes++);
    }

    public void Dispose() => _w.Dispose();

    private (string, Color) Shown => (_text.Value, _text.Color);

    [Theory]
    // seconds written, read back, shown
    [InlineData(-3, 0, "00:00")]
    [InlineData(65, 65, "01:05")]
    [InlineData(600, 600, "10:00")]
    public void Seconds_are_never_below_zero_and_show_as_minutes_and_seconds(int written, int read, string shown)
    {
        _timer.sec = written;
        Assert.Equal((read, shown), (_timer.sec, _text.Value));
    }

    [Fact]
    public void A_three_second_run_blinks_each_second_and_completes_right_after_zero()
    {
        _timer.sec = 3;
        // Writing the seconds already updates the label and its colour, before Run and without a
        // frame stepped.
        Assert.Equal(("00:03", Color.Red), Shown);
        _timer.Run();
        var seen = new List<(string, Color)>();
        // Look in the middle of each second, away from the frame that ends it.
        _w.Host.StepSeconds(0.5f, 0.05f);
        // Samples fall at 1.5, 2.5 and 3.5 s after Run, when one, two and three seconds have been
        // taken off; the last lies past the completion.
        for (var i = 0; i < 3; i++)
        {
            _w.Host.StepSeconds(1f, 0.05f);
            seen.Add(Shown);
        }
        Assert.Equal([("00:02", Color.White), ("00:01", Color.Red), ("00:00", Color.White)], seen);
        Assert.Equal(1, _completes);
        Assert.False(_timer.running);
    }

    [Fact]
    public void Running_again_keeps_one_countdown_and_at_zero_does_nothing()
    {
        _timer.Run();
        _w.Host.Step(2, 0.05f);
        // With zero seconds left, Run neither counts nor reports a completion.
        Assert.Equal(0, _completes);

        _timer.sec = 10;
        _timer.Run();
        _w.Host.StepSeconds(0.5f, 0.05f);
        _timer.Run();
        _w.Host.StepSeconds(3.3f, 0.05f);

        // Two countdowns would have taken six seconds off.
        Assert.Equal(7, _timer.sec);
        _timer.Stop();
        _w.Host.StepSeconds(2f, 0.05f);
        // Stop keeps the seconds that were left and raises no completion.
        Assert.Equal((7, 0), (_timer.sec, _completes));
    }
}
