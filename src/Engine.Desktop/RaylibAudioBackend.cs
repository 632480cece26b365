using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sound through Raylib. Each clip becomes one Raylib sound; every voice plays on an alias of it, so one-shots of
/// the same clip overlap. Looping voices are restarted when Raylib reports them finished. When no audio device
/// opens, every call is ignored after one warning, which is then the only line about it: the sound libraries' own
/// messages (Raylib's, ALSA's) are kept off the console.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private bool _ready;

    public bool Initialize()
    {
        if (_ready) return true;
        AlsaErrorSilencer.Silence();
        try
        {
            // Raylib's own line about a missing device would come before ours; only ours is kept.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            _ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            _ready = false;
        }
        finally
        {
            Raylib.SetTraceLogLevel(DesktopHost.TraceLevel);
        }
        if (!_ready) Log.Warning("[Audio] No audio device could be opened; the game runs without sound.");
        return _ready;
    }

    public void Shutdown()
    {
        if (!_ready) return;
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
        _ready = false;
    }

    public unsafe void LoadClip(AudioClip clip)
    {
        if (!_ready || _sounds.ContainsKey(clip)) return;
        fixed (short* data = clip.Data.Span)
        {
            var wave = new Wave
            {
                // Raylib counts frames (samples per channel) here.
                SampleCount = (uint)clip.Samples,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            // Raylib copies the samples into the sound's own buffer.
            _sounds[clip] = Raylib.LoadSoundFromWave(wave);
        }
    }

    public void UnloadClip(AudioClip clip)
    {
        if (!_ready || !_sounds.Remove(clip, out var sound)) return;
        foreach (var (id, voice) in _voices)
            if (ReferenceEquals(voice.Clip, clip)) _finished.Add(id);
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
        Raylib.UnloadSound(sound);
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!_ready) return;
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            LoadClip(clip);
            sound = _sounds[clip];
        }
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        _voices[voice] = new Voice(clip, alias, loop);
    }

    public void Stop(int voice)
    {
        if (_ready && _voices.Remove(voice, out var v)) Release(v);
    }

    public void Pause(int voice)
    {
        if (_ready && _voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
            Raylib.PauseSound(v.Alias);
        }
    }

    public void Resume(int voice)
    {
        if (_ready && _voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
            Raylib.ResumeSound(v.Alias);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_ready && _voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_ready && _voices.TryGetValue(voice, out var v)) Raylib.SetSoundPitch(v.Alias, pitch);
    }

    public void SetMasterVolume(float volume)
    {
        if (_ready) Raylib.SetMasterVolume(volume);
    }

    public void Update()
    {
        if (!_ready) return;
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else _finished.Add(id);
        }
        // The engine ends one-shots by its own clock; this frees aliases Raylib finished a little earlier.
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    private static void Release(Voice voice)
    {
        Raylib.StopSound(voice.Alias);
        Raylib.UnloadSoundAlias(voice.Alias);
    }

    private sealed class Voice(AudioClip clip, Sound alias, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public Sound Alias { get; } = alias;
        public bool Loop { get; } = loop;
        public bool Paused { get; set; }
    }
}
