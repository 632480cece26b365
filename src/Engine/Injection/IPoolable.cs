namespace Engine.Injection;

/// <summary>An item told by its <see cref="PoolableMemoryPool{TValue}"/> when it is spawned and despawned.</summary>
public interface IPoolable
{
    void OnSpawned();
    void OnDespawned();
}

/// <summary>A poolable item spawned with one argument (often the pool itself, so the item can return on its own).</summary>
public interface IPoolable<in TParam1>
{
    void OnSpawned(TParam1 param1);
    void OnDespawned();
}

/// <summary>A poolable item spawned with two arguments.</summary>
public interface IPoolable<in TParam1, in TParam2>
{
    void OnSpawned(TParam1 param1, TParam2 param2);
    void OnDespawned();
}
