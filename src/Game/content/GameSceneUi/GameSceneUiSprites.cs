using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Content.GameSceneUi;

/// <summary>
/// White shapes on a clear ground, tinted by the images that show them. Each template build draws its own, so no
/// texture outlives the host that drew it.
/// </summary>
public sealed class GameSceneUiSprites
{
    public Sprite Disc { get; } = Make("Disc", 64, (x, y) => Math.Clamp(32f - MathF.Sqrt(x * x + y * y), 0f, 1f));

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

    private static Sprite Make(string name, int size, Func<float, float, float> alpha)
    {
        // Drawn when first shown, not while the templates are built.
        var texture = Texture2D.Drawn(size, size, t =>
        {
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                    t.SetPixel(x, y, new Color(1f, 1f, 1f, alpha(x + 0.5f - size / 2f, y + 0.5f - size / 2f)));
        });
        texture.Name = name;
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f), size);
    }
}
