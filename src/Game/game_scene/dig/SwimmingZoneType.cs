namespace GameCore.GameScene.Dig;

/// <summary>The liquids of the planet's pools.</summary>
public enum SwimmingZoneType
{
    Water = 0,
    Lava = 1,
    ToxicGreen = 2,
    ToxicPurple = 3,
}
