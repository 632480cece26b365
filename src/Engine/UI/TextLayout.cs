using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lays styled runs out in a box: explicit line breaks, greedy word wrap at blanks when wrapping (a word longer
/// than the line stands alone), alignment per line and for the block, and, with truncation, only the lines that
/// fit the height fully (the first line always shows). Line boxes are as high as their largest font
/// (measurer line height); lines advance by that height times the line spacing.
/// </summary>
public static class TextLayout
{
    private const float Slack = 0.001f;

    /// <summary>Lays out and fills <paramref name="pieces"/> (cleared first); returns the text block's size.</summary>
    public static Vector2 Layout(IReadOnlyList<TextRun> runs, Vector2 box, bool wrap, bool truncate, TextAnchor alignment,
        float lineSpacing, TextSpriteAsset? atlas, ITextMeasurer measurer, List<TextPiece>? pieces)
    {
        pieces?.Clear();
        var lines = new List<Line>();
        var current = new Line();
        lines.Add(current);
        // Position among the counted characters (see TextPiece.CharIndex): an icon is one, line breaks none.
        int charIndex = 0;
        foreach (var run in runs)
        {
            if (run.IsSprite)
            {
                var sprite = atlas?.Find(run.SpriteName, run.SpriteIndex);
                // An icon is a glyph as high as its line box, as wide as its aspect says (square when unknown).
                float h = measurer.LineHeight(run.Size);
                float w = sprite is not null && sprite.Rect.Height > 0f ? h * sprite.Rect.Width / sprite.Rect.Height : h;
                current = Place(lines, current, new Token("", w, run, sprite, false, charIndex), box.X, wrap, measurer);
                charIndex++;
                continue;
            }
            var text = run.Text;
            int i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n')
                {
                    current = new Line { Explicit = true };
                    lines.Add(current);
                    i++;
                    continue;
                }
                if (text[i] == '\r') { i++; continue; }
                bool space = text[i] == ' ';
                int j = i;
                while (j < text.Length && text[j] != '\n' && text[j] != '\r' && (text[j] == ' ') == space) j++;
                string piece = text[i..j];
                float width = measurer.MeasureWidth(piece, run.Size, run.Bold);
                current = Place(lines, current, new Token(piece, width, run, null, space, charIndex), box.X, wrap, measurer);
                charIndex += j - i;
                i = j;
            }
        }

        float lineFactor = lineSpacing <= 0f ? 1f : lineSpacing;
        float totalHeight = 0f, maxWidth = 0f;
        int shown = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            line.TrimTrailingSpace();
            if (line.Height <= 0f) line.Height = measurer.LineHeight(LastSize(runs));
            float advance = l == 0 ? line.Height : line.Height * lineFactor;
            if (truncate && l > 0 && totalHeight + advance > box.Y + Slack) break;
            totalHeight += advance;
            maxWidth = MathF.Max(maxWidth, line.Width);
            line.Bottom = totalHeight;
            shown++;
        }

        if (pieces is not null)
        {
            float ax = (int)alignment % 3 * 0.5f;
            float ay = (int)alignment / 3 * 0.5f;
            float blockTop = box.Y - (box.Y - totalHeight) * ay;
            for (int l = 0; l < shown; l++)
            {
                var line = lines[l];
                float x = (box.X - line.Width) * ax;
                float lineTop = blockTop - (line.Bottom - line.Height);
                foreach (var t in line.Tokens)
                {
                    float h = measurer.LineHeight(t.Run.Size);
                    // Smaller text sits on the line's bottom so mixed sizes share a baseline.
                    float top = lineTop - (line.Height - h);
                    if (!t.Space || t.Text.Length > 0)
                        pieces.Add(new TextPiece(t.Text, x, top, t.Width, h, t.Run.Color, t.Run.Size, t.Run.Bold, t.Sprite, t.CharIndex));
                    x += t.Width;
                }
            }
        }
        return new Vector2(maxWidth, totalHeight);
    }

    private static float LastSize(IReadOnlyList<TextRun> runs) => runs.Count > 0 ? runs[^1].Size : 14f;

    private static Line Place(List<Line> lines, Line current, Token token, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        if (wrap && current.Tokens.Count > 0 && !token.Space && current.Width + token.Width > maxWidth + Slack)
        {
            current.TrimTrailingSpace();
            current = new Line();
            lines.Add(current);
        }
        if (token.Space && wrap && current.Tokens.Count == 0 && lines.Count > 1 && !current.Explicit) return current;
        current.Tokens.Add(token);
        current.Width += token.Width;
        current.Height = MathF.Max(current.Height, measurer.LineHeight(token.Run.Size));
        return current;
    }

    private readonly record struct Token(string Text, float Width, TextRun Run, Sprite? Sprite, bool Space, int CharIndex);

    private sealed class Line
    {
        public readonly List<Token> Tokens = new();
        public float Width;
        public float Height;
        public float Bottom;
        public bool Explicit;

        public void TrimTrailingSpace()
        {
            while (Tokens.Count > 0 && Tokens[^1].Space)
            {
                Width -= Tokens[^1].Width;
                Tokens.RemoveAt(Tokens.Count - 1);
            }
        }
    }
}
