using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Enemies;

/// <summary>Hands out a pooled enemy of a config's kind, already spawned (active); an unknown kind throws <see cref="ArgumentOutOfRangeException"/>.</summary>
public interface IEnemyFactory
{
    EnemyUnit Create(EnemyConfig config);
}
