namespace Engine.Injection;

/// <summary>Called by its context every frame in the late-update phase.</summary>
public interface ILateTickable
{
    void LateTick();
}
