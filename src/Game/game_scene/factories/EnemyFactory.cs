using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Factories;

/// <summary>
/// Picks the floor's enemy factory by a config's kind and hands out a spawned enemy of it; a kind outside the six
/// throws <see cref="ArgumentOutOfRangeException"/> and creates nothing. One per floor.
/// </summary>
public class EnemyFactory
{
    [Inject] private FlameFactory _flameFactory = null!;
    [Inject] private BloomFactory _bloomFactory = null!;
    [Inject] private SkeletonFactory _skeletonFactory = null!;
    [Inject] private SnakeFactory _snakeFactory = null!;
    [Inject] private SpiderFactory _spiderFactory = null!;
    [Inject] private Boss_SkeletonGiantFactory _bossSkeletonGiantFactoryFactory = null!;

    public virtual EnemyUnit Create(EnemyConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return config.Type switch
        {
            EnemyType.Spider => _spiderFactory.Create(),
            EnemyType.Bloom => _bloomFactory.Create(),
            EnemyType.Flame => _flameFactory.Create(),
            EnemyType.Skeleton => _skeletonFactory.Create(),
            EnemyType.Snake => _snakeFactory.Create(),
            EnemyType.Boss_SkeletonGiant => _bossSkeletonGiantFactoryFactory.Create(),
            _ => throw new ArgumentOutOfRangeException(nameof(config), config.Type, "Use one of the six enemy kinds."),
        };
    }
}
