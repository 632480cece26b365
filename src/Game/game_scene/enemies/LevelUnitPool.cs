using Engine.Core;
using Engine.Injection;

namespace GameCore.GameScene.Enemies;

/// <summary>
/// A pool of level units (enemies, projectiles) that return themselves: a spawned unit is handed this pool through
/// <see cref="IPoolable{TParam1}.OnSpawned"/> and told <see cref="IPoolable{TParam1}.OnDespawned"/> when it comes back.
/// New units start inactive.
/// </summary>
public class LevelUnitPool<T> : MemoryPool<T> where T : Behaviour, IPoolable<IMemoryPool>
{
    protected override void OnCreated(T item) => item.GameObject.SetActive(false);

    protected override void OnSpawned(T item) => item.OnSpawned(this);

    protected override void OnDespawned(T item) => item.OnDespawned();
}
