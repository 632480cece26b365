using Engine.Injection;
using GameCore.GameScene.Combat.Projectiles;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out a pooled grenade, spawned.</summary>
public class ProjectileFactoryGrenade : PlaceholderFactory<ProjectileGrenade>;
