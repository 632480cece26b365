using Engine.Injection;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out the pooled giant skeleton boss, spawned.</summary>
public class Boss_SkeletonGiantFactory : PlaceholderFactory<EnemyUnit>;
