using Engine.Audio;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Misc;

/// <summary>The main character's audio source (on this module's object, looked up on first use and kept).</summary>
public class AudioSourceMainCharacterModule : MainCharacterModule
{
    private AudioSource? _audioSourceCached;

    public AudioSource? audioSource => _audioSourceCached ? _audioSourceCached : _audioSourceCached = GetComponent<AudioSource>();
}
