using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>
/// One floating damage or heal number: a text whose alpha the number's animation drives. It remembers the pool
/// that spawned it and goes back there on <see cref="Despawn"/>; a despawned item waits unparented far below the
/// planet, at (0, -999, 0).
/// </summary>
public class DamageVisualItem : Text, IPoolable<IMemoryPool>
{
    public static readonly Vector3 ParkedPosition = new(0f, -999f, 0f);

    private IMemoryPool? _pool;
    private Action? _despawn;

    public void OnSpawned(IMemoryPool pool)
    {
        _pool = pool;
        GameObject.SetActive(true);
    }

    public void OnDespawned()
    {
        Transform.SetParent(null);
        Transform.Position = ParkedPosition;
    }

    public void Despawn() => _pool?.Despawn(this);

    /// <summary><see cref="Despawn"/> as a delegate made once per item, for animations that end with it.</summary>
    public Action DespawnCallback => _despawn ??= Despawn;
}
