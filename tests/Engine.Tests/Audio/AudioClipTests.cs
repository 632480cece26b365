/*
 * Checks the sample data that AudioClip synthesises for a tone or copies from a caller's array,
 * including the arguments that both factories must refuse.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_tone_has_its_length_rate_and_volume_and_fades_in_and_out()
    {
        var clip = AudioClip.CreateTone("a", 441f, 0.5f, 0.5f, 44100);
        Assert.Equal(("a", 22050, 1, 44100), (clip.Name, clip.Samples, clip.Channels, clip.Frequency));
        Assert.Equal(0.5f, clip.Length, 5);
        var data = clip.Data.Span;
        int peak = 0;
        foreach (var s in data) peak = Math.Max(peak, Math.Abs((int)s));
        // Half of the 16-bit peak of 32767 is about 16384. The lower bound allows for samples that
        // miss the crest of the wave.
        Assert.InRange(peak, 16300, 16384);
        Assert.Equal(0, data[0]);
        Assert.InRange(Math.Abs((int)data[^1]), 0, 200);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(440f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(440f, float.PositiveInfinity)]
    public void A_tone_needs_a_positive_frequency_and_duration(float hz, float seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.CreateTone("x", hz, seconds));

    [Fact]
    public void A_clip_copies_whole_frames()
    {
        short[] samples = [1, 2, 3, 4];
        var clip = AudioClip.Create("s", samples, 2, 2);
        samples[0] = 9;
        Assert.Equal(2, clip.Samples);
        // Four samples over two channels make two frames, which last one second at 2 frames per
        // second.
        Assert.Equal(1f, clip.Length);
        Assert.Equal(1, clip.Data.Span[0]);
        // Three samples cannot fill whole stereo frames, so the call throws instead of dropping
        // the odd one.
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", [1, 2, 3], 2, 100));
    }
}
