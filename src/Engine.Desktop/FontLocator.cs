namespace Engine.Desktop;

/// <summary>Finds a TrueType font on the system for screen text.</summary>
internal static class FontLocator
{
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
