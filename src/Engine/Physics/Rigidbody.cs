using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Puts its object under physics: the colliders on the object and its children (up to another body) move with it.
/// Dynamic bodies are moved by gravity, forces and contacts; kinematic ones only by <see cref="MovePosition"/>,
/// <see cref="MoveRotation"/> and their transform, and push dynamic bodies without being pushed. Drag slows the
/// velocity of an awake body by the factor (1 − drag · dt) every step. A body that stays nearly still for a second
/// falls asleep: it is not simulated and its transform is left alone until a contact, a force, a velocity write or a
/// move of its transform wakes it. Poses of awake bodies are written to the transform after every step; a transform
/// moved by code teleports the body (and wakes it) before the next step. Kinematic bodies touch static colliders and
/// each other without contacts (triggers still report them).
/// </summary>
[DisallowMultipleComponent]
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity, _angularVelocity;

    internal RigidBody? Body;
    internal PhysicsWorld? World;
    internal int WorldIndex = -1;
    internal int WatchSlot = -1;
    internal int AwakeStamp;
    internal bool ForcesQueued;
    internal bool SleepTracked;
    internal readonly List<Collider> Colliders = new(1);
    internal Vector3 PendingForce, PendingAcceleration, PendingTorque, PendingAngularAcceleration;
    internal Vector3? MoveTarget;
    /// <summary>Where this body's engine body waits while it is out of the world (see <see cref="PhysicsWorld"/>).</summary>
    internal PhysicsWorld? ParkedIn;
    internal RigidBody? ParkedBody;
    internal int ParkedIndex = -1;
    internal Quaternion? RotateTarget;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            _mass = value;
            UpdateMass();
        }
    }

    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null) Body.AffectedByGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) { Body.Velocity = JVector.Zero; Body.AngularVelocity = JVector.Zero; }
            else UpdateMass();
            Body.SetActivationState(true);
            World?.Motion.KinematicChanged(this);
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is not null) Body.AllowedMotion = ToMotionAxes(value);
        }
    }

    public Vector3 Velocity
    {
        get => Body is not null ? Body.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (Body is null) return;
            Body.Velocity = value;
            Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is not null ? Body.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is null) return;
            Body.AngularVelocity = value;
            Body.SetActivationState(true);
        }
    }

    /// <summary>The body's position; setting it teleports the body and its transform.</summary>
    public Vector3 Position
    {
        get => Body is not null ? Body.Position : Transform.Position;
        set
        {
            Transform.Position = value;
            World?.Teleport(this);
        }
    }

    public Quaternion Rotation
    {
        get => Body is not null ? Body.Orientation : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            World?.Teleport(this);
        }
    }

    public bool DetectCollisions => Body is not null;

    /// <summary>
    /// Moves the body to <paramref name="position"/> in the next step. A kinematic body sweeps there with the matching
    /// velocity, pushing dynamic bodies on its way; a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (Body is null || !_isKinematic) { Position = position; return; }
        MoveTarget = position;
        Body.SetActivationState(true);
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (Body is null || !_isKinematic) { Rotation = rotation; return; }
        RotateTarget = Quaternion.Normalize(rotation);
        Body.SetActivationState(true);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; World?.Motion.QueueForces(this); break;
            case ForceMode.Acceleration: PendingAcceleration += force; World?.Motion.QueueForces(this); break;
            case ForceMode.Impulse: Body.Velocity = (Vector3)Body.Velocity + force / _mass; break;
            case ForceMode.VelocityChange: Body.Velocity = (Vector3)Body.Velocity + force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
        Body.SetActivationState(true);
    }

    /// <summary>Adds a torque about world axes; the modes read as in <see cref="AddForce"/>, with inertia for mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; World?.Motion.QueueForces(this); break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; World?.Motion.QueueForces(this); break;
            case ForceMode.Impulse: Body.AngularVelocity = (Vector3)Body.AngularVelocity + InverseInertiaTimes(torque); break;
            case ForceMode.VelocityChange: Body.AngularVelocity = (Vector3)Body.AngularVelocity + torque; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
        Body.SetActivationState(true);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> with <paramref name="explosionForce"/> scaled
    /// down linearly to 0 at <paramref name="explosionRadius"/> (no push beyond it; a radius of 0 has no falloff).
    /// The upwards modifier lowers the explosion centre to lift the push.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic) return;
        var centre = Position;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var offset = centre - from;
        float distance = offset.Length();
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var direction = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Stops the body and puts it to sleep; it wakes when touched, pushed or moved.</summary>
    public void Sleep()
    {
        if (Body is null) return;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        Body.SetActivationState(false);
        SleepRequest = (true, 2);
        World?.Motion.TrackSleepRequest(this);
    }

    public void WakeUp()
    {
        if (Body is null) return;
        Body.SetActivationState(true);
        SleepRequest = (false, 2);
        World?.Motion.TrackSleepRequest(this);
    }

    /// <summary>Sleeping bodies are not simulated. A Sleep or WakeUp request reads as done at once.</summary>
    public bool IsSleeping() => Body is not null && (SleepRequest is { } r ? r.Asleep : !Body.IsActive);

    /// <summary>The engine applies activation changes within two steps; until then the request is what callers see.</summary>
    internal (bool Asleep, int Steps)? SleepRequest;

    internal Vector3 InverseInertiaTimes(Vector3 v)
    {
        if (Body is null) return v;
        var inv = Body.Data.InverseInertiaWorld;
        return JVector.Transform(v, inv);
    }

    internal void UpdateMass()
    {
        if (Body is null || _isKinematic) return;
        Body.SetMassInertia(_mass);
    }

    /// <summary>Reads the authored state into a new engine body.</summary>
    internal void Configure(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.Damping = (0f, 0f);
        body.AffectedByGravity = _useGravity;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = ToMotionAxes(_constraints);
        TransformSync.Place(body, Transform.Position, Transform.Rotation);
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
    }

    /// <summary>Keeps the motion a body had when it leaves the world, for when it comes back.</summary>
    internal void Release()
    {
        if (Body is not null)
        {
            _velocity = Body.Velocity;
            _angularVelocity = Body.AngularVelocity;
        }
        Body = null;
        MoveTarget = null;
        RotateTarget = null;
        PendingForce = PendingAcceleration = PendingTorque = PendingAngularAcceleration = Vector3.Zero;
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    internal override void HandleBecameLive() => EngineRuntime.Loop?.GetSystem<PhysicsWorld>().Add(this);

    internal override void HandleBecameDormant() => World?.Remove(this);

    internal override void HandleDestroy() => ParkedIn?.Discard(this);

    internal void Parked(PhysicsWorld world, RigidBody body, int index)
    {
        ParkedIn = world;
        ParkedBody = body;
        ParkedIndex = index;
    }

    internal void Unparked()
    {
        ParkedIn = null;
        ParkedBody = null;
        ParkedIndex = -1;
    }
}
