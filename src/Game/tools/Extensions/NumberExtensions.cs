using System.Numerics;
using Engine.Mathematics;

namespace QueltCore.Tools.Extensions;

/// <summary>
/// Conversions, wrapping, rounding, clamping, remapping and random draws on plain numbers.
/// Ratios are taken in single precision on purpose: balance values were tuned against float results.
/// Random draws use the engine's shared generator; "both included" integer ranges ask it for [min, max + 1).
/// </summary>
public static class NumberExtensions
{
    public static bool ToBool(this int value) => value > 0;

    public static int ToInt(this bool value) => value ? 1 : 0;

    /// <summary>Truncates toward zero, with the engine's rules for values beyond int and for NaN.</summary>
    public static int ToInt(this float value) => Mathf.ToInt(value);

    /// <summary>Rounds half to even (2.5 gives 2, -3.5 gives -4).</summary>
    public static int ToIntRound(this float value) => Mathf.RoundToInt(value);

    /// <summary>The largest integer not above <paramref name="t"/>; <paramref name="length"/> is ignored.</summary>
    public static int FloorToInt(this float t, int length) => Mathf.FloorToInt(t);

    /// <summary>Wraps <paramref name="t"/> into [0, length): 7 gives 2 and -1 gives 4 for length 5; length 0 gives 0.</summary>
    public static int Repeat(this int t, int length)
    {
        if (length == 0)
            return 0;
        long turns = Mathf.FloorToInt((float)t / length);
        long wrapped = t - length * turns;
        return (int)(wrapped < 0 ? 0 : wrapped > length ? length : wrapped);
    }

    /// <summary><see cref="Repeat(int, int)"/> of the whole steps in <paramref name="value"/>.</summary>
    public static int Repeat(this int value, int length, int step) => Repeat(Mathf.FloorToInt((float)value / step), length);

    public static int RoundToNearest(this int num, int nearest) => RoundToNearestInt(num, nearest);

    /// <summary>The multiple of <paramref name="nearest"/> closest to <paramref name="num"/>; halves go to the even multiple (25 to 10 gives 20).</summary>
    public static int RoundToNearestInt(this float num, int nearest) => unchecked(nearest * Mathf.RoundToInt(num / nearest));

    public static float RoundToNearest(this float num, float nearest) => MathF.Round(num / nearest) * nearest;

    public static double RoundToNearest(this double num, float nearest) => Math.Round(num / nearest) * nearest;

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(this float num) => Mathf.Sign(num);

    /// <summary>Maps <paramref name="num"/> from [iMin, iMax] to [output.X, output.Y]; outside the input range it gives the nearer end.</summary>
    public static float Remap(this float num, float iMin, float iMax, Vector2 output) => RemapClamped(num, iMin, iMax, output.X, output.Y);

    public static float Remap(this float num, Vector2 input, float oMin, float oMax) => RemapClamped(num, input.X, input.Y, oMin, oMax);

    public static float Remap(this float num, Vector2 input, Vector2 output) => RemapClamped(num, input.X, input.Y, output.X, output.Y);

    public static float Abs(this float num) => MathF.Abs(num);

    /// <summary>|a - b|; taken directly so huge or tiny differences don't overflow or vanish in a square.</summary>
    public static float DistanceTo(this float a, float b) => MathF.Abs(a - b);

    /// <summary>The lower bound is tested first, so <paramref name="min"/> wins when it is above <paramref name="max"/>.</summary>
    public static int Clamp(this int v, int min, int max) => v < min ? min : v > max ? max : v;

    public static int Clamp(this int v, (int X, int Y) minMax) => Clamp(v, minMax.X, minMax.Y);

    public static float Clamp(this float v, Vector2 minMax) => v < minMax.X ? minMax.X : v > minMax.Y ? minMax.Y : v;

    /// <summary>True when the value lies between the bounds, both included; the bounds may come in either order.</summary>
    public static bool IsBetweenRange(this float thisValue, float value1, float value2) =>
        MathF.Min(value1, value2) <= thisValue && thisValue <= MathF.Max(value1, value2);

    public static bool IsBetweenRange(this int thisValue, int value1, int value2) =>
        Math.Min(value1, value2) <= thisValue && thisValue <= Math.Max(value1, value2);

    /// <summary>A random integer from thisValue - delta to thisValue + delta, both included.</summary>
    public static int RandomDelta(this int thisValue, int delta) => Rand.Range(thisValue - delta, thisValue + delta + 1);

    /// <summary>A random integer from <paramref name="from"/> to thisValue, both included.</summary>
    public static int RandomFrom(this int thisValue, int from) => Rand.Range(from, thisValue + 1);

    /// <summary>A random integer from thisValue to <paramref name="to"/>, both included.</summary>
    public static int RandomTo(this int thisValue, int to) => Rand.Range(thisValue, to + 1);

    /// <summary>A random integer from 0 to thisValue, both included.</summary>
    public static int RandomFromZero(this int thisValue) => Rand.Range(0, thisValue + 1);

    /// <summary>A random integer from -thisValue to thisValue, both included.</summary>
    public static int RandomFromNegative(this int thisValue) => Rand.Range(-thisValue, thisValue + 1);

    public static float RandomFromZero(this float thisValue) => Rand.Range(0f, thisValue);

    public static float RandomFromNegative(this float thisValue) => Rand.Range(-thisValue, thisValue);

    /// <summary>The larger of the two: the value never goes below <paramref name="value"/>.</summary>
    public static float MinClamp(this float thisValue, float value) => Math.Max(thisValue, value);

    public static int MinClamp(this int thisValue, int value) => Math.Max(thisValue, value);

    public static double MinClamp(this double thisValue, double value) => Math.Max(thisValue, value);

    /// <summary>The smaller of the two: the value never goes above <paramref name="value"/>.</summary>
    public static float MaxClamp(this float thisValue, float value) => Math.Min(thisValue, value);

    public static int MaxClamp(this int thisValue, int value) => Math.Min(thisValue, value);

    public static double MaxClamp(this double thisValue, double value) => Math.Min(thisValue, value);

    /// <summary><paramref name="drop"/> when the value is below <paramref name="extreme"/>, else the value.</summary>
    public static float ClampMinExtreme(this float thisValue, float extreme, float drop) => thisValue < extreme ? drop : thisValue;

    /// <summary><paramref name="raise"/> when the value is above <paramref name="extreme"/>, else the value.</summary>
    public static float ClampMaxExtreme(this float thisValue, float extreme, float raise) => thisValue > extreme ? raise : thisValue;

    /// <summary>Clamped linear remap from [iMin, iMax] to [oMin, oMax].</summary>
    internal static float RemapClamped(float value, float iMin, float iMax, float oMin, float oMax)
    {
        float t = Mathf.Clamp01((value - iMin) / (iMax - iMin));
        return oMin + (oMax - oMin) * t;
    }
}
