using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Fills the two collision records of a solid pair from the solver's contacts of a step.</summary>
internal static class CollisionRecords
{
    /// <summary>Empties a record for a new step and takes the bodies' relative velocity.</summary>
    public static void Reset(Collision c)
    {
        c.Points.Clear();
        c.Impulse = Vector3.Zero;
        var self = c.ThisCollider.AttachedRigidbody;
        var other = c.Collider.AttachedRigidbody;
        c.RelativeVelocity = (other is not null ? other.Velocity : Vector3.Zero) - (self is not null ? self.Velocity : Vector3.Zero);
    }

    /// <summary>Adds the solver's points of one contact of the pair to both sides' records.</summary>
    public static void Add(ContactPair pair, ref ContactData cd, Collider c1, Collider c2)
    {
        // The solver's normal points from the first body towards the second.
        var body1 = c1.Body!;
        for (int k = 0; k < 4; k++)
        {
            if ((cd.UsageMask & (1u << k)) == 0) continue;
            ref var contact = ref Slot(ref cd, k);
            Vector3 point = (Vector3)body1.Position + (Vector3)contact.RelativePosition1;
            Vector3 normal = contact.Normal;
            float separation = Vector3.Dot((Vector3)body1.Position + (Vector3)contact.RelativePosition1
                - ((Vector3)c2.Body!.Position + (Vector3)contact.RelativePosition2), normal);
            var impulse = normal * contact.Impulse;
            bool aIsSecond = ReferenceEquals(pair.A, c2);
            var forSecond = aIsSecond ? pair.ForA! : pair.ForB!;
            var forFirst = aIsSecond ? pair.ForB! : pair.ForA!;
            forSecond.Points.Add(new ContactPoint(point, normal, c2, c1, -MathF.Abs(separation)));
            forFirst.Points.Add(new ContactPoint(point, -normal, c1, c2, -MathF.Abs(separation)));
            forSecond.Impulse += impulse;
            forFirst.Impulse -= impulse;
        }
    }

    private static ref ContactData.Contact Slot(ref ContactData cd, int k)
    {
        switch (k)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }
}
