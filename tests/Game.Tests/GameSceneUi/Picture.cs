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
        var distinct = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 3)
            for (var x = 0; x < image.Width; x += 3)
            {
                var c = image.GetPixel32(x, y);
                distinct.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
            }
        Assert.True(distinct.Count > colours, $"Only {distinct.Count} colours: the picture looks blank or flat.");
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

    public static bool Near(Color32 c, Color expected, int tolerance) =>
        Math.Abs(c.R - expected.R * 255f) < tolerance && Math.Abs(c.G - expected.G * 255f) < tolerance && Math.Abs(c.B - expected.B * 255f) < tolerance;
}
