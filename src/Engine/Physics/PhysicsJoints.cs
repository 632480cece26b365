using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The hinge joints of one world. Engine joints are made when both bodies are in the world and released before
/// either leaves it, so the step itself never visits joints. Joints are few; the lists are searched.
/// </summary>
internal sealed class PhysicsJoints(PhysicsWorld world)
{
    private readonly List<HingeJoint> _joints = new();

    public void Add(HingeJoint joint)
    {
        if (joint.World is not null) return;
        joint.World = world;
        _joints.Add(joint);
        TryMake(joint);
    }

    public void Remove(HingeJoint joint)
    {
        if (joint.World != world) return;
        Release(joint);
        ReferenceLists.RemoveSame(_joints, joint);
        joint.World = null;
    }

    public void Remake(HingeJoint joint)
    {
        Release(joint);
        TryMake(joint);
    }

    /// <summary>A body came into the world: waiting joints that needed it are made.</summary>
    public void BodyAdded(Rigidbody rb)
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.Joint is null && (ReferenceEquals(j.ConnectedBody, rb) || j.GameObject == rb.GameObject)) TryMake(j);
        }
    }

    /// <summary>A body is leaving the world: joints on it are released and wait for it to come back.</summary>
    public void BodyRemoving(Rigidbody rb)
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.Joint is not null && (ReferenceEquals(j.Body, rb) || ReferenceEquals(j.ConnectedBody, rb))) Release(j);
        }
    }

    public void Clear()
    {
        foreach (var j in _joints) { j.Joint = null; j.Body = null; j.World = null; }
        _joints.Clear();
    }

    private void TryMake(HingeJoint j)
    {
        if (j.World != world || j.Joint is not null) return;
        var rb = j.GetComponent<Rigidbody>();
        if (rb?.Body is null || rb.World != world) return;
        var other = j.ConnectedBody;
        if (other is not null && (other.Body is null || other.World != world)) return;
        var body = rb.Body;
        var center = Vector3.Transform(j.Anchor, (Quaternion)body.Orientation) + (Vector3)body.Position;
        var axis = Vector3.Normalize(Vector3.Transform(j.Axis, (Quaternion)body.Orientation));
        var limit = j.UseLimits ? AngularLimit.FromDegree(j.MinAngle, j.MaxAngle) : AngularLimit.Full;
        j.Joint = new Jitter2.Dynamics.Constraints.HingeJoint(world.Jitter, body, other?.Body ?? world.Jitter.NullBody,
            (JVector)center, (JVector)axis, limit, JointDrive.None);
        j.Body = rb;
        body.SetActivationState(true);
    }

    private static void Release(HingeJoint j)
    {
        j.Joint?.Remove();
        j.Joint = null;
        j.Body = null;
    }
}
