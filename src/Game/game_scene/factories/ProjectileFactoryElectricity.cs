using Engine.Injection;
using GameCore.GameScene.Combat.Projectiles;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out a pooled electric bullet, spawned.</summary>
public class ProjectileFactoryElectricity : PlaceholderFactory<ProjectileBullet>;
