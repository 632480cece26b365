using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace QueltCore.Content.Currencies;

/// <summary>
/// The icons the currencies' icon codes name in rich text ("&lt;sprite name=coin&gt;", "&lt;sprite name=gem&gt;"),
/// filed in the default text atlas: a gold coin with a raised rim and a cut gem, 64 pixels square, drawn the first
/// time a text shows them. <see cref="Register"/> is safe to call more than once.
/// </summary>
public static class CurrencyTextIcons
{
    public const string CoinName = "coin";
    public const string GemName = "gem";

    public static readonly Color CoinGold = new(1f, 0.8f, 0.2f, 1f);
    public static readonly Color GemTeal = new(0.3f, 0.85f, 0.75f, 1f);

    private const int Size = 64;

    public static TextSpriteAsset Register()
    {
        var atlas = TextSpriteAsset.Default ??= new TextSpriteAsset { Name = "Text Icons" };
        if (atlas.Find(CoinName, -1) is null) atlas.Register(CoinName, Make("TextIconCoin", Coin));
        if (atlas.Find(GemName, -1) is null) atlas.Register(GemName, Make("TextIconGem", Gem));
        return atlas;
    }

    private static Sprite Make(string name, Func<Vector2, Color> shade)
    {
        var texture = Texture2D.Drawn(Size, Size, t =>
        {
            for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                t.SetPixel(x, y, shade(new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f)));
        });
        texture.Name = name;
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f));
        sprite.Name = name;
        return sprite;
    }

    // p runs from -1 to 1 across the icon, y up.
    private static Color Coin(Vector2 p)
    {
        float r = p.Length();
        float alpha = Math.Clamp((0.96f - r) * 24f, 0f, 1f);
        var c = Color.Lerp(CoinGold * 0.8f, CoinGold, 0.5f + 0.5f * p.Y);
        if (r > 0.78f) c = CoinGold * 0.7f;
        else if (r > 0.62f && r < 0.7f) c = Color.Lerp(c, Color.White, 0.45f);
        if (MathF.Abs(p.X) < 0.1f && MathF.Abs(p.Y) < 0.38f) c = Color.Lerp(c, new Color(0.6f, 0.4f, 0.05f, 1f), 0.8f);
        return new Color(c.R, c.G, c.B, alpha);
    }

    private static Color Gem(Vector2 p)
    {
        // A diamond, lit from the top left, with one bright facet.
        float d = MathF.Abs(p.X) * 1.15f + MathF.Abs(p.Y);
        float alpha = Math.Clamp((0.95f - d) * 24f, 0f, 1f);
        var c = Color.Lerp(GemTeal * 0.65f, GemTeal, 0.5f + 0.35f * (p.Y - p.X));
        if (p.Y > 0.05f && MathF.Abs(p.X) < 0.3f && d < 0.6f) c = Color.Lerp(c, Color.White, 0.5f);
        return new Color(c.R, c.G, c.B, alpha);
    }
}
