/*
 * Turns tagged text into a list of TextRun values with a single left-to-right scan. Parse gathers
 * plain characters in a buffer and keeps the current style beside it; a recognised tag first
 * flushes the buffer as a run, then changes the style or adds an icon run. TryParseColor and
 * TryParseSprite read tag values, and StripTags reuses the same scan so that both agree on what
 * counts as a tag.
 */
using System.Globalization;
using System.Text;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Splits rich text into styled runs. Tags: <c>&lt;b&gt;</c>…<c>&lt;/b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> or
/// <c>#RRGGBBAA</c>…<c>&lt;/color&gt;</c>, <c>&lt;size=N&gt;</c>…<c>&lt;/size&gt;</c> (N in points, may be fractional),
/// and inline icons <c>&lt;sprite name=X&gt;</c> (quotes optional), <c>&lt;sprite=N&gt;</c> and
/// <c>&lt;sprite index=N&gt;</c>. Closing tags pop the innermost style of their kind; a tag that is not one of
/// these, or is malformed, stays in the text as written. Adjacent text with equal style merges into one run.
/// </summary>
public static class RichTextParser
{
    public static List<TextRun> Parse(string? text, Color baseColor, float baseSize, bool baseBold = false)
    {
        var runs = new List<TextRun>();
        Parse(text, baseColor, baseSize, baseBold, runs);
        return runs;
    }

    /// <summary>Fills <paramref name="runs"/> (cleared first).</summary>
    public static void Parse(string? text, Color baseColor, float baseSize, bool baseBold, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        // Stacks of the outer values to return to; the current colour and size are held apart in
        // the locals below.
        var colors = new List<Color>();
        var sizes = new List<float>();
        // A depth, not a flag, so after an inner closing tag the text stays bold until the outer
        // one closes.
        int bold = 0;
        var sb = new StringBuilder();
        Color color = baseColor;
        float size = baseSize;

        // Must run before any style change, since it stamps the buffered text with the style in
        // force now.
        void Flush()
        {
            if (sb.Length == 0) return;
            var style = new TextRun(sb.ToString(), color, size, baseBold || bold > 0);
            sb.Clear();
            // Merging joins text split by tags with no net effect: "a<b></b>c" ends as the single
            // run "ac". An icon run in between prevents it.
            if (runs.Count > 0 && runs[^1] is { IsSprite: false } last && last.Color == style.Color && last.Size == style.Size && last.Bold == style.Bold)
                runs[^1] = last with { Text = last.Text + style.Text };
            else runs.Add(style);
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            // A '<' with no '>' after it is plain text.
            int close = ch == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                sb.Append(ch);
                i++;
                continue;
            }
            var tag = text.AsSpan(i + 1, close - i - 1);
            // Cleared for an unknown tag or a closing tag with nothing open.
            bool handled = true;
            if (tag.SequenceEqual("b")) { Flush(); bold++; }
            else if (tag.SequenceEqual("/b")) { if (bold > 0) { Flush(); bold--; } else handled = false; }
            else if (tag.StartsWith("color=") && TryParseColor(tag[6..], out var c)) { Flush(); colors.Add(color); color = c; }
            else if (tag.SequenceEqual("/color")) { if (colors.Count > 0) { Flush(); color = colors[^1]; colors.RemoveAt(colors.Count - 1); } else handled = false; }
            else if (tag.StartsWith("size=") && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0f)
            { Flush(); sizes.Add(size); size = s; }
            else if (tag.SequenceEqual("/size")) { if (sizes.Count > 0) { Flush(); size = sizes[^1]; sizes.RemoveAt(sizes.Count - 1); } else handled = false; }
            else if (TryParseSprite(tag, out string? name, out int index))
            {
                Flush();
                // An icon run has empty text but carries the current style; it holds a name, or an
                // index with a null name.
                runs.Add(new TextRun("", color, size, baseBold || bold > 0, name, index));
            }
            else handled = false;

            if (handled) i = close + 1;
            else
            {
                // Only the '<' is kept as text and the scan resumes right after it, so "<x<b>y"
                // still finds the inner tag and gives "<x" followed by a bold "y".
                sb.Append(ch);
                i++;
            }
        }
        // Emits the text after the last tag; a style left open simply lasts to the end.
        Flush();
    }

    /// <summary>The text without any tag this parser understands (icons removed).</summary>
    public static string StripTags(string? text)
    {
        // The style passed here does not matter, as only the text of the runs is read.
        var runs = Parse(text, Color.White, 1f);
        var sb = new StringBuilder();
        foreach (var r in runs) sb.Append(r.Text);
        return sb.ToString();
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = Unquote(value);
        return Color.TryParseHtml(value.ToString(), out color);
    }

    private static bool TryParseSprite(ReadOnlySpan<char> tag, out string? name, out int index)
    {
        name = null;
        index = -1;
        if (!tag.StartsWith("sprite")) return false;
        var rest = tag[6..];
        // NumberStyles.None takes digits only, so a sign or a space makes the tag malformed.
        if (rest.StartsWith("="))
            return int.TryParse(Unquote(rest[1..]), NumberStyles.None, CultureInfo.InvariantCulture, out index);
        if (rest.Length == 0 || rest[0] != ' ') return false;
        foreach (var part in rest.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=');
            // Parts without a key before '=' are skipped, as are unknown keys.
            if (eq <= 0) continue;
            var key = part.AsSpan(0, eq);
            var val = Unquote(part.AsSpan(eq + 1));
            if (key.SequenceEqual("name") && val.Length > 0) name = val.ToString();
            else if (key.SequenceEqual("index") && int.TryParse(val, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) index = n;
        }
        // A name wins over an index when both are given.
        if (name is not null) index = -1;
        return name is not null || index >= 0;
    }

    /// <summary>
    /// The length check keeps a lone quote character from being sliced as a pair.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && v[0] == '"' && v[^1] == '"' ? v[1..^1] : v;
}
