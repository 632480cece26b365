namespace Engine.Injection;

/// <summary>Called by its context once per fixed step.</summary>
public interface IFixedTickable
{
    void FixedTick();
}
