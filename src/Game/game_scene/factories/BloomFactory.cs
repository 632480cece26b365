using Engine.Injection;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out a pooled bloom enemy, spawned.</summary>
public class BloomFactory : PlaceholderFactory<EnemyUnit>;
