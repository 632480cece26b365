/*
 * Exercises sound playback through a real container, pool and headless host. The constructor fills
 * SoundData with two tones and a template object, installs SoundService from it, and keeps the
 * service and its pool for the tests. A test plays sounds, steps the host to let time pass, and
 * reads the pool counts and the live SoundObjects. The ambient music test uses only the host and
 * builds its own objects.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Sound;

namespace Game.Tests.GameScene;

public sealed class SoundTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DiContainer _c = new();
    private readonly SoundData _data = new();
    private readonly SoundService _service;
    private readonly SoundService.Pool _pool;

    public SoundTests()
    {
        // The collector is static and keeps entries across tests, so it is emptied here; otherwise
        // the check in Dispose could fail on another test's exception.
        Log.Collector.Clear();
        _data._clips[SoundType.StoneBroke] = AudioClip.CreateTone("StoneBroke", 220f, 2f);
        _data._clips[SoundType.ExpCollect] = AudioClip.CreateTone("ExpCollect", 880f, 0.5f);
        var template = GameObject.CreateTemplate("SoundObject");
        template.AddComponent<AudioSource>().PlayOnAwake = false;
        template.AddComponent<SoundObject>();
        _data._prefab = template;
        _c.BindInstance(_data);
        SoundService.Install(_c, _data);
        // The cast is needed because the tests reach soundsHolder and Despawn on the concrete
        // service.
        _service = (SoundService)_c.Resolve<ISoundService>();
        _pool = _c.Resolve<SoundService.Pool>();
    }

    public void Dispose()
    {
        // The host goes down before the log is read, so an exception logged during shutdown fails
        // the test too.
        _host.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>
    /// Takes the objects the scene search returns by default and keeps those the pool has handed
    /// out, so idle pooled objects are not counted as playing.
    /// </summary>
    private SoundObject[] Playing() => GameObject.FindObjectsByType<SoundObject>().Where(s => _pool.IsOut(s)).ToArray();

    [Fact]
    public void The_pool_starts_with_ten_idle_objects_under_the_SFX_group()
    {
        Assert.Equal((0, 10), (_pool.NumActive, _pool.NumInactive));
        Assert.Equal("SFX", _service.soundsHolder!.Name);
        Assert.All(GameObject.FindObjectsByType<SoundObject>(true), s => Assert.Same(_service.soundsHolder, s.Transform.Parent));
        Assert.Empty(Playing());
    }

    [Fact]
    public void A_sound_plays_its_clip_named_after_it_at_its_volume_and_place()
    {
        var where = new GameObject("Stone") { Transform = { Position = new Vector3(1f, 2f, 3f) } };
        _service.PlaySound(SoundType.StoneBroke, 0.2f, where.Transform);
        var sound = Assert.Single(Playing());
        Assert.Equal("StoneBroke", sound.GameObject.Name);
        Assert.Same(_data._clips[SoundType.StoneBroke], sound.Source.Clip);
        Assert.Equal(0.2f, sound.Source.Volume);
        Assert.True(sound.Source.IsPlaying);
        Assert.Equal(new Vector3(1f, 2f, 3f), sound.Transform.Position);
    }

    // time scale while the 2 s clip plays
    [Theory]
    [InlineData(1f)]
    [InlineData(0.05f)]
    [InlineData(0f)]
    public void A_sound_goes_back_to_the_pool_after_its_clips_length_of_real_time(float timeScale)
    {
        Time.TimeScale = timeScale;
        _service.PlaySound(SoundType.StoneBroke, 1f);
        // The clip lasts 2 s: at 1.9 s the object must still be out, and at 2.1 s it must be back.
        // The same numbers hold at time scale 0, so the return cannot be timed on scaled time.
        _host.StepSeconds(1.9f, 0.05f);
        Assert.Equal(1, _pool.NumActive);
        _host.StepSeconds(0.2f, 0.05f);
        Assert.Equal(0, _pool.NumActive);
        Assert.Empty(Playing());
        Assert.All(GameObject.FindObjectsByType<SoundObject>(), s => Assert.False(s.Source.IsPlaying));
    }

    [Fact]
    public void Returned_objects_are_reused_and_the_pool_grows_only_past_what_plays_at_once()
    {
        // Twelve at once is two more than the ten made up front, so the pool has to grow to
        // twelve. The 0.6 s step then outlasts the 0.5 s clip and brings them all back.
        for (int i = 0; i < 12; i++) _service.PlaySound(SoundType.ExpCollect, 0.3f);
        Assert.Equal((12, 0), (_pool.NumActive, _pool.NumInactive));
        _host.StepSeconds(0.6f, 0.05f);
        Assert.Equal((0, 12), (_pool.NumActive, _pool.NumInactive));
        var first = GameObject.FindObjectsByType<SoundObject>(true).ToHashSet();
        for (int i = 0; i < 12; i++) _service.PlaySound(SoundType.StoneBroke, 0.2f);
        Assert.Equal(12, _pool.NumTotal);
        // Each object now playing must be among the twelve seen before, which together with
        // NumTotal staying at 12 shows that nothing new was made.
        Assert.Subset(first, Playing().ToHashSet());
        Assert.All(Playing(), s => Assert.Equal("StoneBroke", s.GameObject.Name));
    }

    [Fact]
    public void A_sound_stopped_early_is_returned_once()
    {
        _service.PlaySound(SoundType.StoneBroke, 1f);
        var sound = Assert.Single(Playing());
        _service.Despawn(SoundType.StoneBroke, sound.Source);
        Assert.Equal(0, _pool.NumActive);
        // The second call meets an object that is already back, and the 2.5 s step runs past the
        // clip's natural end. Neither may return it again, or the idle count would exceed ten.
        _service.Despawn(SoundType.StoneBroke, sound.Source);
        _host.StepSeconds(2.5f, 0.05f);
        Assert.Equal((0, 10), (_pool.NumActive, _pool.NumInactive));
    }

    [Fact]
    public void A_sound_without_a_clip_plays_nothing_and_is_logged_once()
    {
        // The constructor registers no clip for GrenadeExplosion, so both calls take the
        // missing-clip path, yet just one warning may appear.
        _service.PlaySound(SoundType.GrenadeExplosion, 0.5f);
        _service.PlaySound(SoundType.GrenadeExplosion, 0.5f);
        Assert.Equal(0, _pool.NumActive);
        Assert.Single(Log.Collector.GetEntries(LogType.Warning), e => e.Message.Contains("GrenadeExplosion"));
    }

    [Fact]
    public void The_ambient_music_plays_one_of_its_clips()
    {
        var clips = new List<AudioClip> { AudioClip.CreateTone("A", 110f, 5f), AudioClip.CreateTone("B", 165f, 5f) };
        var played = new HashSet<string>();
        for (int seed = 0; seed < 8; seed++)
        {
            var go = new GameObject("Music");
            var music = go.AddComponent<AmbientMusicManager>();
            // The fields are filled after the component is added, so the clip has to be picked and
            // started during the step below.
            music._audioSource = go.AddComponent<AudioSource>();
            music._audioSource.PlayOnAwake = false;
            music._clips = clips;
            music.random = new RandomSource(seed);
            _host.Step(1);
            Assert.True(music._audioSource.IsPlaying);
            Assert.Contains(music._audioSource.Clip!, clips);
            played.Add(music._audioSource.Clip!.Name);
        }
        // Eight seeds between them must reach both clips. The names are sorted because a HashSet
        // promises no order.
        Assert.Equal(["A", "B"], played.Order());
    }
}
