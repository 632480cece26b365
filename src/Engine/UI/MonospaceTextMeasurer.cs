namespace Engine.UI;

/// <summary>
/// Deterministic metrics for headless runs: every character advances half the font size (bold: 0.55), a line is
/// one font size high. Tests can work the numbers out by hand.
/// </summary>
public sealed class MonospaceTextMeasurer : ITextMeasurer
{
    public static readonly MonospaceTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.55f : 0.5f);

    public float LineHeight(float fontSize) => fontSize;
}
