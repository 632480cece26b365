/*
 * Checks AudioSource playback by reading back the calls it makes on a SilentAudioBackend, with no
 * sound device needed. The constructor installs the backend, starts a host and puts one source on
 * a game object. Tests then start sounds, move time on in fixed steps with Seconds, and compare
 * the source's state and the recorded lines. Voices are numbered from 1 in the order they start,
 * so the numbers in the expected strings depend on the order of the Play and PlayOneShot calls.
 * The backend and the listener settings are static.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Diagnostics;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Time moves in whole steps of this length, so tests that expect a clip to have ended go
    /// slightly past its end, such as 0.52 s for a clip of 0.5 s.
    /// </summary>
    private const float Frame = 0.02f;

    private readonly LogFixture _log = new();
    private readonly SilentAudioBackend _backend = new();
    private readonly HeadlessHost _host;
    private readonly AudioSource _source;
    /// <summary>
    /// This clip lasts 0.5 s and _boom lasts 1 s. The timings in the tests below are built on those
    /// two lengths.
    /// </summary>
    private readonly AudioClip _beep = AudioClip.CreateTone("beep", 440f, 0.5f, 0.5f, 8000);
    private readonly AudioClip _boom = AudioClip.CreateTone("boom", 80f, 1f, 1f, 8000);

    public AudioSourceTests()
    {
        // The backend is set before the host exists and cleared only after the host is disposed,
        // so that calls made during start-up and shutdown reach it too.
        AudioSystem.Backend = _backend;
        _host = new HeadlessHost(dataPath: _log.DataPath);
        _source = new GameObject("Speaker").AddComponent<AudioSource>();
        // The clip is assigned after the component is added, so play on awake finds nothing to
        // start and tests begin in silence.
        _source.Clip = _beep;
    }

    public void Dispose()
    {
        _host.Dispose();
        AudioSystem.Backend = null;
        _log.Dispose();
    }

    private void Seconds(float seconds) => _host.StepSeconds(seconds, Frame);

    /// <summary>
    /// A recorded line is the verb, then the voice number or clip name, then any values. The added
    /// space makes the whole verb match, not just a prefix.
    /// </summary>
    private IEnumerable<string> Calls(string verb) => _backend.Calls.Where(c => c.StartsWith(verb + " "));

    [Fact]
    public void A_clip_plays_for_its_length_with_no_device()
    {
        _source.Volume = 0.5f;
        _source.Play();
        Assert.True(_source.IsPlaying);
        Assert.False(AudioSystem.Current.DeviceAvailable);
        Assert.Equal(["load beep", "play 1 beep 0.5 1 once"], _backend.Calls.Where(c => c.StartsWith("load") || c.StartsWith("play")));
        Seconds(0.3f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.3f, _source.Time, 3);
        // The total is now 0.52 s, past the end of the clip. The source then stops its voice by
        // itself and Time falls back to 0.
        Seconds(0.22f);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        Assert.Equal(["stop 1"], Calls("stop"));
    }

    [Fact]
    public void Playing_again_restarts_the_main_clip_and_loads_it_once()
    {
        _source.Play();
        Seconds(0.3f);
        _source.Play();
        Assert.Equal(0f, _source.Time);
        Assert.Equal(["stop 1"], Calls("stop"));
        // This is 0.7 s after the first Play but 0.4 s after the second, so the clip is still
        // playing only if it was really restarted.
        Seconds(0.4f);
        Assert.True(_source.IsPlaying);
        Assert.Single(Calls("load"));
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        _source.Play();
        _source.PlayOneShot(_boom, 0.5f);
        Seconds(0.2f);
        _source.PlayOneShot(_boom);
        Assert.Equal(3, AudioSystem.Current.VoiceCount);
        Assert.Equal(["play 1 beep 1 1 once", "play 2 boom 0.5 1 once", "play 3 boom 1 1 once"], Calls("play"));
        // At 1.1 s the main clip (0.5 s) and the first boom (1 s) have ended, while the second
        // boom, started at 0.2 s, runs until 1.2 s.
        Seconds(0.9f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(1, AudioSystem.Current.VoiceCount);
        // IsPlaying counts one-shots, but Time follows the main clip alone, so it reads 0 while a
        // boom is still heard.
        Assert.Equal(0f, _source.Time);
        Seconds(0.2f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_voice_that_ended_paused_leaves_nothing_to_its_source_or_to_the_next_play()
    {
        var other = new GameObject("Other").AddComponent<AudioSource>();
        other.Clip = _boom;
        _source.Play();
        Seconds(0.3f);
        _source.Pause();
        _source.Stop();

        other.Play();
        // The source has no voice left, so this write must have no effect. If it kept a link to
        // its old voice, it could move the clip that other has just started.
        _source.Time = 0.4f;
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        Seconds(0.6f);
        // Stopping the source again must not end the voice of other either.
        _source.Stop();
        Assert.True(other.IsPlaying);
        Assert.Equal(0.6f, other.Time, 3);
        Assert.Equal(["play 1 beep 1 1 once", "play 2 boom 1 1 once"], Calls("play"));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void PlayDelayed_waits_on_scaled_time(float timeScale, bool started)
    {
        Time.TimeScale = timeScale;
        _source.PlayDelayed(0.25f);
        // A source waiting out its delay already counts as playing, although the backend has not
        // been asked for anything yet.
        Assert.True(_source.IsPlaying);
        Seconds(0.2f);
        Assert.Empty(Calls("play"));
        // At 0.3 s the delay of 0.25 s is over at time scale 1. At scale 0 it never counts down.
        Seconds(0.1f);
        Assert.Equal(started, Calls("play").Any());
        Assert.True(_source.IsPlaying);
        Seconds(0.6f);
        // At 0.9 s a clip started near 0.25 s has ended, whereas the source with frozen time is
        // still waiting and so still reports that it is playing.
        Assert.Equal(!started, _source.IsPlaying);
    }

    [Fact]
    public void Playback_runs_on_unscaled_time()
    {
        Time.TimeScale = 0f;
        _source.Play();
        Seconds(0.52f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Stop_ends_the_clip_and_every_one_shot()
    {
        _source.Play();
        _source.PlayOneShot(_boom);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, AudioSystem.Current.VoiceCount);
        // Sorted, because the order in which the voices are stopped does not matter here.
        Assert.Equal(["stop 1", "stop 2"], Calls("stop").Order());
    }

    [Fact]
    public void A_looping_clip_wraps_its_time()
    {
        _source.Loop = true;
        _source.Play();
        Seconds(1.2f);
        Assert.True(_source.IsPlaying);
        // 1.2 s into a looping clip of 0.5 s is two full rounds and 0.2 s.
        Assert.Equal(0.2f, _source.Time, 3);
        Assert.Equal(["play 1 beep 1 1 loop"], Calls("play"));
    }

    [Fact]
    public void Pause_holds_the_position_until_unpaused()
    {
        _source.Play();
        Seconds(0.2f);
        _source.Pause();
        Assert.False(_source.IsPlaying);
        Seconds(1f);
        Assert.Equal(0.2f, _source.Time, 3);
        _source.UnPause();
        Assert.True(_source.IsPlaying);
        // Only unpaused time counts: 0.2 s before the pause and 0.32 s after it pass the 0.5 s
        // end.
        Seconds(0.32f);
        Assert.False(_source.IsPlaying);
        Assert.Equal(["pause 1"], Calls("pause"));
        Assert.Equal(["resume 1"], Calls("resume"));
    }

    [Fact]
    public void Pitch_sets_the_playback_rate()
    {
        _source.Pitch = 2f;
        _source.Play();
        Seconds(0.2f);
        // At pitch 2 the position runs twice as fast, so 0.2 s of time covers 0.4 s of clip, and
        // 0.26 s covers 0.52 s and ends it.
        Assert.Equal(0.4f, _source.Time, 3);
        Seconds(0.06f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Volume_and_mute_reach_every_voice()
    {
        _source.Play();
        _source.PlayOneShot(_boom, 0.5f);
        _backend.Clear();
        _source.Volume = 0.8f;
        _source.Mute = true;
        // A voice plays at the source volume times its own scale, so the one-shot gets 0.8 × 0.5 =
        // 0.4. Mute sends 0 to both voices without stopping them.
        Assert.Equal(["volume 1 0.8", "volume 2 0.4", "volume 1 0", "volume 2 0"], _backend.Calls);
    }

    [Fact]
    public void A_disabled_source_plays_nothing_and_disabling_stops_it()
    {
        _source.Play();
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);
        _source.PlayOneShot(_boom);
        Assert.Equal(0, AudioSystem.Current.VoiceCount);
        Assert.Contains(Log(), m => m.Contains("the audio source is disabled"));
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_enabled()
    {
        var template = GameObject.CreateTemplate("Ambient", true);
        var src = template.AddComponent<AudioSource>();
        src.Clip = _boom;
        var copy = EngineObject.Instantiate(template).GetComponent<AudioSource>()!;
        // Instantiate alone starts the sound, as PlayOnAwake is on by default, and the clip is
        // carried over from the template.
        Assert.True(copy.IsPlaying);
        src.PlayOnAwake = false;
        Assert.False(EngineObject.Instantiate(template).GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_listener_pauses_everything_and_sets_the_master_volume()
    {
        _source.Play();
        AudioListener.Pause = true;
        AudioListener.Volume = 0.3f;
        Seconds(1f);
        // The pause came before the first step, so the whole second that passed leaves the
        // position at 0.
        Assert.Equal(0f, _source.Time);
        AudioListener.Pause = false;
        Seconds(0.1f);
        Assert.Equal(0.1f, _source.Time, 3);
        Assert.Equal(["pause 1"], Calls("pause"));
        Assert.Contains("master 0.3", _backend.Calls);
    }

    [Fact]
    public void Shutting_the_host_down_stops_voices_and_releases_clips()
    {
        _source.Play();
        _host.Dispose();
        // Order matters: a voice must stop before its clip is unloaded, and the backend shuts down
        // last. Dispose of the test class disposes the host a second time, which it must accept.
        Assert.Equal(["stop 1", "unload beep", "shutdown"], _backend.Calls.TakeLast(3));
    }

    private static IEnumerable<string> Log() => Engine.Diagnostics.Log.Collector.GetEntries().Select(e => e.Message);
}
