using Engine.Audio;
using Engine.Core;
using GameCore.GameScene.Sound;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The level's ambient music, generated: a slow pad over four chords (A minor, F, C, G), two seconds each, every
/// note a soft sine with a quieter fifth above. Each chord swells in and out over twice its slot, half overlapping
/// its neighbours (the swells add up to a steady level), and the last chord's swell runs on into the first, so the
/// loop plays on without a click or a gap. The same samples on every run; nothing is read from disk.
/// </summary>
public static class MusicContent
{
    public const int SampleRate = 22050;
    public const float ChordSeconds = 2f;
    public const float Volume = 0.35f;

    /// <summary>Root, third and fifth of each chord in hertz, in play order.</summary>
    public static readonly float[][] Chords =
    [
        [220.00f, 261.63f, 329.63f],
        [174.61f, 220.00f, 261.63f],
        [196.00f, 261.63f, 329.63f],
        [196.00f, 246.94f, 293.66f],
    ];

    public static float LoopSeconds => Chords.Length * ChordSeconds;

    /// <summary>The level's music player on <paramref name="go"/>: a looping source and the player that picks one of <paramref name="clips"/> at start.</summary>
    public static AmbientMusicManager Player(GameObject go, IEnumerable<AudioClip> clips)
    {
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Volume = Volume;
        var music = go.AddComponent<AmbientMusicManager>();
        music._audioSource = source;
        music._clips.AddRange(clips);
        return music;
    }

    /// <summary>The loop clip; the music player's source plays it looped.</summary>
    public static AudioClip Loop()
    {
        int slot = (int)(ChordSeconds * SampleRate);
        int total = slot * Chords.Length;
        var mix = new float[total];
        for (int c = 0; c < Chords.Length; c++)
        {
            // A window twice the slot, starting half a slot early, wrapped round the loop's end.
            int start = c * slot - slot / 2;
            for (int i = 0; i < 2 * slot; i++)
            {
                float t = (float)i / SampleRate;
                float swell = MathF.Sin(MathF.PI * i / (2 * slot));
                float sum = 0f;
                foreach (float hz in Chords[c])
                    sum += MathF.Sin(MathF.Tau * hz * t) + 0.3f * MathF.Sin(MathF.Tau * hz * 1.5f * t);
                mix[((start + i) % total + total) % total] += sum / (Chords[c].Length * 1.3f) * swell * swell;
            }
        }
        var samples = new short[total];
        for (int i = 0; i < total; i++) samples[i] = (short)(Math.Clamp(mix[i] * 0.6f, -1f, 1f) * short.MaxValue);
        return AudioClip.Create("Ambient Loop", samples, 1, SampleRate);
    }
}
