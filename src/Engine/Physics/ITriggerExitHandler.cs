namespace Engine.Physics;

/// <summary>Implemented by components of a collider's object (or its body's object): called when the overlap ended, or one side was disabled, deactivated or destroyed.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
