using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Sound;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The level's one-shot sounds, generated: each is a pitch sweep with a fast attack and an exponential decay, some
/// with a share of noise (breaking rock, explosions). The noise comes from a fixed seed so the clips are the same
/// on every run. <see cref="Build"/> gives the <see cref="SoundData"/> with a clip for every <see cref="SoundType"/>
/// and the sound-object template (a sound object over an audio source) the sound pool copies.
/// </summary>
public static class SoundContent
{
    public const int SampleRate = 22050;

    public readonly record struct Tone(SoundType type, float fromHz, float toHz, float seconds, float noise, float volume);

    public static readonly IReadOnlyList<Tone> Tones =
    [
        new(SoundType.StoneBroke, 180f, 60f, 0.22f, 0.55f, 0.9f),
        new(SoundType.StoneHit, 420f, 260f, 0.07f, 0.35f, 0.6f),
        new(SoundType.ExpCollect, 900f, 1500f, 0.09f, 0f, 0.5f),
        new(SoundType.TrampolineJump, 260f, 780f, 0.25f, 0f, 0.7f),
        new(SoundType.TrampolineLand, 140f, 70f, 0.14f, 0.3f, 0.8f),
        new(SoundType.GrenadeExplosion, 90f, 30f, 0.5f, 0.8f, 1f),
    ];

    public static SoundData Build()
    {
        var data = new SoundData { Name = nameof(SoundData) };
        foreach (var tone in Tones) data._clips[tone.type] = Clip(tone);
        var template = GameObject.CreateTemplate("SoundObject");
        var source = template.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        template.AddComponent<SoundObject>()._source = source;
        data._prefab = template;
        return data;
    }

    public static AudioClip Clip(Tone tone) =>
        Synth(tone.type.ToString(), tone.fromHz, tone.toHz, tone.seconds, tone.noise, tone.volume, (int)tone.type);

    /// <summary>A sweep from <paramref name="fromHz"/> to <paramref name="toHz"/> with <paramref name="noise"/> (0..1) of seeded noise mixed in.</summary>
    public static AudioClip Synth(string name, float fromHz, float toHz, float seconds, float noise, float volume, int seed)
    {
        var tone = (fromHz, toHz, noise, volume);
        int frames = (int)(seconds * SampleRate);
        var samples = new short[frames];
        var random = new RandomSource(seed * 7919 + 17);
        double phase = 0;
        float attack = 0.004f * SampleRate;
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / frames;
            float hz = tone.fromHz + (tone.toHz - tone.fromHz) * t;
            phase += 2 * Math.PI * hz / SampleRate;
            float envelope = MathF.Min(1f, i / attack) * MathF.Exp(-4.5f * t);
            float wave = (1f - tone.noise) * MathF.Sin((float)phase) + tone.noise * (random.Value * 2f - 1f);
            samples[i] = (short)(Math.Clamp(wave * envelope * tone.volume, -1f, 1f) * short.MaxValue * 0.8f);
        }
        return AudioClip.Create(name, samples, 1, SampleRate);
    }
}
