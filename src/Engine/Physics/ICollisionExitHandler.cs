namespace Engine.Physics;

/// <summary>Implemented by components of a collider's object (or its body's object): called when the touch ended, or one side was disabled, deactivated or destroyed.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
