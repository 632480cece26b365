using Engine.UI;

namespace Engine.Gui;

/// <summary>Text measuring and word wrapping for the GUI, through the engine's current text measurer.</summary>
internal static class GuiText
{
    public static float Width(ReadOnlySpan<char> text, float fontSize) => TextMeasurer.Current.MeasureWidth(text, fontSize, false);

    public static float LineHeight(float fontSize) => TextMeasurer.Current.LineHeight(fontSize);

    /// <summary>Splits text into lines at '\n' and, when wrapping, at spaces so no line is wider than the room.</summary>
    public static void Lines(string text, float fontSize, bool wrap, float room, List<(int Start, int Length)> lines)
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', start);
            int end = nl < 0 ? text.Length : nl;
            if (wrap) WrapLine(text, start, end, fontSize, room, lines);
            else lines.Add((start, end - start));
            if (nl < 0) break;
            start = nl + 1;
        }
    }

    private static void WrapLine(string text, int start, int end, float fontSize, float room, List<(int, int)> lines)
    {
        int lineStart = start;
        while (true)
        {
            if (Width(text.AsSpan(lineStart, end - lineStart), fontSize) <= room + 0.001f)
            {
                lines.Add((lineStart, end - lineStart));
                return;
            }
            // The longest run of whole words that fits; a single word too long stays whole on its own line.
            int cut = -1;
            for (int i = lineStart + 1; i < end; i++)
            {
                if (text[i] != ' ') continue;
                if (Width(text.AsSpan(lineStart, i - lineStart), fontSize) <= room + 0.001f) cut = i;
                else break;
            }
            if (cut < 0)
            {
                cut = text.IndexOf(' ', lineStart + 1, end - lineStart - 1);
                if (cut < 0)
                {
                    lines.Add((lineStart, end - lineStart));
                    return;
                }
            }
            lines.Add((lineStart, cut - lineStart));
            lineStart = cut + 1;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
            if (lineStart >= end) return;
        }
    }

    [ThreadStatic] private static List<(int, int)>? s_scratch;

    /// <summary>Width of the widest line and the number of lines.</summary>
    public static (float Width, int Lines) Measure(string text, float fontSize, bool wrap, float room)
    {
        var lines = s_scratch ??= new List<(int, int)>();
        Lines(text, fontSize, wrap, room, lines);
        float w = 0f;
        foreach (var (s, l) in lines) w = MathF.Max(w, Width(text.AsSpan(s, l), fontSize));
        return (w, lines.Count);
    }

    public static float Height(string text, float fontSize, bool wrap, float room) =>
        Measure(text, fontSize, wrap, room).Lines * LineHeight(fontSize);

    /// <summary>The widest single word: the narrowest a wrapped text can get.</summary>
    public static float LongestWord(string text, float fontSize)
    {
        float w = 0f;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != ' ' && text[i] != '\n') continue;
            if (i > start) w = MathF.Max(w, Width(text.AsSpan(start, i - start), fontSize));
            start = i + 1;
        }
        return w;
    }
}
