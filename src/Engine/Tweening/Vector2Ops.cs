/*
 * Does the componentwise Vector2 arithmetic behind ValueOps; Lerp does not clamp t, so 1.5 runs
 * half the span past b.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector2Ops : ValueOps<Vector2>
{
    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public override Vector2 Add(Vector2 a, Vector2 delta) => a + delta;
    public override Vector2 Difference(Vector2 from, Vector2 to) => to - from;
    public override Vector2 Repeat(Vector2 delta, int times) => delta * times;
    public override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
