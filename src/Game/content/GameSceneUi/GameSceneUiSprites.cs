using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Content.Windows;

namespace QueltCore.Content.GameSceneUi;

/// <summary>
/// White shapes on a clear ground, tinted by the images that show them. Each template build draws its own, so no
/// texture outlives the host that drew it.
/// </summary>
public sealed class GameSceneUiSprites
{
    public Sprite Disc { get; } = DrawnSprite.Disc("Disc", 64);

    /// <summary>A five-pointed star.</summary>
    public Sprite Star { get; } = Make("Star", 96, StarCoverage);

    /// <summary>Clear in the middle, growing opaque toward every edge, for the screen-edge hit flash.</summary>
    public Sprite Edge { get; } = Make("Edge", 64, (x, y) =>
    {
        float d = MathF.Max(MathF.Abs(x), MathF.Abs(y)) / 32f;
        float t = Math.Clamp((d - 0.55f) / 0.45f, 0f, 1f);
        return t * t;
    });

    private static float StarCoverage(float x, float y)
    {
        // Inside test of the star polygon, with four samples per pixel for a soft edge.
        float inside = 0f;
        for (int s = 0; s < 4; s++)
        {
            float px = x + (s % 2 - 0.5f) * 0.5f, py = y + (s / 2 - 0.5f) * 0.5f;
            if (InStar(px, py, 46f, 20f)) inside += 0.25f;
        }
        return inside;
    }

    private static bool InStar(float x, float y, float outer, float inner)
    {
        // Even-odd test against the ten corners, points and valleys alternating, the first point straight up.
        bool inside = false;
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            var a = Corner(i, outer, inner);
            var b = Corner(j, outer, inner);
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static Vector2 Corner(int i, float outer, float inner)
    {
        float angle = MathF.PI / 2f + i * MathF.PI / 5f;
        float r = i % 2 == 0 ? outer : inner;
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    private static Sprite Make(string name, int size, Func<float, float, float> alpha) => DrawnSprite.White(name, size, alpha);
}
