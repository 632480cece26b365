using Engine.Injection;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out a pooled spider enemy, spawned.</summary>
public class SpiderFactory : PlaceholderFactory<EnemyUnit>;
