using Engine.Core;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.Buttons;

/// <summary>A button with typed access to its label; the button is the one on the same object, found once.</summary>
[RequireComponent(typeof(Button))]
public class LabelButton : Behaviour
{
    public Text _txtLabel = null!;

    private Button? _btnCached;

    public Text txtLabel => _txtLabel;

    public Button btn
    {
        get
        {
            if (!_btnCached) _btnCached = GameObject.GetComponent<Button>();
            return _btnCached!;
        }
    }
}
