using System.Numerics;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Waves one local vector channel of the object along <see cref="_axis"/> on a sine: around the value it had when
/// the component started with <see cref="_applyOrigin"/>, else around zero.
/// </summary>
public abstract class WaveBehaviour : TinyBehaviourUpdate
{
    public float _frequency;
    public float _amplitude;
    public float _offset;
    public Vector3 _axis;
    public bool _applyOrigin;
    [NonSerialized] private Vector3 _origin;
    [NonSerialized] private float _time;

    protected abstract Vector3 Channel { get; set; }

    protected override void Start() => _origin = Channel;

    protected override void UpdateSelf(float dt)
    {
        _time += dt;
        float w = _amplitude * MathF.Sin(_offset + _time * _frequency);
        Channel = (_applyOrigin ? _origin : Vector3.Zero) + _axis * w;
    }
}
