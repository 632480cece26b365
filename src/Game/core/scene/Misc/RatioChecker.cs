using Engine.Core;
using Engine.UI;

namespace QueltCore.Game.Misc;

/// <summary>
/// Browser builds: shows an overlay asking to turn the device while the screen has the wrong orientation. At the
/// reference size the overlay is left as it is; a square screen never shows it.
/// </summary>
public class RatioChecker : Behaviour
{
    internal GameObject? _overlay;
    internal bool _portrait = true;
    internal string _textForMobile = "";
    internal string _textForDesktop = "";
    internal Text? _txtLabel;
    internal bool _enableForDesktop;
    internal int _width;
    internal int _height;

    protected override void Start()
    {
        if (Application.IsMobileBrowser)
        {
            SetLabel(_textForMobile);
            return;
        }
        SetLabel(_textForDesktop);
        GameObject.SetActive(_enableForDesktop);
    }

    protected override void Update()
    {
        int w = Screen.Width, h = Screen.Height;
        if (w == _width && h == _height) return;
        bool wrong = _portrait ? w > h : h > w;
        if (_overlay) _overlay!.SetActive(wrong);
    }

    private void SetLabel(string text)
    {
        if (_txtLabel) _txtLabel!.Value = text;
    }
}
