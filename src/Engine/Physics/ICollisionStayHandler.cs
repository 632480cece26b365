namespace Engine.Physics;

/// <summary>Implemented by components of a collider's object (or its body's object): called when every physics step while the touch lasts (also while both sleep).</summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}
