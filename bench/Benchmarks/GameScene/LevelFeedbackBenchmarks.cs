using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Sound;
using QueltCoreModules.QueltCore.Module.Haptic;

namespace Benchmarks.GameScene;

/// <summary>
/// The feedback a strike gives, in steady state: a frame that plays one pooled one-shot sound (a clip of one frame,
/// so each frame also returns the previous frame's sound to the pool), and the heavy and medium impacts the dig
/// path asks for. The audio device is a silent one that keeps no record (the headless default writes every call
/// down as text). Goal: 0 B per operation beyond the engine's one voice record per play.
/// </summary>
[MemoryDiagnoser]
public class LevelFeedbackBenchmarks
{
    private HeadlessHost _host = null!;
    private ISoundService _sound = null!;
    private HapticService _haptic = null!;

    [GlobalSetup]
    public void Setup()
    {
        AudioSystem.Backend = new NoDevice();
        _host = new HeadlessHost();
        var data = new SoundData();
        data._clips[SoundType.StoneBroke] = AudioClip.CreateTone("StoneBroke", 220f, 0.01f);
        var template = GameObject.CreateTemplate("SoundObject");
        template.AddComponent<AudioSource>().PlayOnAwake = false;
        template.AddComponent<SoundObject>();
        data._prefab = template;
        var c = new DiContainer();
        c.BindInstance(data);
        SoundService.Install(c, data);
        _sound = c.Resolve<ISoundService>();
        _haptic = new HapticService();
        for (int i = 0; i < 100; i++) PlayFrame();
        _haptic.HeavyImpact();
        _haptic.MediumImpact();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        AudioSystem.Backend = null;
    }

    [Benchmark]
    public void PlayFrame()
    {
        _sound.PlaySound(SoundType.StoneBroke, 0.2f);
        _host.Step(1);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _host.Step(1);

    [Benchmark]
    public void HeavyAndMediumImpacts()
    {
        _haptic.HeavyImpact();
        _haptic.MediumImpact();
    }

    private sealed class NoDevice : IAudioBackend
    {
        public bool Initialize() => false;
        public void Shutdown() { }
        public void LoadClip(AudioClip clip) { }
        public void UnloadClip(AudioClip clip) { }
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) { }
        public void Stop(int voice) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetPitch(int voice, float pitch) { }
        public void SetMasterVolume(float volume) { }
        public void Update() { }
    }
}
