using Engine.Injection;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out a pooled snake enemy, spawned.</summary>
public class SnakeFactory : PlaceholderFactory<EnemyUnit>;
