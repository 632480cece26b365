using Engine.Core;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>The icon and the number of a currency display.</summary>
public class CurrencyVisualPanel : Behaviour
{
    public Image? _icon;
    public Text? _txtAmount;

    public Image? icon => _icon;

    public Text? txtAmount => _txtAmount;
}
