using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Physics;

/// <summary>
/// Hinges the rigidbody on its object to <see cref="ConnectedBody"/>, or to the world when that is none: the two may
/// only turn about <see cref="Axis"/> through <see cref="Anchor"/> (both in the body's local frame), within
/// [<see cref="MinAngle"/>, <see cref="MaxAngle"/>] degrees when <see cref="UseLimits"/> is set.
/// Decide: the angle is measured from the pose the bodies have when the joint is made (when both are in the world);
/// changing any setting remakes the joint from the current pose, so the current angle becomes 0. A joint whose
/// connected body is not (or no longer) in the world waits and is made as soon as it is; removing either body from
/// the world releases the joint. Joints are made and released on these events only, never during a step.
/// A kinematic body on a hinge is held where it is: only a dynamic body turns.
/// </summary>
[RequireComponent(typeof(Rigidbody))]
[DisallowMultipleComponent]
public sealed class HingeJoint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitY;
    private bool _useLimits;
    private float _minAngle = -90f;
    private float _maxAngle = 90f;

    internal Jitter2.Dynamics.Constraints.HingeJoint? Joint;
    internal PhysicsWorld? World;
    internal Rigidbody? Body;

    /// <summary>The body the hinge holds on to; none hinges to the world at the anchor's current place.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (value is not null && value.GameObject == GameObject)
                throw new ArgumentException("A hinge cannot connect a body to itself. Use another object's body, or none for the world.", nameof(value));
            _connectedBody = value;
            World?.Joints.Remake(this);
        }
    }

    /// <summary>The hinge point in the body's local frame.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The anchor must be finite.");
            _anchor = value;
            World?.Joints.Remake(this);
        }
    }

    /// <summary>The hinge axis in the body's local frame; it is normalised.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            float length = value.Length();
            if (!(length > 1e-6f) || !float.IsFinite(length))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The axis must be a finite, non-zero direction.");
            _axis = value / length;
            World?.Joints.Remake(this);
        }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; World?.Joints.Remake(this); }
    }

    /// <summary>Lowest angle in degrees, in [−180, 0].</summary>
    public float MinAngle => _minAngle;

    /// <summary>Highest angle in degrees, in [0, 180].</summary>
    public float MaxAngle => _maxAngle;

    /// <summary>Sets the limits in degrees; the range must hold the current angle 0.</summary>
    public void SetLimits(float minAngle, float maxAngle)
    {
        if (!(minAngle >= -180f && minAngle <= 0f)) throw new ArgumentOutOfRangeException(nameof(minAngle), minAngle, "The lowest angle must be in [-180, 0].");
        if (!(maxAngle >= 0f && maxAngle <= 180f)) throw new ArgumentOutOfRangeException(nameof(maxAngle), maxAngle, "The highest angle must be in [0, 180].");
        _minAngle = minAngle;
        _maxAngle = maxAngle;
        World?.Joints.Remake(this);
    }

    /// <summary>Whether the joint is made (both bodies are in the world).</summary>
    public bool IsConnected => Joint is not null;

    /// <summary>The current turn about the axis in degrees, 0 while not connected.</summary>
    public float Angle => Joint is null ? 0f : Joint.HingeAngle.Angle.Degree;

    internal override void HandleBecameLive() => EngineRuntime.Loop?.GetSystem<PhysicsWorld>().Joints.Add(this);

    internal override void HandleBecameDormant() => World?.Joints.Remove(this);
}
