using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Content.Windows;

namespace QueltCore.Content.MenuScene;

/// <summary>
/// The menu's generated pictures: shapes in white or grey, tinted by the images that show them (the tabs' two
/// backgrounds carry their own colours). Each scene build makes its own, so no texture outlives its host; each is
/// drawn the first time it is shown.
/// </summary>
public sealed class MenuSprites
{
    /// <summary>A rounded rectangle, for panels, pills and buttons.</summary>
    public Sprite Rounded { get; } = Make("MenuRounded", 96, 96, (x, y) => White(RoundedCoverage(x, y, 48f, 48f, 22f)));

    /// <summary>A lit sphere: bright toward the upper left, darker at the rim.</summary>
    public Sprite Planet { get; } = Make("MenuPlanet", 256, 256, PlanetPixel);

    /// <summary>A soft round glow, clear at the edge.</summary>
    public Sprite Glow { get; } = Make("MenuGlow", 128, 128, (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y) / 64f;
        float a = Math.Clamp(1f - r, 0f, 1f);
        return new Color(1f, 1f, 1f, a * a);
    });

    public Sprite Disc { get; } = DrawnSprite.Disc("MenuDisc", 64);

    /// <summary>A ring, the shackle of the lock.</summary>
    public Sprite Ring { get; } = Make("MenuRing", 64, 64, (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        return White(Math.Clamp(Math.Min(31f - r, r - 20f), 0f, 1f));
    });

    /// <summary>An arrow head pointing right.</summary>
    public Sprite Chevron { get; } = Make("MenuChevron", 64, 64, (x, y) =>
    {
        float d = MathF.Abs(MathF.Abs(y) - (14f - x)) ;
        return White(Math.Clamp(7f - d, 0f, 1f) * (x > -14f && x < 16f ? 1f : 0f));
    });

    /// <summary>The selected tab: a warm panel lighter at the top.</summary>
    public Sprite TabSelected { get; } = Make("MenuTabOn", 96, 96, (x, y) => Tinted(MenuLook.TabOn, y, RoundedCoverage(x, y, 48f, 48f, 26f)));

    /// <summary>A tab not selected: a dark panel lighter at the top.</summary>
    public Sprite TabDeselected { get; } = Make("MenuTabOff", 96, 96, (x, y) => Tinted(MenuLook.TabOff, y, RoundedCoverage(x, y, 48f, 48f, 26f)));

    private static Color White(float alpha) => new(1f, 1f, 1f, alpha);

    private static Color Tinted(Color color, float y, float alpha)
    {
        float light = 0.82f + 0.18f * (y / 48f);
        return new Color(color.R * light, color.G * light, color.B * light, alpha);
    }

    private static float RoundedCoverage(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        float qx = MathF.Abs(x) - (halfWidth - radius), qy = MathF.Abs(y) - (halfHeight - radius);
        float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length() + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }

    private static Color PlanetPixel(float x, float y)
    {
        var p = new Vector2(x, y) / 128f;
        float r = p.Length();
        float alpha = Math.Clamp((1f - r) * 128f, 0f, 1f);
        // Lambert-like light from the upper left, a band pattern for surface and a thin bright rim.
        float z = MathF.Sqrt(MathF.Max(0f, 1f - r * r));
        var normal = new Vector3(p.X, p.Y, z);
        float light = Math.Clamp(Vector3.Dot(normal, Vector3.Normalize(new Vector3(-0.45f, 0.55f, 0.7f))), 0f, 1f);
        float bands = 0.95f + 0.05f * MathF.Sin((p.Y * 7f + MathF.Sin(p.X * 5f) * 0.6f) * MathF.PI);
        float shade = (0.3f + 0.75f * light) * bands;
        if (r > 0.93f) shade = MathF.Max(shade, 0.85f);
        shade = Math.Clamp(shade, 0f, 1f);
        return new Color(shade, shade, shade, alpha);
    }

    private static Sprite Make(string name, int width, int height, Func<float, float, Color> pixel) =>
        DrawnSprite.Make(name, width, height, pixel);
}
