using System.Numerics;
using Engine.Events;
using Engine.Injection;
using Engine.Mathematics;
using QueltCore.Game.Settings;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Tools.Extensions;
using QueltSignals;
using QueltSignals.Api;

namespace QueltCore.Game.Controllers;

/// <summary>
/// The floating joystick: a pointer held on the scene's <see cref="EventCatcher"/> becomes a screen direction, a
/// world direction and a deviation. The press point is the base; the joystick turns <see cref="active"/> once the
/// pointer has moved <see cref="JoystickSettings.offsetToEnable"/> pixels from it (raising <see cref="onDown"/>),
/// then <see cref="Tick"/> updates the directions every frame and raises <see cref="onDrag"/> while enabled.
/// With <see cref="JoystickSettings.followWhenOutside"/> the base is dragged along, one radius behind the finger,
/// raising <see cref="onDown"/> again each time. Settings come from a <see cref="JoystickSettings"/> bound in the
/// context, else the shipped asset.
/// Decide: one finger steers. While a pointer is kept, presses and releases of other pointers are ignored, so a
/// second finger neither steals nor ends the drag; a release with no pointer kept (pressed while disabled) is
/// ignored. Deactivation releases a held pointer (raising
/// <see cref="onUp"/>), so a finger lifted while the joystick listens to nothing cannot leave it steering.
/// Decide: an angle clamp puts the direction on the nearer allowed bound, measured from
/// <see cref="JoystickSettings.origin"/> (counter-clockwise positive), for any origin and any range.
/// </summary>
public class JoystickController : ControllerSwitchableByState, ITickable
{
    public const float TOLERANCE = 0.0001f;
    private const float MinLength = 0.00001f;

    [Inject] public EventCatcher eventCatcher = null!;
    [Inject(Optional = true)] public JoystickEnablePermissionController? enablePermissionController;
    [Inject(Optional = true)] private JoystickSettings? _boundSettings = null;

    private readonly List<ISignalCallback> _callbacks = new();
    private PointerEventData? _pointerData;

    public JoystickController() => denyMultipleCall = true;

    public TheSignal onDown { get; } = new();
    public TheSignal onDrag { get; } = new();
    public TheSignal onUp { get; } = new();

    public bool down { get; private set; }
    public bool enabled { get; private set; } = true;
    public bool active { get; private set; }
    public Vector2 downPosition { get; private set; }
    public Vector2 lastScreenDirection { get; private set; }
    public Vector2 screenDirection { get; private set; }
    public Vector3 worldDirection { get; private set; }
    public float deviation { get; private set; }
    public float deviationNormalized { get; private set; }
    public float deviationNormalizedUnclamped { get; private set; }

    /// <summary>The settings in use: the context's own when bound, else the shipped asset.</summary>
    public JoystickSettings settings => _boundSettings ?? JoystickSettings.def ?? throw new InvalidOperationException("Bind JoystickSettings or ship its asset.");

    public override void Construct()
    {
        base.Construct();
        enablePermissionController?.AddController(this);
        var s = settings;
        if (!string.IsNullOrEmpty(s.activateOnState)) AddActivationStates(s.activateOnState.Split(','));
        if (!string.IsNullOrEmpty(s.deactivateOnState)) AddDeactivationStates(s.deactivateOnState.Split(','));
        if (s.activateAtStart) Activate();
    }

    public override void Dispose()
    {
        Unsubscribe();
        base.Dispose();
    }

    public void Enable() => enabled = true;

    public void Disable(bool release)
    {
        enabled = false;
        if (active && release) Release();
    }

    public void OnDown(PointerEventData data)
    {
        if (_pointerData is not null && _pointerData.PointerId != data.PointerId) return;
        _pointerData = data;
        down = true;
        var s = settings;
        if (!s.useLastDirection) lastScreenDirection = s.defaultDirection;
        downPosition = data.Position;
    }

    public void OnUp(PointerEventData data)
    {
        if (_pointerData is null || _pointerData.PointerId != data.PointerId) return;
        Release();
    }

    public void OnDrag() => onDrag.Dispatch();

    public void Tick()
    {
        if (_pointerData is not null) UpdateDirection(_pointerData.Position);
        if (active && enabled) OnDrag();
    }

    public void UpdateDirection(Vector2 position)
    {
        var s = settings;
        var d = position - downPosition;
        float length = d.Length();
        if (length >= s.offsetToEnable && !active)
        {
            active = true;
            onDown.Dispatch();
        }
        float radius = s.radius * CanvasScale();
        deviationNormalizedUnclamped = radius > 0f ? length / radius : 0f;
        var unit = length > MinLength ? d / length : Vector2.Zero;
        if (s.followWhenOutside && deviationNormalizedUnclamped > 1f)
        {
            downPosition = position - unit * radius;
            onDown.Dispatch();
        }

        var direction = unit.LengthSquared() <= TOLERANCE * TOLERANCE ? Vector2.Zero : unit;
        if (s.clampAngles) direction = ClampAngle(direction, s.origin, s.angleMinMax);
        lastScreenDirection = -direction;

        float k = Math.Clamp(deviationNormalizedUnclamped, 0f, 1f);
        var toWorld = Quat.Euler(s.rotateScreenToWorld);
        switch (s.stiffness)
        {
            case JoystickSettings.Stiffness.None:
                k = k.ClampMinExtreme(s.deviationExtremes.X, 0f).ClampMaxExtreme(s.deviationExtremes.Y, 1f);
                deviationNormalized = k;
                direction *= k;
                worldDirection = Vector3.Transform(new Vector3(direction, 0f), toWorld);
                break;
            case JoystickSettings.Stiffness.Semi:
                worldDirection = Vector3.Transform(new Vector3(direction, 0f), toWorld);
                deviationNormalized = k;
                direction *= k;
                break;
            default:
                deviationNormalized = 1f;
                worldDirection = Vector3.Transform(new Vector3(direction, 0f), toWorld);
                break;
        }
        screenDirection = direction;
        deviation = radius * deviationNormalized;
    }

    /// <summary>
    /// Keeps <paramref name="direction"/> within the signed angle range from <paramref name="origin"/>
    /// (counter-clockwise positive, degrees); outside it, the direction moves onto the nearer bound.
    /// </summary>
    public static Vector2 ClampAngle(Vector2 direction, Vector2 origin, Vector2 angleMinMax)
    {
        float angle = SignedAngle(origin, direction);
        float bound;
        if (angle < angleMinMax.X) bound = angleMinMax.X;
        else if (angle > angleMinMax.Y) bound = angleMinMax.Y;
        else return direction;
        float originLength = origin.Length();
        if (originLength < MinLength) return direction;
        float a = bound * 0.017453292f;
        var o = origin / originLength;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/>, positive counter-clockwise; 0 for a zero vector.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float lengths = from.Length() * to.Length();
        if (lengths < 1e-15f) return 0f;
        float unsigned = MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * 57.29578f;
        return from.X * to.Y - from.Y * to.X >= 0f ? unsigned : -unsigned;
    }

    protected override void ActivateInternal()
    {
        lastScreenDirection = settings.defaultDirection;
        _callbacks.Add(eventCatcher.onDown.On(OnDown).When(() => enabled));
        _callbacks.Add(eventCatcher.onUp.On(OnUp).Priority(10000));
    }

    protected override void DeactivateInternal()
    {
        Unsubscribe();
        if (_pointerData is not null) Release();
    }

    private void Unsubscribe()
    {
        foreach (var callback in _callbacks) callback.Off();
        _callbacks.Clear();
    }

    private void Release()
    {
        _pointerData = null;
        down = false;
        active = false;
        onUp.Dispatch();
    }

    private float CanvasScale()
    {
        var canvas = eventCatcher.canvas;
        return canvas ? canvas.ScaleFactor : 1f;
    }
}
