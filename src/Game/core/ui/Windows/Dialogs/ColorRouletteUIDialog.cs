using Engine.UI;
using QueltCore.Game.Views.UI.Controls;

namespace QueltCore.Game.Views.UI.Windows.Dialogs;

/// <summary>A dialog holding a colour roulette, a buy button and its price; it exposes its parts and has no behaviour of its own.</summary>
public class ColorRouletteUIDialog : UIDialogWindow
{
    public ColorRouletteView _roulette = null!;
    public Button _btnBuy = null!;
    public Text _txtPrice = null!;

    public ColorRouletteView roulette => _roulette;

    public Button btnBuy => _btnBuy;

    public Text txtPrice => _txtPrice;
}
