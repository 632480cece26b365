using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// Plays clips on the host's <see cref="AudioSystem"/>. One main voice (<see cref="Play"/>,
/// <see cref="PlayDelayed"/>) plus any number of overlapping one-shots. Decisions: <see cref="IsPlaying"/> is
/// true while any voice of the source plays or waits out its delay, and false while paused; <see cref="Stop"/>
/// ends one-shots too; disabling the source stops it; <see cref="PlayOnAwake"/> plays the clip each time the
/// source becomes enabled. Setting <see cref="Time"/> moves the tracked position only (devices are not seeked).
/// <see cref="SpatialBlend"/> is kept for callers; all sound is played flat.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private float _spatialBlend;

    [NonSerialized] private AudioVoice? _main;
    [NonSerialized] private bool _paused;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Audio?.RefreshVolume(this);
        }
    }

    /// <summary>Playback rate, -3..3; the position advances by its size.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, -3f, 3f);
            Audio?.RefreshPitch(this);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Audio?.RefreshVolume(this);
        }
    }

    /// <summary>Whether the main voice starts over at its end.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 flat, 1 fully positional; stored only.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool IsPlaying => !_paused && Audio is { } audio && audio.HasActiveVoice(this);

    /// <summary>Seconds into the main clip (0 when it does not play).</summary>
    public float Time
    {
        get => _main?.Position ?? 0f;
        set
        {
            if (_main is null) return;
            float length = _main.Clip.Length;
            _main.Position = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, length);
        }
    }

    internal float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>The host's audio system if it exists; reading state never creates it.</summary>
    private static AudioSystem? Audio => EngineRuntime.Loop is { } loop && loop.TryGetSystem<AudioSystem>(out var audio) ? audio : null;

    private static AudioSystem? AudioForPlay => EngineRuntime.Loop?.GetSystem<AudioSystem>();

    /// <summary>Starts <see cref="Clip"/> from the beginning, ending a main voice that plays.</summary>
    public void Play() => StartMain(0f, nameof(Play));

    /// <summary>Starts <see cref="Clip"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void PlayDelayed(float delay) => StartMain(float.IsFinite(delay) ? Math.Max(delay, 0f) : 0f, nameof(PlayDelayed));

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the source volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"PlayOneShot on '{Name}' was called with no clip.");
            return;
        }
        if (!CanPlay(nameof(PlayOneShot)) || AudioForPlay is not { } audio) return;
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(volumeScale, 0f);
        audio.Start(this, clip, scale, loop: false, oneShot: true, delay: 0f);
        Unpause(audio);
    }

    public void Stop()
    {
        _paused = false;
        Audio?.StopVoices(this, includeOneShots: true);
        _main = null;
    }

    public void Pause()
    {
        if (_paused) return;
        _paused = true;
        Audio?.SetPaused(this, true);
    }

    public void UnPause()
    {
        if (Audio is { } audio) Unpause(audio);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    internal void VoiceEnded(AudioVoice voice)
    {
        if (ReferenceEquals(_main, voice)) _main = null;
    }

    private void StartMain(float delay, string operation)
    {
        if (Clip is null)
        {
            Log.Warning($"{operation} on '{Name}' has no clip to play.");
            return;
        }
        if (!CanPlay(operation) || AudioForPlay is not { } audio) return;
        audio.StopVoices(this, includeOneShots: false);
        _main = audio.Start(this, Clip, 1f, Loop, oneShot: false, delay);
        Unpause(audio);
    }

    private void Unpause(AudioSystem audio)
    {
        if (!_paused) return;
        _paused = false;
        audio.SetPaused(this, false);
    }

    private bool CanPlay(string operation)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{operation} on '{Name}' ignored: the audio source is disabled.");
        return false;
    }
}
