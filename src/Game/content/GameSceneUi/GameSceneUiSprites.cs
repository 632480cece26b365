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
            if (InStar(px, py, 46f, 19f)) inside += 0.25f;
        }
        return inside;
    }

    private static bool InStar(float x, float y, float outer, float inner)
    {
        float angle = MathF.Atan2(x, y);
        float sector = MathF.PI / 5f;
        float a = ((angle % (2f * sector)) + 2f * sector) % (2f * sector);
        float t = MathF.Abs(a - sector) / sector; // 1 at a point, 0 between points
        var tip = new Vector2(0f, outer);
        var valley = new Vector2(inner * MathF.Sin(sector), inner * MathF.Cos(sector));
        float r = MathF.Sqrt(x * x + y * y);
        // The edge from valley to tip, in the sector's own frame.
        float edge = Vector2.Lerp(valley, tip, t).Length();
        return r <= edge;
    }

    private static Sprite Make(string name, int size, Func<float, float, float> alpha)
    {
        var texture = new Texture2D(size, size) { Name = name };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha(x + 0.5f - size / 2f, y + 0.5f - size / 2f)));
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f), size);
    }
}
