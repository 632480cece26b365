using Engine.Core;
using Engine.UI;

namespace QueltCore.Content.GameSceneUi;

/// <summary>Keeps a text's drop shadow showing the same words and scale as the text; checks once per frame, allocation-free.</summary>
public sealed class TextShadowMirror : Behaviour
{
    public Text _text = null!;
    public Text _shadow = null!;

    public void Bind(Text text, Text shadow)
    {
        _text = text;
        _shadow = shadow;
    }

    protected override void LateUpdate()
    {
        if (!_text || !_shadow) return;
        _shadow.SetValue(_text);
        var c = _shadow.Color;
        _shadow.Color = c.WithAlpha(0.55f * _text.Color.A);
    }
}
