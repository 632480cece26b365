using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.DataConfigs;
using QueltCore.Game.Views.UI.Controls.DataPanels;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltSignals;

namespace GameCore.GameScene.UI.Dialogs;

/// <summary>
/// A VIP visitor offers a treasure: its name as the caption, the visitor's picture, name and message, the glow in
/// the treasure's colour and the income it brings per minute; its one button raises <see cref="onAcceptClick"/>.
/// The scene sets the serialized fields.
/// </summary>
public class TreasureAcceptDialog : UIDialogWindow
{
    public const string PerMinute = "/min";

    public IconLabelDataPanel _incomeDataPanel = null!;
    public Image _imgTreasureGlow = null!;
    public Button _btnAccept = null!;
    public Transform _treasureContainer = null!;
    public Image _imgVisitorProfilePicture = null!;
    public Text _txtVisitorProfileName = null!;
    public Text _txtVisitorMessage = null!;

    public TheSignal onAcceptClick { get; } = new();

    public Transform treasureContainer => _treasureContainer;

    public override void Init()
    {
        base.Init();
        _btnAccept.OnClick.AddListener(onAcceptClick.Dispatch);
    }

    public void SetColorGlow(Color color) => _imgTreasureGlow.Color = color;

    public void SetTreasureName(string name) => txtCaption.Value = name;

    public void SetVisitor(VipVisitorDataConfig vipVisitorConfig, string message)
    {
        _imgVisitorProfilePicture.Sprite = vipVisitorConfig.profilePicture;
        _txtVisitorProfileName.Value = vipVisitorConfig.profileName;
        _txtVisitorMessage.Value = message;
    }

    public void SetIncomeAmount(float value) => _incomeDataPanel.SetLabel(BankAmountText.Of(value) + PerMinute);
}
