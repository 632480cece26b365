using Engine.Core;

namespace GameCore.GameScene.Combat.Projectiles;

/// <summary>A projectile in flight; a hit reads where it is to place the hit's effect.</summary>
public abstract class ProjectileBase : Behaviour;
