using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Tests.GameSceneUi;

/// <summary>Reads a saved window picture and checks it by its pixels.</summary>
internal static class Picture
{
    public static Texture2D Load(string path)
    {
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)));
        return image;
    }

    /// <summary>More than <paramref name="colours"/> distinct colours (in steps of 16 per channel): not blank, not flat.</summary>
    public static void AssertLively(Texture2D image, int colours)
    {
        int distinct = Colours(image);
        Assert.True(distinct > colours, $"Only {distinct} colours: the picture looks blank or flat.");
    }

    /// <summary>The distinct colours of every third row and column, in steps of 16 per channel.</summary>
    public static int Colours(Texture2D image)
    {
        var distinct = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 3)
            for (var x = 0; x < image.Width; x += 3)
            {
                var c = image.GetPixel32(x, y);
                distinct.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
            }
        return distinct.Count;
    }

    /// <summary>
    /// The part of the pixels inside <paramref name="rect"/> (bottom-left origin, as the picture) within 40 of
    /// <paramref name="color"/>, reading every <paramref name="step"/>th row and column.
    /// </summary>
    public static float Share(Texture2D image, Rect rect, Color color, int step = 1)
    {
        int near = 0, all = 0;
        for (int y = (int)MathF.Ceiling(rect.YMin); y < (int)rect.YMax && y < image.Height; y += step)
            for (int x = (int)MathF.Ceiling(rect.XMin); x < (int)rect.XMax && x < image.Width; x += step)
            {
                all++;
                if (Near(image.GetPixel32(x, y), color, 40)) near++;
            }
        return all == 0 ? 0f : near / (float)all;
    }

    /// <summary>How many pixels of every second row and column pass <paramref name="test"/>.</summary>
    public static int Count(Texture2D image, Func<Color32, bool> test)
    {
        var n = 0;
        for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
                if (test(image.GetPixel32(x, y))) n++;
        return n;
    }

    /// <summary>How many pixels of every second row and column inside the box (bottom-left origin, as the picture) pass <paramref name="test"/>.</summary>
    public static int Count(Texture2D image, Func<Color32, bool> test, int left, int right, int bottom, int top)
    {
        var n = 0;
        for (var y = Math.Max(0, bottom); y < Math.Min(image.Height, top); y += 2)
            for (var x = Math.Max(0, left); x < Math.Min(image.Width, right); x += 2)
                if (test(image.GetPixel32(x, y))) n++;
        return n;
    }

    public static bool Near(Color32 c, Color expected, int tolerance = 40) =>
        Math.Abs(c.R - expected.R * 255f) < tolerance && Math.Abs(c.G - expected.G * 255f) < tolerance && Math.Abs(c.B - expected.B * 255f) < tolerance;
}
