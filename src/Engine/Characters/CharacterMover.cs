using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Characters;

/// <summary>
/// Moves a character's <see cref="Rigidbody"/> by velocity and tells whether it stands on ground. The body's own
/// gravity is switched off: the controller on top supplies every vertical motion, and the mover only holds a
/// grounded character on the ground. Ground is probed on request (<see cref="CheckForGround"/>, once per physics
/// step before <see cref="SetVelocity"/>) along the character's down direction from the foot of the body's
/// sphere or capsule collider; the character's own colliders are never hit.
/// <para>Decide: up comes from <see cref="UpMode"/>. <see cref="CharacterUpMode.FromOrigin"/> (the default) takes
/// the direction from the world origin, so a character walks all round a planet centred there; flat scenes away
/// from the origin choose <see cref="CharacterUpMode.World"/>, since the origin's direction tilts there.</para>
/// <para>Decide: the probe is a sphere cast of 0.9 × the foot radius, which finds ground under the edge of the
/// foot too; when the cast finds nothing (a sphere cast skips colliders it starts inside, as when the foot has
/// sunk into the floor) a ray from the foot's centre tries once more. Ground counts when the gap under the foot is
/// at most <see cref="SensorRange"/>, or <see cref="ExtendedSensorRange"/> while extended.</para>
/// <para>Decide: while grounded, <see cref="SetVelocity"/> adds the velocity that closes the gap within one
/// physics step, so a walking character follows slopes and curved ground instead of drifting off it; it also
/// stops the body's spin, since the controller owns the character's rotation.</para>
/// </summary>
[RequireComponent(typeof(Rigidbody))]
public sealed class CharacterMover : Behaviour
{
    private const float CastRadiusRatio = 0.9f;
    private const float MinimumUpSquared = 1e-12f;

    private readonly RaycastHit[] _hits = new RaycastHit[8];
    private Rigidbody? _rigidbody;
    private Collider? _collider;
    private bool _extendedRange;

    public CharacterUpMode UpMode { get; set; } = CharacterUpMode.FromOrigin;

    /// <summary>Layers that count as ground.</summary>
    public int GroundLayers { get; set; } = Engine.Physics.Physics.DefaultRaycastLayers;

    /// <summary>Largest gap under the foot, in world units, that still counts as ground.</summary>
    public float SensorRange { get; set; } = 0.1f;

    /// <summary>The gap that counts while the range is extended (a grounded walker keeps to steps and slopes).</summary>
    public float ExtendedSensorRange { get; set; } = 0.5f;

    /// <summary>Result of the last <see cref="CheckForGround"/>.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The gap between the foot and the ground found by the last check (0 without ground).</summary>
    public float GroundDistance { get; private set; }

    /// <summary>Surface normal of the ground found by the last check (the character's up without ground).</summary>
    public Vector3 GroundNormal { get; private set; }

    public Collider? GroundCollider { get; private set; }

    public bool IsExtendedSensorRange => _extendedRange;

    public Rigidbody Rigidbody => _rigidbody ??= GetComponent<Rigidbody>()
        ?? throw new InvalidOperationException("A character mover needs a Rigidbody on its object.");

    /// <summary>The character's up direction at its current position (world +Y at the origin itself).</summary>
    public Vector3 Up => UpAt(Transform.Position, UpMode);

    /// <summary>The up direction a character at <paramref name="position"/> has under <paramref name="mode"/>.</summary>
    public static Vector3 UpAt(Vector3 position, CharacterUpMode mode)
    {
        if (mode == CharacterUpMode.World) return Vector3.UnitY;
        float lengthSquared = position.LengthSquared();
        return lengthSquared > MinimumUpSquared ? position / MathF.Sqrt(lengthSquared) : Vector3.UnitY;
    }

    protected override void Awake()
    {
        Rigidbody.UseGravity = false;
        _collider = FindFootCollider();
    }

    public void SetExtendSensorRange(bool extended) => _extendedRange = extended;

    /// <summary>Probes for ground under the foot and updates <see cref="IsGrounded"/> and the ground data.</summary>
    public void CheckForGround()
    {
        var up = Up;
        var (foot, radius) = Foot(up);
        float range = _extendedRange ? ExtendedSensorRange : SensorRange;
        float castRadius = radius * CastRadiusRatio;
        GroundCollider = null;
        GroundDistance = 0f;
        GroundNormal = up;
        float gap = float.PositiveInfinity;

        int count = Engine.Physics.Physics.SphereCastNonAlloc(foot, castRadius, -up, _hits, radius - castRadius + range,
            GroundLayers, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            if (IsOwn(_hits[i].Collider)) continue;
            gap = _hits[i].Distance - (radius - castRadius);
            GroundNormal = _hits[i].Normal;
            GroundCollider = _hits[i].Collider;
            break;
        }
        if (GroundCollider is null)
        {
            count = Engine.Physics.Physics.RaycastNonAlloc(foot, -up, _hits, radius + range, GroundLayers, QueryTriggerInteraction.Ignore);
            for (int i = 0; i < count; i++)
            {
                if (IsOwn(_hits[i].Collider)) continue;
                gap = _hits[i].Distance - radius;
                GroundNormal = _hits[i].Normal;
                GroundCollider = _hits[i].Collider;
                break;
            }
        }
        IsGrounded = GroundCollider is not null && gap <= range;
        if (IsGrounded) GroundDistance = gap;
        else
        {
            GroundCollider = null;
            GroundNormal = up;
        }
    }

    /// <summary>Sends <paramref name="velocity"/> to the body, plus the ground hold while grounded.</summary>
    public void SetVelocity(Vector3 velocity)
    {
        var body = Rigidbody;
        if (body.IsKinematic) return;
        if (IsGrounded && GroundDistance > 0f)
        {
            float dt = Time.FixedDeltaTime;
            if (dt > 0f) velocity -= Up * (GroundDistance / dt);
        }
        body.Velocity = velocity;
        body.AngularVelocity = Vector3.Zero;
    }

    private bool IsOwn(Collider? collider) =>
        collider is null || collider.AttachedRigidbody == _rigidbody || collider.Transform.IsChildOf(Transform);

    private Collider? FindFootCollider()
    {
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null && !capsule!.IsTrigger) return capsule;
        var sphere = GetComponent<SphereCollider>();
        return sphere != null && !sphere!.IsTrigger ? sphere : null;
    }

    /// <summary>The centre and radius of the lowest sphere of the body's collider, in world space.</summary>
    private (Vector3 Centre, float Radius) Foot(Vector3 up)
    {
        _collider ??= FindFootCollider();
        var scale = Transform.LossyScale;
        float scaleMax = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        switch (_collider)
        {
            case SphereCollider sphere:
                return (Transform.TransformPoint(sphere.Center), sphere.Radius * scaleMax);
            case CapsuleCollider capsule:
            {
                float radius = capsule.Radius * scaleMax;
                float half = MathF.Max(0f, capsule.Height * 0.5f * scaleMax - radius);
                return (Transform.TransformPoint(capsule.Center) - up * half, radius);
            }
            default:
                // No body shape: probe from the object's origin as a point.
                return (Transform.Position, 0.01f);
        }
    }
}
