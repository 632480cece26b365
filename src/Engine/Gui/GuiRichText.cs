using Engine.Mathematics;
using Engine.UI;

namespace Engine.Gui;

/// <summary>
/// Rich text for the GUI: a text cut into pieces of one style each (split at its tags and at '\n'), kept per text
/// and base style so a text drawn every frame (a console line) is parsed once and drawn without allocating. The
/// cache is dropped whole when it grows past <see cref="CacheLimit"/> texts; <see cref="GuiState.Reset"/> clears it.
/// Icons have no GUI form and are left out.
/// </summary>
internal static class GuiRichText
{
    public const int CacheLimit = 512;

    /// <summary>One piece: its text, colour, size (GUI units), weight, and whether it starts a new line.</summary>
    public readonly record struct Piece(string Text, Color Color, float Size, bool Bold, bool NewLine);

    private readonly record struct Key(string Text, Color Color, float Size);

    private static readonly Dictionary<Key, Piece[]> s_cache = new();
    private static readonly List<TextRun> s_runs = new();
    private static readonly List<Piece> s_pieces = new();

    public static Piece[] Pieces(string text, Color baseColor, float baseSize)
    {
        var key = new Key(text, baseColor, baseSize);
        if (s_cache.TryGetValue(key, out var pieces)) return pieces;
        if (s_cache.Count >= CacheLimit) s_cache.Clear();
        RichTextParser.Parse(text, baseColor, baseSize, false, s_runs);
        s_pieces.Clear();
        bool newLine = false;
        foreach (var run in s_runs)
        {
            if (run.IsSprite) continue;
            int start = 0;
            while (true)
            {
                int nl = run.Text.IndexOf('\n', start);
                int end = nl < 0 ? run.Text.Length : nl;
                if (end > start || newLine)
                    s_pieces.Add(new Piece(start == 0 && end == run.Text.Length ? run.Text : run.Text[start..end], run.Color, run.Size, run.Bold, newLine));
                newLine = false;
                if (nl < 0) break;
                newLine = true;
                start = nl + 1;
            }
        }
        if (newLine) s_pieces.Add(new Piece("", baseColor, baseSize, false, true));
        pieces = s_pieces.ToArray();
        s_cache[key] = pieces;
        return pieces;
    }

    public static float Width(in Piece piece) => TextMeasurer.Current.MeasureWidth(piece.Text, piece.Size, piece.Bold);

    /// <summary>The widest line and the summed height of the lines (each as tall as its largest piece).</summary>
    public static (float Width, float Height) Measure(string text, Color baseColor, float baseSize)
    {
        var pieces = Pieces(text, baseColor, baseSize);
        float widest = 0f, height = 0f, line = 0f, lineHeight = GuiText.LineHeight(baseSize);
        bool any = false;
        foreach (var p in pieces)
        {
            if (p.NewLine)
            {
                widest = MathF.Max(widest, line);
                height += lineHeight;
                line = 0f;
                lineHeight = GuiText.LineHeight(baseSize);
            }
            line += Width(p);
            lineHeight = MathF.Max(lineHeight, GuiText.LineHeight(p.Size));
            any = true;
        }
        widest = MathF.Max(widest, line);
        height += any || pieces.Length == 0 ? lineHeight : 0f;
        return (widest, height);
    }

    public static void Clear() => s_cache.Clear();
}
