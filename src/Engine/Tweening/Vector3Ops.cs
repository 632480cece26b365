/*
 * Gives ValueOps its Vector3 arithmetic, where Add(from, Difference(from, to)) leads back to the
 * end value, up to float rounding, and Distance is the straight-line length.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector3Ops : ValueOps<Vector3>
{
    public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public override Vector3 Add(Vector3 a, Vector3 delta) => a + delta;
    public override Vector3 Difference(Vector3 from, Vector3 to) => to - from;
    public override Vector3 Repeat(Vector3 delta, int times) => delta * times;
    public override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
