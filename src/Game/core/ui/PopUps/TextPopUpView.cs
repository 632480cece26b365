using Engine.Mathematics;
using Engine.UI;

namespace QueltCore.Game.Views.UI.PopUps;

/// <summary>A pop-up with a label. A use may enlarge or recolour the text; completion puts the template's look back.</summary>
public class TextPopUpView : PopUpView
{
    internal Text? _text;
    private float _originFontSize;
    private Color _originColor;

    public Text? textField => _text;

    protected override void Awake()
    {
        if (!_text) return;
        _originFontSize = _text!.FontSize;
        _originColor = _text.Color;
    }

    public void SetText(string value)
    {
        if (_text) _text!.Value = value;
    }

    public void SetText(int value, int max) => SetText(string.Format("{0}/{1}", value, max));

    protected override void CompleteInternal()
    {
        if (!_text) return;
        _text!.FontSize = _originFontSize;
        _text.Color = _originColor;
    }
}
