namespace Engine.Audio;

/// <summary>
/// One sound in flight: a source's main clip or one of its one-shots. The host's <see cref="AudioSystem"/> owns it
/// and takes it back when it ends, to hand it to a later play with a new id: nothing outside the system keeps a
/// voice past its end (a source drops its main voice when told it ended).
/// </summary>
internal sealed class AudioVoice
{
    public int Id { get; private set; }
    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;
    public float VolumeScale { get; private set; }
    public bool Loop { get; set; }
    public bool OneShot { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position;

    /// <summary>Scaled seconds left before the voice starts; 0 once started.</summary>
    public float Delay;

    public bool Started;
    public bool Paused;

    /// <summary>Readies the voice for one play, as new.</summary>
    public void Begin(int id, AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot, float delay)
    {
        Id = id;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        OneShot = oneShot;
        Position = 0f;
        Delay = delay > 0f ? delay : 0f;
        Started = false;
        Paused = false;
    }

    /// <summary>Lets go of the source and the clip once the voice ended, so a voice waiting for reuse keeps neither alive.</summary>
    public void Release()
    {
        Source = null!;
        Clip = null!;
    }
}
