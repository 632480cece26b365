namespace GameCore.GameScene.Configs;

/// <summary>The kind of a damage effect; carried with the effect, read by no rule.</summary>
public enum DamageType
{
    Kinetic = 0,
    Energy = 1,
    Fire = 2,
    Cold = 3,
}
