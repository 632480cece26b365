namespace GameCore.GameScene.Configs;

/// <summary>The level's sounds, each one clip of <see cref="SoundData"/>.</summary>
public enum SoundType
{
    StoneBroke = 0,
    StoneHit = 1,
    ExpCollect = 2,
    TrampolineJump = 3,
    TrampolineLand = 4,
    GrenadeExplosion = 5,
}
