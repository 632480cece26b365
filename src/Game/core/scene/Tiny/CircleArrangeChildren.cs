/*
 * Rebuilds each child's local position and rotation from its index on every validation, then adds
 * the random jiggle, so repeated runs draw new jiggle without piling it up. Child i sits at
 * _angleOffset plus i steps, in degrees measured from local Z towards X.
 */
using System.Numerics;
using Engine.Mathematics;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Places the children on a circle about the local up axis, optionally turned to face out of or into it, with
/// optional random jiggle of position and angles.
/// </summary>
public class CircleArrangeChildren : TinyBehaviourArrange
{
    public enum Align
    {
        None = 0,
        Out = 1,
        In = 2,
    }

    public float _radius;
    public float _angleOffset;
    public Vector3 _offset;
    public Align _align;
    public bool _reverse;
    public Vector3 _offsetJiggle;
    public Vector3 _anglesJiggle;
    public bool _equalStep = true;
    public float _step;

    protected override void ValidateInternal(bool animate)
    {
        int n = Transform.ChildCount;
        if (n == 0) return;
        var centre = Transform.Position;
        // _reverse flips only the manual step; equal steps ignore it.
        float step = _equalStep ? 360f / n : (_reverse ? -_step : _step);
        for (int i = 0; i < n; i++)
        {
            var child = Transform.GetChild(i);
            // With 4 children, equal steps and no offsets, child 1 gets 90 degrees and lands at X
            // = _radius, Z = 0, within rounding.
            float theta = (_angleOffset + step * i) * Mathf.Deg2Rad;
            child.LocalPosition = new Vector3(MathF.Sin(theta) * _radius + _offset.X, _offset.Y, MathF.Cos(theta) * _radius + _offset.Z);
            // Facing reads the child's world position, so the new position must be set first;
            // jiggle comes later and does not alter the facing.
            child.LocalRotation = _align switch
            {
                Align.Out => Facing(centre - child.Position),
                Align.In => Facing(child.Position - centre),
                _ => Quaternion.Identity,
            };
            if (_offsetJiggle != Vector3.Zero) child.LocalPosition += Jiggle(_offsetJiggle);
            if (_anglesJiggle != Vector3.Zero) child.LocalEulerAngles += Jiggle(_anglesJiggle);
        }
    }

    /// <summary>
    /// A child within about 1e-6 units of the centre has no usable direction and gets the identity
    /// rotation.
    /// </summary>
    private static Quaternion Facing(Vector3 direction) =>
        direction.LengthSquared() > 1e-12f ? Quat.LookRotation(direction) : Quaternion.Identity;

    private static Vector3 Jiggle(Vector3 range)
    {
        float x = Rand.Range(-range.X, range.X);
        float y = Rand.Range(-range.Y, range.Y);
        float z = Rand.Range(-range.Z, range.Z);
        return new Vector3(x, y, z);
    }
}
