namespace Engine.UI;

/// <summary>Font metrics for text layout; the desktop host plugs in the real font's.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of a piece of text on one line.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The height of one line of text at this size (before line spacing).</summary>
    float LineHeight(float fontSize);
}
