namespace Engine.Physics;

/// <summary>Implemented by components of a collider's object (or its body's object): called when every physics step while the overlap lasts.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
