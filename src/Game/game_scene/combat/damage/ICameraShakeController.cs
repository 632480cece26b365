using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>Shakes the level camera with the shake of a kind.</summary>
public interface ICameraShakeController
{
    void Shake(CamShakeType type);
}
