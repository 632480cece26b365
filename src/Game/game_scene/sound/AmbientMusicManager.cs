using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;

namespace GameCore.GameScene.Sound;

/// <summary>At start plays one of <see cref="_clips"/>, picked uniformly, on its audio source; no clips plays nothing.</summary>
public class AmbientMusicManager : Behaviour
{
    public AudioSource? _audioSource;
    public List<AudioClip> _clips = new();

    /// <summary>The source of the pick; <see cref="Rand.Source"/> unless a test gives its own.</summary>
    [NonSerialized] public RandomSource? random;

    protected override void Start()
    {
        if (!_audioSource || _clips.Count == 0) return;
        _audioSource!.Clip = _clips[(random ?? Rand.Source).Range(0, _clips.Count)];
        _audioSource.Play();
    }
}
