using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A particle value: one constant, a random value between two constants, or a curve (times a multiplier)
/// over the effect's or the particle's normalised time. <see cref="Constant"/> reads and writes the scalar the
/// current mode uses without changing the mode: the value (constant), both ends (two constants, so every draw
/// gives it) or the multiplier (curve).
/// </summary>
public struct MinMaxCurve
{
    public MinMaxCurve(float constant)
    {
        Mode = MinMaxCurveMode.Constant;
        ConstantMin = ConstantMax = constant;
        CurveMultiplier = 1f;
    }

    public MinMaxCurve(float min, float max)
    {
        Mode = MinMaxCurveMode.TwoConstants;
        ConstantMin = min;
        ConstantMax = max;
        CurveMultiplier = 1f;
    }

    public MinMaxCurve(float multiplier, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        Mode = MinMaxCurveMode.Curve;
        Curve = curve;
        CurveMultiplier = multiplier;
        ConstantMin = ConstantMax = multiplier;
    }

    public MinMaxCurveMode Mode { get; set; }

    public float ConstantMin { get; set; }

    public float ConstantMax { get; set; }

    public AnimationCurve? Curve { get; set; }

    public float CurveMultiplier { get; set; }

    public float Constant
    {
        readonly get => Mode == MinMaxCurveMode.Curve ? CurveMultiplier : ConstantMax;
        set
        {
            if (Mode == MinMaxCurveMode.Curve) CurveMultiplier = value;
            else ConstantMin = ConstantMax = value;
        }
    }

    /// <summary>The value at normalised time <paramref name="time"/> for a particle whose random draw is <paramref name="random"/> (0..1).</summary>
    public readonly float Evaluate(float time, float random) => Mode switch
    {
        MinMaxCurveMode.TwoConstants => ConstantMin + (ConstantMax - ConstantMin) * random,
        MinMaxCurveMode.Curve => (Curve?.Evaluate(time) ?? 1f) * CurveMultiplier,
        _ => ConstantMax,
    };

    public static implicit operator MinMaxCurve(float constant) => new(constant);
}
