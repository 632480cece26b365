namespace Engine.Injection;

/// <summary>What every memory pool offers whatever its item and spawn arguments.</summary>
public interface IMemoryPool
{
    int NumTotal { get; }
    int NumActive { get; }
    int NumInactive { get; }
    Type ItemType { get; }
    void Resize(int desiredInactive);
    void Despawn(object item);
}
