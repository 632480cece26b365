using Engine.Injection;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out a pooled flame enemy, spawned.</summary>
public class FlameFactory : PlaceholderFactory<EnemyUnit>;
