namespace Engine.Audio;

/// <summary>One sound in flight: a source's main clip or one of its one-shots.</summary>
internal sealed class AudioVoice(int id, AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
{
    public int Id { get; } = id;
    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public float VolumeScale { get; } = volumeScale;
    public bool Loop { get; set; } = loop;
    public bool OneShot { get; } = oneShot;

    /// <summary>Seconds into the clip.</summary>
    public float Position;

    /// <summary>Scaled seconds left before the voice starts; 0 once started.</summary>
    public float Delay;

    public bool Started;
    public bool Paused;
}
