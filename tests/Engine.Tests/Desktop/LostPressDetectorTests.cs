using Engine.Desktop;

namespace Engine.Tests.Desktop;

/// <summary>
/// Presses the X server reports against the presses the window library shows. Each frame is written
/// "library, reported": the library's part is "-" (nothing), "P" (a press shown, now held), "H" (held) or "R"
/// (released); the number is how many presses the server reported in that frame. "tap" marks the frames that
/// should deliver a lost press.
/// </summary>
public sealed class LostPressDetectorTests
{
    [Theory]
    // frames, frames that tap
    // A press the library shows on the frame after the report: no tap.
    [InlineData("-1 P0 H0 R0", "")]
    // The library shows it on the same frame the report arrives.
    [InlineData("P1 H0 R0 -0", "")]
    // The library shows it a frame before the report.
    [InlineData("P0 H1 R0 -0", "")]
    // Down and up within one poll: the library never shows it, so it comes back on the next frame.
    [InlineData("-1 -0 -0", "1")]
    // The same, with a normal press right after: one tap, the normal press untouched.
    [InlineData("-1 -0 P1 R0 -0", "1")]
    // Two lost presses on different frames.
    [InlineData("-1 -0 -1 -0", "1 3")]
    // Lost while the button is held by another press: dropped, not delivered once it is released.
    [InlineData("P1 H1 H0 R0 -0", "")]
    // A press the library showed but the server never reported (pointer not counted over the window) does not
    // swallow a later lost one.
    [InlineData("P0 R0 -0 -0 -1 -0", "5")]
    public void Lost_presses_come_back_as_taps_once(string frames, string taps)
    {
        var detector = new LostPressDetector();
        var got = new List<int>();
        var steps = frames.Split(' ');
        for (int i = 0; i < steps.Length; i++)
        {
            char library = steps[i][0];
            int reported = steps[i][1] - '0';
            if (detector.Update(library == 'P', library is 'P' or 'H', reported)) got.Add(i);
        }
        Assert.Equal(taps, string.Join(' ', got));
    }
}
