using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Moves the world's rigidbodies around each engine step: queued forces, kinematic targets and drag before it, poses
/// back to transforms after it. Only bodies the engine has awake are visited, plus those with queued forces, sleep
/// requests or a kinematic target, so bodies at rest cost nothing and stay asleep. Drag is written straight into the
/// engine's body data: the engine reads a velocity written through the body's properties as a wake-up, which would keep
/// a resting body from ever falling asleep. A body that fell asleep in a step gets its pose written once more.
/// </summary>
internal sealed class BodyMotion(PhysicsWorld world)
{
    private readonly List<Rigidbody> _queued = new();
    private readonly List<Rigidbody> _kinematic = new();
    private readonly List<Rigidbody> _sleepRequests = new();
    private List<Rigidbody> _awake = new();
    private List<Rigidbody> _awakeNext = new();
    private int _stamp;

    public void Added(Rigidbody rb)
    {
        // Listed as awake so its pose is written after the first step even if the engine never wakes it.
        _awake.Add(rb);
        if (rb.IsKinematic) _kinematic.Add(rb);
    }

    public void Removed(Rigidbody rb) => ReferenceLists.RemoveSame(_kinematic, rb);

    public void KinematicChanged(Rigidbody rb)
    {
        if (rb.World is null) return;
        if (rb.IsKinematic) { if (!ReferenceLists.ContainsSame(_kinematic, rb)) _kinematic.Add(rb); }
        else ReferenceLists.RemoveSame(_kinematic, rb);
    }

    /// <summary>Forces and torques added to <paramref name="rb"/> are applied before the next step.</summary>
    public void QueueForces(Rigidbody rb)
    {
        if (rb.ForcesQueued) return;
        rb.ForcesQueued = true;
        _queued.Add(rb);
    }

    public void TrackSleepRequest(Rigidbody rb)
    {
        if (rb.SleepTracked) return;
        rb.SleepTracked = true;
        _sleepRequests.Add(rb);
    }

    public void Clear()
    {
        _queued.Clear();
        _kinematic.Clear();
        _sleepRequests.Clear();
        _awake.Clear();
        _awakeNext.Clear();
    }

    public void BeforeStep(float dt)
    {
        ApplyQueued(dt);
        for (int i = 0; i < _kinematic.Count; i++)
            if (_kinematic[i].Body is { } body) PrepareKinematic(_kinematic[i], body, dt);
        var active = world.Jitter.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            var body = active[i];
            if (body.Tag is not Rigidbody rb || rb.IsKinematic) continue;
            ApplyDrag(rb, ref body.Data, dt);
        }
    }

    private void ApplyQueued(float dt)
    {
        for (int i = 0; i < _queued.Count; i++)
        {
            var rb = _queued[i];
            rb.ForcesQueued = false;
            var body = rb.Body;
            bool pending = rb.PendingForce != Vector3.Zero || rb.PendingAcceleration != Vector3.Zero
                || rb.PendingTorque != Vector3.Zero || rb.PendingAngularAcceleration != Vector3.Zero;
            if (body is null || rb.IsKinematic || !pending) continue;
            body.Velocity = (Vector3)body.Velocity + (rb.PendingForce / rb.Mass + rb.PendingAcceleration) * dt;
            body.AngularVelocity = (Vector3)body.AngularVelocity
                + (rb.InverseInertiaTimes(rb.PendingTorque) + rb.PendingAngularAcceleration) * dt;
            rb.PendingForce = rb.PendingAcceleration = rb.PendingTorque = rb.PendingAngularAcceleration = Vector3.Zero;
            body.SetActivationState(true);
            // A sleeping body wakes at the start of this step, after the awake ones got their drag below.
            if (!body.IsActive) ApplyDrag(rb, ref body.Data, dt);
        }
        _queued.Clear();
    }

    private static void ApplyDrag(Rigidbody rb, ref RigidBodyData data, float dt)
    {
        if (rb.Drag > 0f) data.Velocity *= Math.Clamp(1f - rb.Drag * dt, 0f, 1f);
        if (rb.AngularDrag > 0f) data.AngularVelocity *= Math.Clamp(1f - rb.AngularDrag * dt, 0f, 1f);
    }

    private static void PrepareKinematic(Rigidbody rb, RigidBody body, float dt)
    {
        body.Velocity = rb.MoveTarget is { } target ? (target - (Vector3)body.Position) / dt : Vector3.Zero;
        if (rb.RotateTarget is { } rotation)
        {
            var delta = rotation * Quaternion.Inverse(body.Orientation);
            if (delta.W < 0f) delta = -delta;
            float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            float s = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
            var axis = s > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / s : Vector3.Zero;
            body.AngularVelocity = axis * (angle / dt);
        }
        else body.AngularVelocity = Vector3.Zero;
    }

    public void AfterStep()
    {
        _stamp++;
        _awakeNext.Clear();
        var active = world.Jitter.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is not Rigidbody rb || rb.IsKinematic) continue;
            rb.AwakeStamp = _stamp;
            _awakeNext.Add(rb);
            Write(rb);
        }
        for (int i = 0; i < _awake.Count; i++)
        {
            var rb = _awake[i];
            if (rb.AwakeStamp != _stamp && rb.Body is not null && !rb.IsKinematic) Write(rb);
        }
        (_awake, _awakeNext) = (_awakeNext, _awake);
        _awakeNext.Clear();
        for (int i = 0; i < _kinematic.Count; i++) LandKinematic(_kinematic[i]);
        UpdateSleepRequests();
    }

    private void LandKinematic(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null) return;
        bool moved = body.IsActive;
        // Kinematic moves land exactly on their targets and stop there.
        if (rb.MoveTarget is not null || rb.RotateTarget is not null)
        {
            TransformSync.Place(body, rb.MoveTarget ?? body.Position, rb.RotateTarget ?? body.Orientation);
            rb.MoveTarget = null;
            rb.RotateTarget = null;
            moved = true;
        }
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        if (moved) Write(rb);
    }

    private void Write(Rigidbody rb)
    {
        var body = rb.Body!;
        rb.Transform.SetPositionAndRotation(body.Position, body.Orientation);
        // Moved by the body, not by code: nothing to push back into the world.
        world.Sync.Written(rb);
    }

    private void UpdateSleepRequests()
    {
        for (int i = _sleepRequests.Count - 1; i >= 0; i--)
        {
            var rb = _sleepRequests[i];
            if (rb.SleepRequest is { } request && rb.Body is { } body)
            {
                bool asleep = !body.IsActive;
                rb.SleepRequest = request.Asleep == asleep || request.Steps <= 1 ? null : (request.Asleep, request.Steps - 1);
            }
            else rb.SleepRequest = null;
            if (rb.SleepRequest is not null) continue;
            rb.SleepTracked = false;
            _sleepRequests[i] = _sleepRequests[^1];
            _sleepRequests.RemoveAt(_sleepRequests.Count - 1);
        }
    }
}
