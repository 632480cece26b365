using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The one system font every text drawer of the window uses (scene labels, UI canvases, the immediate-mode GUI):
/// found and loaded on first use, freed by <see cref="Unload"/> when the window closes.
/// </summary>
internal static class SharedFont
{
    private static Font s_font;
    private static bool s_loaded;
    private static bool s_owned;

    /// <summary>Finds and loads the font; a seam for tests that count loads.</summary>
    internal static Func<(Font Font, bool Owned)> Loader { get; set; } = FontLocator.Load;

    public static Font Font
    {
        get
        {
            if (!s_loaded)
            {
                (s_font, s_owned) = Loader();
                s_loaded = true;
            }
            return s_font;
        }
    }

    public static void Unload()
    {
        if (s_loaded && s_owned) Raylib.UnloadFont(s_font);
        s_loaded = false;
        s_owned = false;
    }
}
