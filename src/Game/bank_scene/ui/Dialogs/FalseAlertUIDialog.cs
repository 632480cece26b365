using Engine.Core;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls.DataPanels;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltSignals;

namespace GameCore.GameScene.UI.Dialogs;

/// <summary>The fine for a false alert; its one button raises <see cref="onPayClick"/>. The scene sets the serialized fields.</summary>
public class FalseAlertUIDialog : UIDialogWindow
{
    public IconLabelDataPanel _txtFineAmountDataPanel = null!;
    public Button _btnPay = null!;
    public Transform _payPoint = null!;

    public TheSignal onPayClick { get; } = new();

    public Transform payPoint => _payPoint;

    public override void Init()
    {
        base.Init();
        _btnPay.OnClick.AddListener(onPayClick.Dispatch);
    }

    public void SetFineAmount(int value) => _txtFineAmountDataPanel.SetLabel(BankAmountText.Of(value));
}
