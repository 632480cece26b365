using Engine.Core;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls.DataPanels;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltSignals;

namespace GameCore.GameScene.UI.Dialogs;

/// <summary>The reward for an arrest; its one button raises <see cref="onClaimClick"/>. The scene sets the serialized fields.</summary>
public class ArrestUIDialog : UIDialogWindow
{
    public IconLabelDataPanel _rewardDataPanel = null!;
    public Button _btnPay = null!;
    public Transform _payPoint = null!;

    public TheSignal onClaimClick { get; } = new();

    public Transform payPoint => _payPoint;

    public override void Init()
    {
        base.Init();
        _btnPay.OnClick.AddListener(onClaimClick.Dispatch);
    }

    public void SetRewardAmount(int value) => _rewardDataPanel.SetLabel(BankAmountText.Of(value));
}
