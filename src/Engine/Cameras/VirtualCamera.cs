using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Cameras;

/// <summary>
/// A camera shot the brain can show. It is a candidate while it is enabled on an active object; the live one is
/// chosen by <see cref="VirtualCameras"/> (highest priority, ties to the most recently activated).
/// Its pose each update: a <see cref="FramingBody"/> on the object places it behind <see cref="Follow"/>; with a
/// <see cref="LookAt"/> target it turns to face that target (Y up); otherwise it keeps its transform's pose, so
/// its local Euler angles are what the designer set. The computed pose is written back to its transform; a
/// <see cref="CameraNoise"/> shake is added on top of <see cref="State"/> only. Follow damping and noise run on
/// the brain's scaled delta, so they stand still while the game is paused.
/// </summary>
[DisallowMultipleComponent]
public sealed class VirtualCamera : Behaviour
{
    private FramingBody? _framing;
    private CameraNoise? _noise;
    private bool _previousStateValid;

    /// <summary>Higher wins; 10 by default.</summary>
    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>Vertical field of view in degrees that the real camera takes while this camera is live.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The pose and field of view the camera asked for at its last update, noise included.</summary>
    public CameraState State { get; private set; }

    /// <summary>False after <see cref="MarkPreviousStateInvalid"/> or going live, until the next update.</summary>
    public bool PreviousStateIsValid => _previousStateValid;

    internal long ActivationStamp { get; set; }

    /// <summary>The framing body on this object, if any.</summary>
    public FramingBody? Framing
    {
        get
        {
            if (!_framing) _framing = GetComponent<FramingBody>();
            return _framing;
        }
    }

    /// <summary>The noise on this object, if any.</summary>
    public CameraNoise? Noise
    {
        get
        {
            if (!_noise) _noise = GetComponent<CameraNoise>();
            return _noise;
        }
    }

    public void SetFollow(Transform? target) => Follow = target;

    /// <summary>The next update jumps straight to the camera's target pose: no damping from the old pose (a cut).</summary>
    public void MarkPreviousStateInvalid() => _previousStateValid = false;

    /// <summary>Computes <see cref="State"/> for a step of <paramref name="deltaTime"/> scaled seconds.</summary>
    public void UpdateState(float deltaTime)
    {
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var follow = Follow;
        var framing = Framing;
        if (follow && framing)
            position = framing!.Step(position, follow!.Position, rotation, deltaTime, snap: !_previousStateValid);
        var lookAt = LookAt;
        if (lookAt)
        {
            var direction = lookAt!.Position - position;
            if (direction.LengthSquared() > 1e-10f) rotation = Quat.LookRotation(direction, Vector3.UnitY);
        }
        t.SetPositionAndRotation(position, rotation);
        _previousStateValid = true;

        var state = new CameraState(position, rotation, FieldOfView);
        var noise = Noise;
        if (noise && noise!.IsActiveAndEnabled)
        {
            noise.Advance(deltaTime);
            state = noise.Apply(state);
        }
        State = state;
    }

    protected override void OnEnable()
    {
        _previousStateValid = false;
        VirtualCameras.Activate(this);
    }

    protected override void OnDisable() => VirtualCameras.Deactivate(this);
}
