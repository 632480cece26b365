namespace GameCore.GameScene.Configs;

/// <summary>The camera shakes of the level.</summary>
public enum CamShakeType
{
    TrampolineLanding = 0,
    TakeDamage = 1,
    TrampolineJump = 2,
}
