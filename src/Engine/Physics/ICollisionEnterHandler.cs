namespace Engine.Physics;

/// <summary>Implemented by components of a collider's object (or its body's object): called when a collider of this object began to touch another.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
