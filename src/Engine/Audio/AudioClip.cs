namespace Engine.Audio;

/// <summary>
/// Sound data: interleaved 16-bit PCM frames at <see cref="Frequency"/> per second. Clips are plain data shared
/// by reference; the audio backend uploads a clip once, the first time it is played.
/// </summary>
public sealed class AudioClip
{
    private const float FadeSeconds = 0.005f;

    private readonly short[] _data;

    private AudioClip(string name, short[] data, int channels, int frequency)
    {
        Name = name;
        _data = data;
        Channels = channels;
        Frequency = frequency;
        Samples = data.Length / channels;
    }

    public string Name { get; set; }

    /// <summary>Frames per channel.</summary>
    public int Samples { get; }

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Seconds of one play at pitch 1.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>The interleaved samples.</summary>
    public ReadOnlyMemory<short> Data => _data;

    /// <summary>A clip over a copy of <paramref name="samples"/> (interleaved, whole frames).</summary>
    public static AudioClip Create(string name, ReadOnlySpan<short> samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (samples.Length == 0 || samples.Length % channels != 0) throw new ArgumentException("A clip needs whole, non-empty frames.", nameof(samples));
        return new AudioClip(name, samples.ToArray(), channels, frequency);
    }

    /// <summary>
    /// A mono sine tone of <paramref name="seconds"/> at <paramref name="volume"/> (0..1), with 5 ms fades at both
    /// ends so it starts and stops without a click.
    /// </summary>
    public static AudioClip CreateTone(string name, float frequencyHz, float seconds, float volume = 1f, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(frequencyHz > 0f) || !float.IsFinite(frequencyHz)) throw new ArgumentOutOfRangeException(nameof(frequencyHz));
        if (!(seconds > 0f) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        int frames = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        float amplitude = Math.Clamp(volume, 0f, 1f) * short.MaxValue;
        int fade = Math.Min(frames / 2, (int)(FadeSeconds * sampleRate));
        var data = new short[frames];
        double step = 2.0 * Math.PI * frequencyHz / sampleRate;
        for (int i = 0; i < frames; i++)
        {
            float envelope = fade == 0 ? 1f : Math.Min(1f, Math.Min(i, frames - 1 - i) / (float)fade);
            data[i] = (short)MathF.Round(amplitude * envelope * (float)Math.Sin(step * i));
        }
        return new AudioClip(name, data, 1, sampleRate);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
