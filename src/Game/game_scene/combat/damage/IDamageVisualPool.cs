namespace GameCore.GameScene.Combat.Damage;

/// <summary>The pool of floating numbers: hands out a free item and takes it back when its animation ends.</summary>
public interface IDamageVisualPool
{
    DamageVisualItem Spawn();

    void Despawn(DamageVisualItem item);
}
