using System.Numerics;
using Engine.Characters;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

/// <summary>
/// Walks a character under physics on a <see cref="CharacterMover"/>, once per physics step: it turns towards its
/// movement direction about the character's up (the mover's up: by default the direction from the world origin, so
/// it walks a planet too), falls under its own <see cref="gravity"/> while airborne and sends the velocity to the
/// mover. It starts airborne and keeps its own ground state, which it takes from the mover only after more than
/// 1 s airborne (after a start, a jump or a fall). Without an input it stands still and still falls.
/// <see cref="ToggleMove"/>(false) makes the body kinematic and stops all stepping until switched back.
/// </summary>
[RequireComponent(typeof(CharacterMover))]
public abstract class IASimpleWalkerController : CharacterControllerBase
{
    private const float AirborneIgnoreSeconds = 1f;
    private const float MinimumDirectionSquared = 1e-10f;

    public float movementSpeed = 7f;
    public float rotationSpeed = 10f;
    public float jumpSpeed = 10f;
    public float gravity = 10f;
    public float jumpBoostSpeed = 3f;

    protected CharacterMover? _mover;
    protected CharacterInputBase? _characterInput;
    protected Rigidbody? _rigidbody;
    protected Transform _trs = null!;
    private float _currentVerticalSpeed;
    private bool _isGrounded;
    private Vector3 _lastVelocity;
    private float _additionalSpeed;
    private bool _moveAvailable = true;
    private float _jumpIgnoreTimer;

    public TheSignal OnJumped { get; } = new();
    public TheSignal OnLanded { get; } = new();

    public bool moveAvailable => _moveAvailable;

    /// <summary>Speed along the character's up; negative while falling.</summary>
    public float currentVerticalSpeed => _currentVerticalSpeed;

    public CharacterMover mover => _mover ??= GetComponent<CharacterMover>()!;

    /// <summary>The character's up at its current position.</summary>
    protected Vector3 up => mover.Up;

    protected override void Start()
    {
        _trs = Transform;
        _mover = GetComponent<CharacterMover>();
        _characterInput = GetComponent<CharacterInputBase>();
        _rigidbody = GetComponent<Rigidbody>();
    }

    public void ToggleMove(bool enable)
    {
        var body = _rigidbody ??= GetComponent<Rigidbody>();
        if (body) body!.IsKinematic = !enable;
        _moveAvailable = enable;
    }

    public void Jump()
    {
        if (!StartAirborne()) return;
        _currentVerticalSpeed = jumpSpeed;
        _additionalSpeed = jumpBoostSpeed;
    }

    public void Fall() => StartAirborne();

    public override Vector3 GetVelocity() => _lastVelocity;

    public override Vector3 GetMovementVelocity() => _lastVelocity;

    public override bool IsGrounded() => _isGrounded;

    protected abstract Vector3 CalculateMovementDirectionInternal();

    /// <summary>
    /// <paramref name="v"/> laid flat on the ground plane of <paramref name="upVector"/> and normalised, or zero when
    /// nothing is left of it; an up shorter than float epsilon leaves it unprojected.
    /// </summary>
    protected static Vector3 OnGroundPlane(Vector3 v, Vector3 upVector)
    {
        if (upVector.LengthSquared() >= float.Epsilon) v = Vec3.ProjectOnPlane(v, upVector);
        float length = v.Length();
        return length < 0.00001f ? Vector3.Zero : v / length;
    }

    protected override void FixedUpdate()
    {
        if (!_moveAvailable || _mover is null) return;
        float dt = Time.FixedDeltaTime;
        _mover.CheckForGround();
        if (!_isGrounded)
        {
            if (_mover.IsGrounded && _currentVerticalSpeed == 0f) OnLand?.Invoke(_lastVelocity);
            _jumpIgnoreTimer += dt;
            if (_jumpIgnoreTimer > AirborneIgnoreSeconds)
                _isGrounded = _mover.IsGrounded || (_rigidbody && _rigidbody!.IsKinematic);
        }

        var direction = _characterInput ? CalculateMovementDirectionInternal() : Vector3.Zero;
        if (direction.LengthSquared() > 1f) direction = Vector3.Normalize(direction);

        var characterUp = up;
        if (direction.LengthSquared() >= MinimumDirectionSquared)
        {
            var look = Quat.LookRotation(direction, characterUp);
            _trs.Rotation = Quat.Lerp(_trs.Rotation, look, direction.Length() * dt * rotationSpeed);
        }

        if (!_isGrounded) _currentVerticalSpeed -= gravity * dt;
        else if (_currentVerticalSpeed < 0f)
        {
            _currentVerticalSpeed = 0f;
            OnLanded.Dispatch();
            _additionalSpeed = 0f;
        }

        var velocity = direction * (movementSpeed + _additionalSpeed) + characterUp * _currentVerticalSpeed;
        _lastVelocity = velocity;
        _mover.SetExtendSensorRange(_isGrounded);
        _mover.SetVelocity(velocity);
    }

    private bool StartAirborne()
    {
        if (!_isGrounded) return false;
        OnJump?.Invoke(_lastVelocity);
        OnJumped.Dispatch();
        _isGrounded = false;
        _jumpIgnoreTimer = 0f;
        return true;
    }
}
