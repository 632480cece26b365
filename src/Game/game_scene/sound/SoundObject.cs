using Engine.Audio;
using Engine.Core;
using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Sound;

/// <summary>
/// One pooled one-shot player: the audio source of a sound object template. The sound service owns its pool; the
/// object only remembers the sound it plays, so the return after the clip is one cached delegate per object.
/// </summary>
public class SoundObject : Behaviour
{
    public AudioSource? _source;

    [NonSerialized] private Action? _returnToPool;

    public AudioSource Source => _source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    /// <summary>The sound the object plays now; meaningful only while it is out of the pool.</summary>
    public SoundType PlayingType { get; private set; }

    internal Action ReturnToPool(SoundService owner) => _returnToPool ??= () => owner.Despawn(PlayingType, Source);

    internal void SetPlaying(SoundType type) => PlayingType = type;
}
