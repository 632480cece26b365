using System.Numerics;
using Engine.Mathematics;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Makes a carried stack (the children; child 0 is the base and never moves) trail backwards along local Z in
/// proportion to the speed, more for higher items, and rock with a decaying swing after stopping. The last
/// position starts at the object's position when the component starts, so the first update sees no jump.
/// </summary>
public class ShiftStackWhileMoving : TinyBehaviourUpdate
{
    private const float StandingDistance = 0.01f;

    public float shiftMaxGap = 0.25f;
    public float shiftCurve = 1.5f;
    public float shiftMax = 4f;
    public float lerpSpeed = 6f;
    public float swayMultiplier = 2f;
    public float swayPhaseSpeed = 10f;
    public float swayDampSpeed = 0.925f;
    [NonSerialized] private Vector3 _lastPosition;
    [NonSerialized] private float _lastMoveSpeed;
    [NonSerialized] private float _swayAmount;
    [NonSerialized] private float _swayDamp;
    [NonSerialized] private float _swayPhase;

    protected override void Start() => _lastPosition = Transform.Position;

    protected override void UpdateSelf(float dt)
    {
        var position = Transform.Position;
        float moved = Vector3.Distance(position, _lastPosition);
        bool moving = moved >= StandingDistance;
        if (!moving)
        {
            _swayPhase += swayPhaseSpeed * dt;
            _swayAmount = swayMultiplier * _swayDamp * MathF.Sin(_swayPhase);
            _swayDamp *= swayDampSpeed;
        }
        else
        {
            _swayPhase = -MathF.PI / 2f;
            _swayDamp = MathF.Max(_lastMoveSpeed, 0.05f);
        }

        int count = Transform.ChildCount;
        if (count > 1)
        {
            float gap = MathF.Min(shiftMax / count, shiftMaxGap);
            float k = Mathf.Clamp01(lerpSpeed * dt);
            for (int i = 1; i < count; i++)
            {
                var child = Transform.GetChild(i);
                float s = -MathF.Pow(i, shiftCurve) * gap;
                float z = moving ? moved * s : s * _swayAmount;
                var local = child.LocalPosition;
                child.LocalPosition = Vector3.Lerp(local, local with { Z = z }, k);
            }
        }

        _lastPosition = position;
        _lastMoveSpeed = moved;
    }
}
