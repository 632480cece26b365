using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Finds and loads a TrueType font on the system for screen text.</summary>
internal static class FontLocator
{
    /// <summary>The size glyphs are rasterised at; text is scaled from it.</summary>
    public const int BaseSize = 64;

    /// <summary>The system font with the Latin-1 range, or Raylib's own font (not owned) when none loads.</summary>
    public static (Font Font, bool Owned) Load()
    {
        var path = Find();
        if (path is not null)
        {
            var codepoints = new int[224];
            for (int i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return (font, true);
            }
            Log.Warning($"Could not load the font '{path}'; using the built-in one.");
        }
        return (Raylib.GetFontDefault(), false);
    }

    private static readonly string[] Preferred = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf"];
    private static readonly string[] Roots = ["/usr/share/fonts", "/usr/local/share/fonts", "/Library/Fonts", "C:\\Windows\\Fonts"];

    /// <summary>A preferred font if present, else the first .ttf found, else none.</summary>
    public static string? Find()
    {
        var all = new List<string>();
        foreach (var root in Roots)
        {
            if (!Directory.Exists(root)) continue;
            try { all.AddRange(Directory.EnumerateFiles(root, "*.ttf", SearchOption.AllDirectories)); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        foreach (var name in Preferred)
        {
            var hit = all.Find(p => string.Equals(Path.GetFileName(p), name, StringComparison.OrdinalIgnoreCase));
            if (hit is not null) return hit;
        }
        all.Sort(StringComparer.Ordinal);
        return all.Count > 0 ? all[0] : null;
    }
}
