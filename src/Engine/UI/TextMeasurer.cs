namespace Engine.UI;

/// <summary>The measurer text layout uses; monospace until a host installs real font metrics.</summary>
public static class TextMeasurer
{
    private static ITextMeasurer s_current = MonospaceTextMeasurer.Instance;

    public static ITextMeasurer Current
    {
        get => s_current;
        set => s_current = value ?? MonospaceTextMeasurer.Instance;
    }
}
