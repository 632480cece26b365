using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Content.Windows;

/// <summary>
/// A sprite whose texture is drawn by a function of the pixel's centre, measured from the middle of the texture;
/// pivot in the middle, one unit per texture width. The texture is drawn when first shown, not when it is made, so
/// building a screen stays off its way to the first frame and a hidden screen's shapes are never drawn.
/// </summary>
public static class DrawnSprite
{
    public static Sprite Make(string name, int width, int height, Func<float, float, Color> pixel)
    {
        var texture = Texture2D.Drawn(width, height, t =>
        {
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    t.SetPixel(x, y, pixel(x + 0.5f - width / 2f, y + 0.5f - height / 2f));
        });
        texture.Name = name;
        return Sprite.Create(texture, new Rect(0f, 0f, width, height), new Vector2(0.5f), width);
    }

    /// <summary>A square white shape whose alpha <paramref name="alpha"/> gives, for images to tint.</summary>
    public static Sprite White(string name, int size, Func<float, float, float> alpha) =>
        Make(name, size, size, (x, y) => new Color(1f, 1f, 1f, alpha(x, y)));

    /// <summary>A white disc filling the square, its rim smoothed over one pixel.</summary>
    public static Sprite Disc(string name, int size) =>
        White(name, size, (x, y) => Math.Clamp(size / 2f - MathF.Sqrt(x * x + y * y), 0f, 1f));
}
