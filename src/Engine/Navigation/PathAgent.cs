using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// Walks its object to <see cref="Destination"/> in Update, on scaled time, at up to <see cref="MaxSpeed"/> units
/// a second, turning towards its movement at <see cref="RotationSpeed"/> degrees a second.
/// On graphs it searches a path when the destination changes and again every <see cref="RepathRate"/> seconds
/// (both only while <see cref="CanSearch"/>), and follows it while <see cref="CanMove"/>. On a sphere it needs no
/// graph: it slides along the great circle towards the destination, keeps <see cref="SphereRadius"/> from
/// <see cref="SphereCenter"/>, stands with its up pointing away from the centre and faces its destination.
/// <see cref="ReachedDestination"/> is a distance test, so it is fresh the moment the destination is set: within
/// <see cref="EndReachedDistance"/> on the ground plane (height ignored) on graphs, along the surface on a sphere.
/// An agent that reached its destination stops there; one whose destination is unreachable walks to the nearest
/// reachable node and waits.
/// <para>Decide: on a sphere, an agent with a <see cref="SeparationRadius"/> keeps apart from the other separating
/// agents whose colliders lie on <see cref="SeparationLayers"/>: each one nearer than the radius (along the
/// surface's tangent plane) pushes it straight away, the harder the nearer (twice its speed on one spot, nothing
/// at the radius), added to its walk and capped at <see cref="MaxSpeed"/>; so an agent pressing on toward its
/// destination stops at half the radius from the one before it, a crowd that reached one destination spreads round
/// it instead of standing in one spot, and standing agents spread to the full radius. Two agents on one spot
/// part along a fixed side chosen by their order of creation. At most <see cref="MaxNeighbours"/> neighbours are
/// counted a frame; the search goes through the layers' overlap grid, built once a frame for the whole crowd, and
/// reuses one buffer per agent. Graph agents do not separate.</para>
/// </summary>
[DisallowMultipleComponent]
public sealed class PathAgent : Behaviour
{
    public const int MaxNeighbours = 8;

    /// <summary>The push of a neighbour on the same spot, in multiples of <see cref="MaxSpeed"/>: more than a walk, so a crowd cannot press two agents together.</summary>
    public const float SeparationPush = 2f;

    private static readonly Vector3 NoDestination = new(float.PositiveInfinity);
    private static int s_created;

    // Runtime state: copies of a template agent must not share one path or one neighbour buffer.
    [NonSerialized] private readonly PathResult _path = new();
    [NonSerialized] private readonly Physics.Collider[] _neighbours = new Physics.Collider[MaxNeighbours];
    // Orders agents for parting two that stand on one spot; only its order matters, so nothing resets it.
    [NonSerialized] private readonly int _order = Interlocked.Increment(ref s_created);
    private Vector3 _destination = NoDestination;
    private bool _destinationChanged;
    private float _sinceSearch;
    private int _waypoint;

    public Vector3 Destination
    {
        get => _destination;
        set
        {
            if (value == _destination) return;
            _destination = value;
            _destinationChanged = true;
        }
    }

    public bool HasDestination => float.IsFinite(_destination.X);

    public bool CanMove { get; set; } = true;

    public bool CanSearch { get; set; } = true;

    public float MaxSpeed { get; set; } = 5f;

    /// <summary>Seconds between searches towards an unchanged destination.</summary>
    public float RepathRate { get; set; } = 0.5f;

    public float EndReachedDistance { get; set; } = 0.2f;

    public bool EnableRotation { get; set; } = true;

    public float RotationSpeed { get; set; } = 360f;

    public AgentSurface Surface { get; set; } = AgentSurface.Graph;

    public Vector3 SphereCenter { get; set; }

    /// <summary>The sphere's radius; 0 takes the agent's distance from the centre when it first moves.</summary>
    public float SphereRadius { get; set; }

    /// <summary>On a sphere: the distance under which other separating agents push this one away; 0 turns separation off.</summary>
    public float SeparationRadius { get; set; }

    /// <summary>The layers whose colliders' agents count as neighbours for <see cref="SeparationRadius"/>.</summary>
    public int SeparationLayers { get; set; }

    /// <summary>The agent's movement over the last update, per second.</summary>
    public Vector3 Velocity { get; private set; }

    public bool HasPath => _path.Found;

    /// <summary>The current path's points (start, corners, end); empty without a path.</summary>
    public IReadOnlyList<Vector3> PathPoints => _path.Points;

    public bool ReachedDestination => HasDestination && DistanceToDestination() <= EndReachedDistance;

    /// <summary>Drops the destination and the path: the agent stands still until given a new one.</summary>
    public void ClearDestination()
    {
        _destination = NoDestination;
        _destinationChanged = false;
        _path.Clear();
    }

    /// <summary>Searches now, whatever the timer says; false when no path was found.</summary>
    public bool SearchPath()
    {
        _sinceSearch = 0f;
        _destinationChanged = false;
        if (!HasDestination || Surface == AgentSurface.Sphere) return false;
        bool found = PathGraphs.FindPath(Transform.Position, _destination, _path);
        _waypoint = 1;
        return found;
    }

    /// <summary>Moves the agent at once, dropping its path so the next update searches from there.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        _path.Clear();
        _destinationChanged = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Velocity = Vector3.Zero;
        if (!HasDestination) return;
        if (Surface == AgentSurface.Sphere)
        {
            if (CanMove && dt > 0f) StepOnSphere(dt);
            return;
        }
        _sinceSearch += dt;
        if (CanSearch && (_destinationChanged || _sinceSearch >= RepathRate)) SearchPath();
        if (CanMove && dt > 0f && _path.Found && !ReachedDestination) StepAlongPath(dt);
    }

    private float DistanceToDestination()
    {
        var position = Transform.Position;
        if (Surface == AgentSurface.Sphere)
        {
            var from = position - SphereCenter;
            var to = _destination - SphereCenter;
            if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Vector3.Distance(position, _destination);
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(from), Vector3.Normalize(to)), -1f, 1f));
            return angle * Radius(from);
        }
        var d = _destination - position;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    private void StepAlongPath(float dt)
    {
        var points = _path.Points;
        var start = Transform.Position;
        var position = start;
        float budget = MaxSpeed * dt;
        while (budget > 0f && _waypoint < points.Count)
        {
            var target = points[_waypoint];
            // The last point may sit off the grid's height; the agent stops once close enough on the plane.
            float distance = Vector3.Distance(position, target);
            if (_waypoint == points.Count - 1)
            {
                var flat = target - position;
                float planar = MathF.Sqrt(flat.X * flat.X + flat.Z * flat.Z);
                float stopAt = MathF.Max(0f, planar - EndReachedDistance * 0.5f);
                if (stopAt <= budget && planar > 0f)
                {
                    position += (target - position) * (stopAt / planar);
                    budget = 0f;
                    break;
                }
            }
            if (distance <= budget)
            {
                position = target;
                budget -= distance;
                _waypoint++;
                continue;
            }
            position += (target - position) * (budget / distance);
            budget = 0f;
        }
        Move(start, position, dt, Vector3.UnitY);
    }

    private void StepOnSphere(float dt)
    {
        var centre = SphereCenter;
        var offset = Transform.Position - centre;
        float radius = Radius(offset);
        var up = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : Vector3.UnitY;
        var toward = _destination - centre;
        if (toward.LengthSquared() < 1e-12f) return;
        var goal = Vector3.Normalize(toward);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(up, goal), -1f, 1f));
        var goalDirection = Tangent(up, goal);
        var velocity = Vector3.Zero;
        if (angle * radius > EndReachedDistance)
        {
            float surfaceLeft = angle * radius - EndReachedDistance * 0.5f;
            velocity = goalDirection * MathF.Min(MaxSpeed, surfaceLeft / dt);
        }
        velocity += Separation(up) * (SeparationPush * MaxSpeed);
        float speed = velocity.Length();
        if (speed > MaxSpeed) velocity *= MaxSpeed / speed;
        var turned = up;
        if (speed * dt >= 1e-6f)
        {
            var axis = Vector3.Normalize(Vector3.Cross(up, velocity));
            float step = MathF.Min(speed, MaxSpeed) * dt / radius;
            turned = Vector3.Normalize(Vector3.Transform(up, Quaternion.CreateFromAxisAngle(axis, step)));
        }
        // An agent faces its destination, also when its neighbours push it aside or it stands.
        Move(Transform.Position, centre + turned * radius, dt, turned, goalDirection);
    }

    /// <summary>The unit direction at <paramref name="up"/> along the surface toward <paramref name="goal"/>; any for the point straight opposite.</summary>
    private static Vector3 Tangent(Vector3 up, Vector3 goal)
    {
        var along = goal - up * Vector3.Dot(up, goal);
        if (along.LengthSquared() < 1e-10f)
        {
            // Straight through the centre: any great circle will do.
            along = Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }
        return Vector3.Normalize(along);
    }

    /// <summary>The push away from near separating agents, in the tangent plane at <paramref name="up"/>; allocation-free.</summary>
    private Vector3 Separation(Vector3 up)
    {
        if (SeparationRadius <= 0f || SeparationLayers == 0) return Vector3.Zero;
        var position = Transform.Position;
        int found = Physics.Physics.OverlapSphereGridNonAlloc(position, SeparationRadius, _neighbours, SeparationLayers, Physics.QueryTriggerInteraction.Ignore);
        var push = Vector3.Zero;
        for (int i = 0; i < found; i++)
        {
            var other = _neighbours[i].GameObject.GetComponent<PathAgent>();
            _neighbours[i] = null!;
            if (!other || ReferenceEquals(other, this) || !other!.IsActiveAndEnabled || other.SeparationRadius <= 0f) continue;
            var away = position - other.Transform.Position;
            away -= up * Vector3.Dot(away, up);
            float distance = away.Length();
            if (distance >= SeparationRadius) continue;
            if (distance < 1e-4f)
            {
                var side = Tangent(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
                away = _order < other._order ? side : -side;
            }
            else away /= distance;
            push += away * (1f - distance / SeparationRadius);
        }
        return push;
    }

    private float Radius(Vector3 offset)
    {
        if (SphereRadius <= 0f) SphereRadius = offset.Length();
        return SphereRadius;
    }

    private void Move(Vector3 from, Vector3 to, float dt, Vector3 up, Vector3? face = null)
    {
        var moved = to - from;
        Velocity = moved / dt;
        if (!EnableRotation || (face is null && moved.LengthSquared() < 1e-12f))
        {
            Transform.Position = to;
            return;
        }
        var look = face ?? moved;
        var facing = look - up * Vector3.Dot(look, up);
        if (facing.LengthSquared() < 1e-12f)
        {
            Transform.Position = to;
            return;
        }
        var wanted = Quat.LookRotation(facing, up);
        Transform.SetPositionAndRotation(to, Quat.RotateTowards(Transform.Rotation, wanted, RotationSpeed * dt));
    }
}
