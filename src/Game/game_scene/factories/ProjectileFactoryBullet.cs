using Engine.Injection;
using GameCore.GameScene.Combat.Projectiles;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out a pooled bullet, spawned.</summary>
public class ProjectileFactoryBullet : PlaceholderFactory<ProjectileBullet>;
