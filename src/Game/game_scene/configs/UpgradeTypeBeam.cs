namespace GameCore.GameScene.Configs;

/// <summary>The beam's upgrade kinds; each name is an upgrade key.</summary>
public enum UpgradeTypeBeam
{
    BeamCount = 0,
    BeamDistance = 1,
    FireDuration = 2,
    PayloadDps = 3,
    PayloadDuration = 4,
    ReloadTime = 5,
}
