/*
 * Supplies the float arithmetic for blending, accumulating and measuring tween values.
 */
namespace Engine.Tweening;

internal sealed class FloatOps : ValueOps<float>
{
    /// <summary>
    /// t is not clamped, so an overshooting ease passes b: from 10 to 20, t = 1.1 gives 21.
    /// </summary>
    public override float Lerp(float a, float b, float t) => a + (b - a) * t;
    public override float Add(float a, float delta) => a + delta;
    public override float Difference(float from, float to) => to - from;
    public override float Repeat(float delta, int times) => delta * times;
    public override float Distance(float a, float b) => MathF.Abs(b - a);
}
