using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A particle colour: one colour, a gradient over normalised time, a random blend between two colours, or a random
/// point of a gradient. <see cref="Color"/> sets one constant without changing the mode: the colour, both colours
/// (two colours) or a flat gradient (gradient modes), so every draw gives it.
/// </summary>
public struct MinMaxGradient
{
    public MinMaxGradient(Color color)
    {
        Mode = MinMaxGradientMode.Color;
        ColorMin = ColorMax = color;
    }

    public MinMaxGradient(Color min, Color max)
    {
        Mode = MinMaxGradientMode.TwoColors;
        ColorMin = min;
        ColorMax = max;
    }

    public MinMaxGradient(Gradient gradient, bool random = false)
    {
        ArgumentNullException.ThrowIfNull(gradient);
        Mode = random ? MinMaxGradientMode.RandomColor : MinMaxGradientMode.Gradient;
        Gradient = gradient;
        ColorMin = ColorMax = Color.White;
    }

    public MinMaxGradientMode Mode { get; set; }

    public Color ColorMin { get; set; }

    public Color ColorMax { get; set; }

    public Gradient? Gradient { get; set; }

    public Color Color
    {
        readonly get => Mode is MinMaxGradientMode.Gradient or MinMaxGradientMode.RandomColor
            ? Gradient?.Evaluate(0f) ?? ColorMax
            : ColorMax;
        set
        {
            ColorMin = ColorMax = value;
            if (Mode is MinMaxGradientMode.Gradient or MinMaxGradientMode.RandomColor) Gradient = Gradient.Flat(value);
        }
    }

    /// <summary>The colour at normalised time <paramref name="time"/> for a random draw <paramref name="random"/> (0..1).</summary>
    public readonly Color Evaluate(float time, float random) => Mode switch
    {
        MinMaxGradientMode.TwoColors => Color.LerpUnclamped(ColorMin, ColorMax, random),
        MinMaxGradientMode.Gradient => Gradient?.Evaluate(time) ?? Color.White,
        MinMaxGradientMode.RandomColor => Gradient?.Evaluate(random) ?? Color.White,
        _ => ColorMax,
    };

    public static implicit operator MinMaxGradient(Color color) => new(color);
}
