using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.SwitchButtons;

/// <summary>A switch that swaps the sprite of its image, always at once; the button is the one on its object.</summary>
[RequireComponent(typeof(Button))]
public class SpriteSwitchButton : SwitchButton
{
    public Image image = null!;
    public Sprite? spriteStateOn;
    public Sprite? spriteStateOff;

    private Button? _buttonCached;

    public override Button button
    {
        get
        {
            if (!_buttonCached) _buttonCached = GameObject.GetComponent<Button>();
            return _buttonCached!;
        }
    }

    public override void SetOn(bool animate) => image.Sprite = spriteStateOn;

    public override void SetOff(bool animate) => image.Sprite = spriteStateOff;
}
