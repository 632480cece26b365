using System.Numerics;
using QueltCore.Tools.Utils;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Places the children along a line whose gap can grow with each step, plus a sine wave across it. Inactive
/// children are skipped (and do not count as a step) unless <see cref="_includeInactive"/>.
/// </summary>
public class LineArrangeChildren : TinyBehaviourArrange
{
    public bool _includeInactive = true;
    public Vector3 _start;
    public Vector3 _axis;
    public float _gap;
    public float _gapOffsetPerStep;
    public Vector3 _waveAxis;
    public float _waveFrequency = 1f;
    public float _waveOffset;

    protected override void ValidateInternal(bool animate)
    {
        int i = 0;
        for (int k = 0; k < Transform.ChildCount; k++)
        {
            var child = Transform.GetChild(k);
            if (!_includeInactive && !child.GameObject.ActiveSelf) continue;
            child.LocalPosition = ArrangeUtils.LineChildArrange(i, _start, _axis, _gap, _gapOffsetPerStep)
                + ArrangeUtils.WaveChildArrange(i, _waveAxis, _waveFrequency, _waveOffset);
            i++;
        }
    }
}
