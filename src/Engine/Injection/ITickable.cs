namespace Engine.Injection;

/// <summary>Called by its context every frame in the update phase.</summary>
public interface ITickable
{
    void Tick();
}
