using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Turns <see cref="target"/> in its own space while a pointer drags over this object's UI area, and lets the
/// spin coast out after the release. Horizontal drag feeds the axes in <see cref="_xRotates"/>, vertical drag those
/// in <see cref="_yRotates"/>.
/// </summary>
public class DragToRotate : TinyBehaviourUpdate, IPointerDownHandler, IPointerUpHandler
{
    public Transform? _target;
    public Axis3D _xRotates;
    public Axis3D _yRotates;
    public float _damp = 5f;
    public float _sensitivity = 0.5f;
    public float _maxDeltaMagnitude = 5f;
    [NonSerialized] private PointerEventData? _pointer;
    [NonSerialized] private Vector2 _lastDelta;

    public Transform? target
    {
        get => _target;
        set => _target = value;
    }

    public void OnPointerDown(PointerEventData eventData) => _pointer = eventData;

    public void OnPointerUp(PointerEventData eventData) => _pointer = null;

    /// <summary>The Euler angles a drag of <paramref name="delta"/> pixels turns by.</summary>
    public Vector3 DeltaToAngles(Vector2 delta)
    {
        var angles = Vector3.Zero;
        if (_xRotates.HasFlag(Axis3D.X)) angles.X += delta.X;
        if (_xRotates.HasFlag(Axis3D.Y)) angles.Y -= delta.X;
        if (_xRotates.HasFlag(Axis3D.Z)) angles.Z += delta.X;
        if (_yRotates.HasFlag(Axis3D.X)) angles.X -= delta.Y;
        if (_yRotates.HasFlag(Axis3D.Y)) angles.Y -= delta.Y;
        if (_yRotates.HasFlag(Axis3D.Z)) angles.Z += delta.Y;
        return angles * _sensitivity;
    }

    protected override void UpdateSelf(float dt)
    {
        if (!_target) return;
        if (_pointer is not null)
        {
            var delta = _pointer.Delta;
            if (delta.Length() > _maxDeltaMagnitude) delta = Vector2.Normalize(delta) * _maxDeltaMagnitude;
            _lastDelta = delta;
            var angles = Vec3.ClampMagnitude(DeltaToAngles(delta), _maxDeltaMagnitude);
            _target!.Rotate(angles, Space.Self);
            return;
        }
        if (_lastDelta == Vector2.Zero) return;
        var coast = DeltaToAngles(_lastDelta);
        _lastDelta = Vector2.Lerp(_lastDelta, Vector2.Zero, Mathf.Clamp01(_damp * dt));
        _target!.Rotate(coast, Space.Self);
    }
}
