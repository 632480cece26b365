using Engine.Mathematics;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Ping-pongs one local coordinate between <see cref="_min"/> and <see cref="_max"/> at <see cref="_speed"/> units
/// per second, starting from where it is and heading for <see cref="_max"/> first. An axis value naming no single
/// axis fails when the component starts, and the object then stays still.
/// </summary>
public class BackAndForthMovement : TinyBehaviourUpdate
{
    public float _min = -5f;
    public float _max = 5f;
    public Axis3D _axis = Axis3D.X;
    public float _speed = 1f;
    [NonSerialized] private float _time;
    [NonSerialized] private int _component = -1;

    protected override void Start()
    {
        _component = _axis switch
        {
            Axis3D.X => 0,
            Axis3D.Y => 1,
            Axis3D.Z => 2,
            _ => throw new ArgumentOutOfRangeException(nameof(_axis), _axis, "One axis must be chosen."),
        };
        _time = Transform.LocalPosition[_component] - _min;
    }

    protected override void UpdateSelf(float dt)
    {
        if (_component < 0) return;
        _time += _speed * dt;
        float length = _max - _min;
        float u = Mathf.Repeat(_time, 2f * length);
        var position = Transform.LocalPosition;
        position[_component] = _min + length - MathF.Abs(u - length);
        Transform.LocalPosition = position;
    }
}
