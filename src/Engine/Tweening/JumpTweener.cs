using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Moves to an end point while hopping <c>jumps</c> times: each hop is a parabola <c>power</c> high on the
/// world (or local) Y axis. The ease shapes the way along; the hops keep even timing.
/// </summary>
public sealed class JumpTweener : TransformOffsetTweener
{
    private float _power;
    private int _jumps = 1;

    internal void SetupJump(float power, int jumps)
    {
        _power = power;
        _jumps = Math.Max(jumps, 1);
    }

    protected override void Prepare()
    {
        if (!_relative) SetEnd(EndValue - BaseValue);
        _relative = false;
    }

    protected override Vector3 Evaluate(int loop, float eased, float loopTime)
    {
        var v = base.Evaluate(loop, eased, loopTime);
        float u = _duration > 0f ? Math.Clamp(loopTime / _duration, 0f, 1f) : 1f;
        float phase = u * _jumps;
        float f = phase - MathF.Floor(phase);
        if (u >= 1f) f = 0f;
        v.Y += 4f * _power * f * (1f - f);
        return v;
    }

    protected override void ResetForPool()
    {
        base.ResetForPool();
        _power = 0f;
        _jumps = 1;
    }
}
