using Engine.Core;
using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Sound;

/// <summary>Plays a level sound once at a volume (0 to 1), at the position of <paramref name="location"/> or, with none, where the sound object stands.</summary>
public interface ISoundService
{
    void PlaySound(SoundType soundType, float volume, Transform? location = null);
}
