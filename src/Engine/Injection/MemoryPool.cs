namespace Engine.Injection;

/// <summary>A pool spawned without arguments.</summary>
public class MemoryPool<TValue> : MemoryPoolBase<TValue> where TValue : class
{
    public TValue Spawn()
    {
        var item = GetInternal();
        Reinitialize(item);
        return item;
    }

    protected virtual void Reinitialize(TValue item) { }
}

/// <summary>A pool spawned with one argument, handed to Reinitialize after OnSpawned.</summary>
public class MemoryPool<TParam1, TValue> : MemoryPoolBase<TValue> where TValue : class
{
    public TValue Spawn(TParam1 param1)
    {
        var item = GetInternal();
        Reinitialize(param1, item);
        return item;
    }

    protected virtual void Reinitialize(TParam1 param1, TValue item) { }
}

/// <summary>A pool spawned with two arguments.</summary>
public class MemoryPool<TParam1, TParam2, TValue> : MemoryPoolBase<TValue> where TValue : class
{
    public TValue Spawn(TParam1 param1, TParam2 param2)
    {
        var item = GetInternal();
        Reinitialize(param1, param2, item);
        return item;
    }

    protected virtual void Reinitialize(TParam1 param1, TParam2 param2, TValue item) { }
}
