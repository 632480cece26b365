using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A collision seen from one of its colliders: the other collider, the contact points and the impulse of the last
/// step. One record is kept per contact pair and side and refreshed every step the pair is simulated, so read it
/// inside the callback; while both bodies sleep it keeps what the last simulated step found.
/// </summary>
public sealed class Collision
{
    internal readonly List<ContactPoint> Points = new(4);

    internal Collision(Collider self, Collider other)
    {
        ThisCollider = self;
        Collider = other;
    }

    public Collider ThisCollider { get; }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, or none for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public int ContactCount => Points.Count;

    public IReadOnlyList<ContactPoint> Contacts => Points;

    public ContactPoint GetContact(int index) => Points[index];

    /// <summary>Total impulse the solver applied to this side in the last step.</summary>
    public Vector3 Impulse { get; internal set; }

    /// <summary>Velocity of the other collider's body relative to this one's.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
