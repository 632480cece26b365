using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The host's audio: keeps every voice's playback position itself, so <see cref="AudioSource.IsPlaying"/> and
/// <see cref="AudioSource.Time"/> are right with no device at all, and forwards play, stop, pause and volume to
/// <see cref="ActiveBackend"/>. Voices advance at the start of each frame (input phase) on unscaled time times
/// pitch, so sound keeps going at time scale 0; only the wait of <see cref="AudioSource.PlayDelayed"/> runs on
/// scaled time. While <see cref="AudioListener.Pause"/> is set nothing advances.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly List<AudioVoice> _voices = new();
    // Ended voices wait here for the next play: a gun plays one per shot, and a new record each time was garbage.
    private readonly Stack<AudioVoice> _ended = new();
    private readonly HashSet<AudioClip> _loaded = new(ReferenceEqualityComparer.Instance);
    private IDisposable? _hook;
    private int _nextVoice = 1;
    private bool _paused;

    /// <summary>
    /// The backend the next host's audio system uses (a desktop host installs its device backend here before it
    /// starts). Null: a fresh <see cref="SilentAudioBackend"/> per host.
    /// </summary>
    public static IAudioBackend? Backend { get; set; }

    /// <summary>The running host's audio system (created on first use).</summary>
    public static AudioSystem Current => EngineRuntime.RequireLoop().GetSystem<AudioSystem>();

    public IAudioBackend ActiveBackend { get; private set; } = new SilentAudioBackend();

    /// <summary>Whether the backend opened a device.</summary>
    public bool DeviceAvailable { get; private set; }

    /// <summary>Voices playing or waiting to start.</summary>
    public int VoiceCount => _voices.Count;

    public void Attach(EngineLoop loop)
    {
        ActiveBackend = Backend ?? new SilentAudioBackend();
        _paused = AudioListener.Pause;
        try { DeviceAvailable = ActiveBackend.Initialize(); }
        catch (Exception e)
        {
            Log.Exception(e);
            DeviceAvailable = false;
        }
        ActiveBackend.SetMasterVolume(AudioListener.Volume);
        _hook = loop.AddHook(LoopPhase.Input, Step);
    }

    public void Detach()
    {
        _hook?.Dispose();
        _hook = null;
        for (int i = _voices.Count - 1; i >= 0; i--) End(i);
        foreach (var clip in _loaded) ActiveBackend.UnloadClip(clip);
        _loaded.Clear();
        ActiveBackend.Shutdown();
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot, float delay)
    {
        if (_loaded.Add(clip)) ActiveBackend.LoadClip(clip);
        var voice = _ended.Count > 0 ? _ended.Pop() : new AudioVoice();
        voice.Begin(_nextVoice++, source, clip, volumeScale, loop, oneShot, delay);
        _voices.Add(voice);
        if (voice.Delay == 0f) Begin(voice);
        return voice;
    }

    /// <summary>Ends every voice of <paramref name="source"/>, or only its main voice.</summary>
    internal void StopVoices(AudioSource source, bool includeOneShots)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_voices[i].Source, source) && (includeOneShots || !_voices[i].OneShot)) End(i);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var v in _voices)
        {
            if (!ReferenceEquals(v.Source, source) || v.Paused == paused) continue;
            v.Paused = paused;
            if (!v.Started) continue;
            if (paused) ActiveBackend.Pause(v.Id);
            else ActiveBackend.Resume(v.Id);
        }
    }

    internal bool HasActiveVoice(AudioSource source)
    {
        foreach (var v in _voices)
            if (ReferenceEquals(v.Source, source) && !v.Paused) return true;
        return false;
    }

    internal void RefreshVolume(AudioSource source)
    {
        foreach (var v in _voices)
            if (ReferenceEquals(v.Source, source) && v.Started) ActiveBackend.SetVolume(v.Id, source.EffectiveVolume * v.VolumeScale);
    }

    internal void RefreshPitch(AudioSource source)
    {
        foreach (var v in _voices)
            if (ReferenceEquals(v.Source, source) && v.Started) ActiveBackend.SetPitch(v.Id, MathF.Abs(source.Pitch));
    }

    internal void ApplyListener()
    {
        ActiveBackend.SetMasterVolume(AudioListener.Volume);
        if (_paused == AudioListener.Pause) return;
        _paused = AudioListener.Pause;
        foreach (var v in _voices)
        {
            if (!v.Started || v.Paused) continue;
            if (_paused) ActiveBackend.Pause(v.Id);
            else ActiveBackend.Resume(v.Id);
        }
    }

    private void Begin(AudioVoice voice)
    {
        voice.Started = true;
        voice.Delay = 0f;
        ActiveBackend.Play(voice.Id, voice.Clip, voice.Source.EffectiveVolume * voice.VolumeScale, MathF.Abs(voice.Source.Pitch), voice.Loop);
        if (_paused || voice.Paused) ActiveBackend.Pause(voice.Id);
    }

    private void End(int index)
    {
        var voice = _voices[index];
        _voices.RemoveAt(index);
        if (voice.Started) ActiveBackend.Stop(voice.Id);
        voice.Source.VoiceEnded(voice);
        voice.Release();
        _ended.Push(voice);
    }

    private void Step()
    {
        if (!_paused)
        {
            float real = Time.UnscaledDeltaTime;
            float scaled = Time.DeltaTime;
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                var v = _voices[i];
                if (v.Paused) continue;
                if (!v.Started)
                {
                    v.Delay -= scaled;
                    if (v.Delay <= 0f) Begin(v);
                    continue;
                }
                v.Position += real * MathF.Abs(v.Source.Pitch);
                float length = v.Clip.Length;
                if (v.Position < length) continue;
                if (v.Loop) v.Position %= length;
                else End(i);
            }
        }
        ActiveBackend.Update();
    }
}
