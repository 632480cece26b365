namespace GameCore.GameScene.Configs;

/// <summary>The enemy kinds; the boss kinds start at 1001.</summary>
public enum EnemyType
{
    Spider = 0,
    Bloom = 1,
    Flame = 2,
    Skeleton = 3,
    Snake = 4,
    Boss_SkeletonGiant = 1001,
}
