/*
 * Supplies ValueOps with Vector4 arithmetic over all four components; Repeat scales a delta by a
 * whole count, so zero times gives no movement.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector4Ops : ValueOps<Vector4>
{
    public override Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * t;
    public override Vector4 Add(Vector4 a, Vector4 delta) => a + delta;
    public override Vector4 Difference(Vector4 from, Vector4 to) => to - from;
    public override Vector4 Repeat(Vector4 delta, int times) => delta * times;
    public override float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);
}
