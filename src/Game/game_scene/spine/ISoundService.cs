using System.Numerics;
using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Spine;

/// <summary>Plays a level sound at a volume (0 to 1), at a world point or, with none, without a location.</summary>
public interface ISoundService
{
    void Play(SoundType type, float volume, Vector3? position = null);
}
