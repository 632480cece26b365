namespace Engine.Physics;

/// <summary>Implemented by components of a collider's object (or its body's object): called when another collider began to overlap a trigger of this object (or this object's collider entered a trigger).</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
