using Engine.Mathematics;

namespace QueltCore.Tools.Extensions;

public static class ColorExtensions
{
    /// <summary>The colour with its alpha replaced.</summary>
    public static Color SetAlpha(this Color color, float alpha) => new(color.R, color.G, color.B, alpha);
}
