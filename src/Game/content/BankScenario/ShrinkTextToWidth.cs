using Engine.Core;
using Engine.UI;

namespace QueltCore.Content.BankScenario;

/// <summary>
/// Keeps a label on one line within its rect: each time the label's value changes, its font goes back to
/// <see cref="_fontSize"/> and, where the value would be wider than the rect, shrinks to fit, never below
/// <see cref="_minFontSize"/>. A long task title then reads whole instead of losing its last word to the wrap.
/// </summary>
public class ShrinkTextToWidth : Behaviour
{
    public Text? _text;
    public float _fontSize = 34f;
    public float _minFontSize = 20f;

    private string? _fitted;

    protected override void LateUpdate()
    {
        if (!_text) return;
        var value = _text!.Value;
        if (ReferenceEquals(value, _fitted)) return;
        _fitted = value;
        _text.FontSize = _fontSize;
        float width = _text.RectTransform.Rect.Width, wide = _text.PreferredWidth;
        if (wide > width && width > 0f) _text.FontSize = MathF.Max(_minFontSize, MathF.Floor(_fontSize * width / wide));
    }
}
