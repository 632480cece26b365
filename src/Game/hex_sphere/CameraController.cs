using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.HexSphere;

/// <summary>
/// An orbiting camera around <see cref="target"/>. Each frame one state runs: a target change (turns towards the new
/// target and zooms: out when the target is the world origin, in otherwise), a move to a point on the sphere (turns
/// about the origin towards it), or free input: the scroll wheel zooms, "Horizontal" and "Vertical" orbit by
/// <see cref="rotateSpeed"/> degrees a frame. A target change wins over a point move.
/// <para>Decide: the main camera's field of view stays within [<see cref="MinFieldOfView"/>,
/// <see cref="MaxFieldOfView"/>] in every state (target changes used to drive it to zero and below; a view of 180°
/// or more is no projection) and its orthographic size at least <see cref="MinOrthographicSize"/>. A mouse drag of
/// the left button, once it has moved <see cref="DragStartPixels"/> from where it was pressed, orbits too:
/// <see cref="dragSpeed"/> degrees a pixel, the surface following the pointer.</para>
/// </summary>
public class CameraController : Behaviour
{
    public const float MinFieldOfView = 5f;
    public const float MaxFieldOfView = 170f;
    public const float MinOrthographicSize = 1.5f;
    public const float OriginDistance = 15f;
    public const float DragStartPixels = 10f;

    public Transform? target;
    public float rotateSpeed = 1f;
    public float transitionSpeed = 1f;
    public bool invertHoriz;
    public bool invertVertical;
    public float dragSpeed = 0.3f;

    private Transform? _prevTarget;
    private bool _changingTarget;
    private Quaternion _targetRot;
    private Quaternion _prevRot;
    private bool _movingToPoint;
    private Vector3 _targetPos;
    private float _t;
    private float _maxZoomOut = 5f;
    private float _targetAngle;
    private Vector2 _pressAt;
    private Vector2 _lastMouse;
    private bool _dragging;

    public bool ChangingTarget => _changingTarget;

    public bool MovingToPoint => _movingToPoint;

    protected override void Start()
    {
        if (target) Transform.LookAt(target!.Position);
        _prevTarget = target;
    }

    public void setTarget(Transform newTarget)
    {
        target = newTarget;
        moveToNewTarget();
    }

    public void moveToNewTarget()
    {
        if (target == _prevTarget || !target) return;
        _targetRot = Quat.LookRotation(target!.Position - Transform.Position, Transform.Up);
        _prevRot = Transform.Rotation;
        _t = 0f;
        _changingTarget = true;
    }

    public void moveToPointOnSphere(Vector3 pos)
    {
        _targetAngle = Vec3.Angle(pos, Transform.Position);
        _t = _targetAngle * Time.DeltaTime / transitionSpeed;
        _prevRot = Transform.Rotation;
        _targetPos = pos;
        _movingToPoint = true;
    }

    protected override void Update()
    {
        if (_changingTarget) ChangeTarget();
        else if (_movingToPoint) MoveToPoint();
        else FreeInput();
    }

    private void ChangeTarget()
    {
        float step = Time.DeltaTime * transitionSpeed;
        _t += step;
        Transform.Rotation = Quat.Slerp(_prevRot, _targetRot, _t);
        bool atOrigin = target && target!.Position.LengthSquared() < 9.99999944e-11f;
        var camera = Camera.Main;
        if (camera)
        {
            float zoom = atOrigin ? step * 3f : -step * 3f;
            camera!.FieldOfView = ClampFieldOfView(camera.FieldOfView + zoom);
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize + zoom, MinOrthographicSize, Math.Max(MinOrthographicSize, _maxZoomOut));
        }
        if (atOrigin) Transform.Position = Vec3.Normalized(Transform.Position) * OriginDistance;
        if (_t >= 1f)
        {
            _changingTarget = false;
            _prevTarget = target;
        }
    }

    private void MoveToPoint()
    {
        float degrees = Time.DeltaTime * transitionSpeed * 25f;
        _targetAngle -= degrees;
        Transform.Position = Vec3.RotateTowards(Transform.Position, _targetPos, degrees * Mathf.Deg2Rad, 0f);
        Transform.LookAt(Vector3.Zero);
        if (_targetAngle <= 0f) _movingToPoint = false;
    }

    private void FreeInput()
    {
        float scroll = Engine.Input.Input.GetAxis("Mouse ScrollWheel");
        var camera = Camera.Main;
        if (camera && scroll != 0f)
        {
            float fov = scroll < 0f ? 5f : -2.5f;
            float size = scroll < 0f ? 1f : -1f;
            camera!.OrthographicSize = Math.Max(MinOrthographicSize, camera.OrthographicSize + size);
            camera.FieldOfView = ClampFieldOfView(camera.FieldOfView + fov);
        }
        if (!target) return;
        var pivot = target!.Position;
        float horizontal = Engine.Input.Input.GetAxis("Horizontal");
        if (horizontal != 0f) Transform.RotateAround(pivot, Transform.Up, (horizontal > 0f) != invertHoriz ? rotateSpeed : -rotateSpeed);
        float vertical = Engine.Input.Input.GetAxis("Vertical");
        if (vertical != 0f) Transform.RotateAround(pivot, Transform.Right, (vertical > 0f) != invertVertical ? -rotateSpeed : rotateSpeed);
        Drag(pivot);
    }

    private void Drag(Vector3 pivot)
    {
        var mouse = Engine.Input.Input.MousePosition;
        if (Engine.Input.Input.GetMouseButtonDown(0))
        {
            _pressAt = mouse;
            _dragging = false;
        }
        else if (Engine.Input.Input.GetMouseButton(0))
        {
            if (!_dragging && (mouse - _pressAt).Length() >= DragStartPixels) _dragging = true;
            var delta = mouse - _lastMouse;
            if (_dragging && delta != Vector2.Zero)
            {
                Transform.RotateAround(pivot, Transform.Up, delta.X * dragSpeed);
                Transform.RotateAround(pivot, Transform.Right, -delta.Y * dragSpeed);
            }
        }
        else _dragging = false;
        _lastMouse = mouse;
    }

    private static float ClampFieldOfView(float fov) => Math.Clamp(fov, MinFieldOfView, MaxFieldOfView);
}
