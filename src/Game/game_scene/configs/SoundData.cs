using Engine.Audio;
using Engine.Core;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>The clip of each level sound and the sound object template of the sound pool.</summary>
public class SoundData : SettingsSO
{
    public Dictionary<SoundType, AudioClip> _clips = new();
    public GameObject? _prefab;

    public Dictionary<SoundType, AudioClip> Clips => _clips;
    public GameObject? Prefab => _prefab;
}
