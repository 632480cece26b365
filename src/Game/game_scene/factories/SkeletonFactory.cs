using Engine.Injection;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out a pooled skeleton enemy, spawned.</summary>
public class SkeletonFactory : PlaceholderFactory<EnemyUnit>;
