using Engine.Injection;
using GameCore.GameScene.Combat.Damage;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out a pooled floating number, spawned; it returns itself when its animation ends.</summary>
public class DamageFactory : PlaceholderFactory<DamageVisualItem>;
