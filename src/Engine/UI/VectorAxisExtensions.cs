using System.Numerics;

namespace Engine.UI;

/// <summary>Axis-indexed access to 2-vectors (0 = x, 1 = y) for layout code that runs per axis.</summary>
internal static class VectorAxisExtensions
{
    public static float Get(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(this Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
