using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.HexSphere;

namespace QueltCore.Content.HexSphere;

/// <summary>
/// The demo's generated pictures: the tile textures (a flat tile's polygon with a darker rim; a prism's top with a
/// rim above its walls, which darken towards the ground), one material per terrain for flat and for raised tiles,
/// and the pointer's six sprites (rings and marks in white, tinted where they show). Each scene build makes its own.
/// </summary>
public sealed class HexSphereArt
{
    private const int Size = 128;

    public HexSphereArt()
    {
        FlatHex = Materials(Texture("HexTileFlat", Polygon(TilePrism.FlatUvs(6), 0f)), "Flat");
        FlatPent = Materials(Texture("PentTileFlat", Polygon(TilePrism.FlatUvs(5), 0f)), "Flat");
        RaisedHex = Materials(Texture("HexTilePrism", Polygon(TilePrism.HexUvs()[..6], WallTop)), "Raised");
        RaisedPent = Materials(Texture("PentTilePrism", Polygon(TilePrism.PentUvs()[..5], WallTop)), "Raised");
        Pointers =
        [
            Sprite("PointerTile", (x, y) => Ring(x, y, 0.78f, 0.95f) * Dashes(x, y, 6)),
            Sprite("PointerSelected", (x, y) => MathF.Max(Ring(x, y, 0.7f, 0.95f), Disc(x, y, 0.25f))),
            Sprite("PointerBusy", (x, y) => Ring(x, y, 0.6f, 0.95f) * Dashes(x, y, 3)),
            Sprite("PointerBuildOk", (x, y) => Ring(x, y, 0.8f, 0.95f)),
            Sprite("PointerBuildInvalid", (x, y) => MathF.Max(Ring(x, y, 0.8f, 0.95f), Cross(x, y))),
            Sprite("PointerTargeted", (x, y) => MathF.Max(Ring(x, y, 0.55f, 0.7f), Cross(x, y) * (Radius(x, y) > 0.75f ? 1f : 0f))),
        ];
    }

    /// <summary>By terrain group, for flat and raised hexagons and pentagons.</summary>
    public Material[] FlatHex { get; }

    public Material[] FlatPent { get; }

    public Material[] RaisedHex { get; }

    public Material[] RaisedPent { get; }

    /// <summary>By <see cref="PointerStatus"/>.</summary>
    public Sprite[] Pointers { get; }

    private static Material[] Materials(Texture2D texture, string kind)
    {
        var terrains = HexSphereLook.Terrains;
        var result = new Material[terrains.Length];
        for (int i = 0; i < terrains.Length; i++)
            result[i] = new Material($"{terrains[i].Name} {kind}") { Color = terrains[i].Color, MainTexture = texture };
        return result;
    }

    // Texture rows below this are a prism's walls.
    private const float WallTop = 0.6f;
    private const float Rim = 0.84f;

    /// <summary>
    /// The face polygon (its corners' texture coordinates) light with a darker rim along its edges; below
    /// <paramref name="wallTop"/> the walls, lighter towards their top.
    /// </summary>
    private static Func<float, float, Color> Polygon(Vector2[] corners, float wallTop)
    {
        var centre = Vector2.Zero;
        foreach (var c in corners) centre += c;
        centre /= corners.Length;
        var normals = new Vector2[corners.Length];
        var reach = new float[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            var edge = corners[(i + 1) % corners.Length] - corners[i];
            var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            if (Vector2.Dot(normal, corners[i] - centre) < 0f) normal = -normal;
            normals[i] = normal;
            reach[i] = Vector2.Dot(normal, corners[i] - centre);
        }
        return (u, v) =>
        {
            if (v < wallTop) return Grey(0.5f + 0.3f * v / wallTop);
            var p = new Vector2(u, v) - centre;
            float depth = 0f;
            for (int i = 0; i < normals.Length; i++) depth = MathF.Max(depth, Vector2.Dot(normals[i], p) / reach[i]);
            return Grey(depth > Rim ? 0.72f : 1f);
        };
    }

    private static Texture2D Texture(string name, Func<float, float, Color> pixel)
    {
        var texture = Texture2D.Drawn(Size, Size, t =>
        {
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    t.SetPixel(x, y, pixel((x + 0.5f) / Size, (y + 0.5f) / Size));
        });
        texture.Name = name;
        return texture;
    }

    private static Sprite Sprite(string name, Func<float, float, float> alpha)
    {
        var texture = Texture2D.Drawn(Size, Size, t =>
        {
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    t.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(alpha((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f), 0f, 1f)));
        });
        texture.Name = name;
        var sprite = Engine.Rendering.Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f), Size);
        sprite.Name = name;
        return sprite;
    }

    private static Color Grey(float g) => new(g, g, g, 1f);

    private static float Radius(float x, float y) => MathF.Sqrt(x * x + y * y);

    // Anti-aliased over about one pixel of the 128-pixel picture (2/128 in these units).
    private static float Ring(float x, float y, float inner, float outer)
    {
        float r = Radius(x, y);
        return Math.Clamp(MathF.Min(outer - r, r - inner) * 64f + 0.5f, 0f, 1f);
    }

    private static float Disc(float x, float y, float radius) => Math.Clamp((radius - Radius(x, y)) * 64f + 0.5f, 0f, 1f);

    private static float Dashes(float x, float y, int count)
    {
        float turn = (MathF.Atan2(y, x) / (2f * MathF.PI) + 1f) * count;
        return turn - MathF.Floor(turn) < 0.6f ? 1f : 0f;
    }

    private static float Cross(float x, float y)
    {
        float d = MathF.Min(MathF.Abs(x - y), MathF.Abs(x + y)) / MathF.Sqrt(2f);
        return Radius(x, y) < 0.7f ? Math.Clamp((0.09f - d) * 64f, 0f, 1f) : 0f;
    }
}
