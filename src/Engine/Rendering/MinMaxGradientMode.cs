namespace Engine.Rendering;

public enum MinMaxGradientMode
{
    Color,
    Gradient,
    TwoColors,
    /// <summary>A random point of the gradient per particle.</summary>
    RandomColor,
}
