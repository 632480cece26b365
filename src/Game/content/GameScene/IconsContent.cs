/*
 * Builds badge sprites on request and keeps them in a static cache keyed by name. A cache miss
 * wraps a drawing callback in a texture and stores the sprite at once, while the pixels come
 * later, when the callback runs. That callback visits each pixel, shades the disc and asks a shape
 * test whether the glyph covers that point.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Content.GameScene;

/// <summary>
/// Generated icons for weapons and upgrades: a round badge in the item's colour with a white glyph, 64 pixels
/// square with soft edges, made once per name and drawn the first time it is shown.
/// </summary>
public static class IconsContent
{
    /// <summary>
    /// A new value also needs an arm in InGlyph; without one it falls to the default and the badge
    /// shows a bare disc.
    /// </summary>
    public enum Glyph { Bullet, Beam, Drone, Grenade, Heart, Boots, Pick, Gem, Bar, Magnet, Glove }

    private const int Size = 64;
    private static readonly Dictionary<string, Sprite> s_icons = new();

    public static Sprite Badge(string name, Color color, Glyph glyph)
    {
        // The name alone is the key: asking again with another colour or glyph returns the first
        // sprite unchanged.
        if (s_icons.TryGetValue(name, out var sprite)) return sprite;
        // Drawn when first shown: most badges are made with the level's content at start-up and seen much later.
        var texture = Texture2D.Drawn(Size, Size, t => Draw(t, color, glyph));
        texture.Name = name;
        sprite = Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        s_icons[name] = sprite;
        return sprite;
    }

    private static void Draw(Texture2D texture, Color color, Glyph glyph)
    {
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // Pixel centres map to about -0.98 to 0.98 on both axes, with row 0 at the glyph's
            // bottom.
            var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
            float r = p.Length();
            // Alpha is 1 up to r = 0.928 and reaches 0 at 0.97, a fade of roughly 1.3 pixels; it
            // replaces the alpha of the colour passed in.
            float disc = Math.Clamp((0.97f - r) * 24f, 0f, 1f);
            var pixel = Color.Lerp(color * 0.75f, color, 0.5f + 0.5f * p.Y);
            if (r > 0.84f) pixel = Color.Lerp(pixel, Color.White, 0.35f);
            if (InGlyph(glyph, p)) pixel = Color.White;
            texture.SetPixel(x, y, new Color(pixel.R, pixel.G, pixel.B, disc));
        }
    }

    /// <summary>
    /// Shapes are unions of hard-edged tests in Draw's coordinates. Glove fingers are 0.14-wide
    /// columns, even ones filled: X = 0.05 gives column 2, white, while 0.2 gives column 3, a gap.
    /// </summary>
    private static bool InGlyph(Glyph glyph, Vector2 p) => glyph switch
    {
        Glyph.Bullet => (MathF.Abs(p.X) < 0.16f && p.Y > -0.45f && p.Y < 0.2f) || Vector2.Distance(p, new Vector2(0f, 0.2f)) < 0.16f,
        Glyph.Beam => MathF.Abs(p.X - p.Y * 0.35f) < 0.1f && MathF.Abs(p.Y) < 0.55f || (MathF.Abs(p.Y) < 0.08f && MathF.Abs(p.X) < 0.5f),
        Glyph.Drone => (MathF.Abs(p.Y) < 0.1f && MathF.Abs(p.X) < 0.55f) || Vector2.Distance(p, new Vector2(0f, -0.05f)) < 0.2f,
        Glyph.Grenade => Vector2.Distance(p, new Vector2(0f, -0.08f)) < 0.32f || (MathF.Abs(p.X) < 0.08f && p.Y > 0.2f && p.Y < 0.42f),
        Glyph.Heart => Vector2.Distance(p, new Vector2(-0.17f, 0.12f)) < 0.2f || Vector2.Distance(p, new Vector2(0.17f, 0.12f)) < 0.2f
            || (p.Y < 0.12f && p.Y > -0.45f && MathF.Abs(p.X) < (p.Y + 0.45f) * 0.95f),
        Glyph.Boots => (p.X > -0.3f && p.X < 0.05f && p.Y > -0.3f && p.Y < 0.4f) || (p.X > -0.3f && p.X < 0.4f && p.Y > -0.45f && p.Y < -0.2f),
        Glyph.Pick => MathF.Abs(p.X + p.Y) < 0.1f && MathF.Abs(p.X - p.Y) < 0.9f || (MathF.Abs(p.X - p.Y - 0.3f) < 0.1f && MathF.Abs(p.X + p.Y - 0.3f) < 0.45f),
        Glyph.Gem => MathF.Abs(p.X) + MathF.Abs(p.Y - 0.05f) * 0.8f < 0.42f,
        Glyph.Bar => MathF.Abs(p.Y) < 0.17f && MathF.Abs(p.X) < 0.5f - (p.Y + 0.17f) * 0.5f,
        Glyph.Magnet => (MathF.Abs(p.X) > 0.15f && MathF.Abs(p.X) < 0.38f && p.Y > -0.1f && p.Y < 0.45f)
            || (p.Y <= -0.1f && p.Length() < 0.38f && p.Length() > 0.15f),
        Glyph.Glove => (p.X > -0.28f && p.X < 0.28f && p.Y > -0.4f && p.Y < 0.15f) || (p.X > -0.28f && p.X < 0.28f && p.Y >= 0.15f && p.Y < 0.45f && ((int)((p.X + 0.28f) / 0.14f) % 2 == 0))
            || (p.X < -0.28f && p.X > -0.48f && p.Y > -0.2f && p.Y < 0.1f),
        _ => false,
    };
}
