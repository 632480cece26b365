/*
 * Does colour arithmetic with Color's own operators, while Distance measures the straight-line
 * length over four channels as a Vector4.
 */
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>Colours interpolate per channel, alpha included, unclamped.</summary>
internal sealed class ColorOps : ValueOps<Color>
{
    public override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    public override Color Add(Color a, Color delta) => a + delta;
    /// <summary>
    /// Start comes first: a channel going from 0.2 to 0.8 yields 0.6.
    /// </summary>
    public override Color Difference(Color from, Color to) => to - from;
    public override Color Repeat(Color delta, int times) => delta * times;
    public override float Distance(Color a, Color b) => System.Numerics.Vector4.Distance(a, b);
}
