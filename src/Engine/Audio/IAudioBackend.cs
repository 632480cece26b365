namespace Engine.Audio;

/// <summary>
/// What makes sound: the engine keeps playback state itself and tells the backend what to play. Voices are
/// numbered by the engine; a backend that cannot play simply ignores the calls. Volumes are 0..1, already
/// multiplied by source volume, one-shot scale and mute; the listener's volume comes as the master volume.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Opens the device; false when no sound can be made (the engine keeps running silently).</summary>
    bool Initialize();

    void Shutdown();

    /// <summary>Called once per clip before its first voice.</summary>
    void LoadClip(AudioClip clip);

    void UnloadClip(AudioClip clip);

    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetMasterVolume(float volume);

    /// <summary>Once per frame, after the engine stepped its voices.</summary>
    void Update();
}
