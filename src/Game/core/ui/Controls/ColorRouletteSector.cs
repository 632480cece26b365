using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>One slice of the colour roulette. Only its opaque pixels take clicks, so the slice shape is what can be pressed.</summary>
public class ColorRouletteSector : CoreUIView
{
    public Button _btn = null!;
    public Image _image = null!;
    public GameObject? _marker;

    public readonly TheSignal onClick = new();

    public int index { get; set; }

    protected override void Awake()
    {
        if (_image) _image.AlphaHitTestMinimumThreshold = 1f;
        if (_btn) _btn.OnClick.AddListener(onClick.Dispatch);
    }

    public void SetColor(Color color) => _image.Color = color;

    public void SetMarker(bool value)
    {
        if (_marker) _marker!.SetActive(value);
    }
}
