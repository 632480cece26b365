using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using GameCore.GameScene.Spine;
using QueltCore.Game.Views.UI.Controls.DataPanels;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltSignals;

namespace GameCore.GameScene.UI.Dialogs;

/// <summary>
/// The robbery report: how many robbers were caught, what the escaped ones took from the vault (coins, and gems and
/// ingots once the vault has held them) and the fine to pay; its one button raises <see cref="onPayClick"/>.
/// The flow that opens it calls <see cref="SetCaughtAmount"/>, <see cref="SetFineAmount"/> and
/// <see cref="ValidateStolePanel"/>. The caught label's authored text is its format, with {0} the caught and {1}
/// the total robbers; it is remembered at <see cref="Init"/>, so every call formats from it (a label filled once
/// holds no placeholders). <see cref="ValidateStolePanel"/> writes the vault's record at once: the escaped robbers
/// take their amount each (the gameplay settings' stolen amount at the robbery count), never more than the vault
/// holds, and the panels show that taken amount divided by <see cref="RobberySplit"/>. Random draws come from
/// <see cref="random"/> (the engine's shared generator unless set). The scene sets the serialized fields;
/// <see cref="sceneRefsRegistry"/> comes by injection and must hold the vault.
/// </summary>
public class RobberyUIDialog : UIDialogWindow
{
    public Text _txtCaughtAmount = null!;
    public Transform _stolenPanel = null!;
    public IconLabelDataPanel _coinDataPanel = null!;
    public IconLabelDataPanel _gemDataPanel = null!;
    public IconLabelDataPanel _ingotDataPanel = null!;
    public Transform _finePanel = null!;
    public IconLabelDataPanel _fineDataPanel = null!;
    public Button _btnPay = null!;
    public Transform _payPoint = null!;
    public Text _txtLabelFollow = null!;
    public Text _txtLabelBelieve = null!;

    [Inject] public SceneRefsRegistry sceneRefsRegistry = null!;

    [NonSerialized] public RandomSource? random;

    /// <summary>The settings read by <see cref="ValidateStolePanel"/>; the shipped gameplay settings unless set.</summary>
    [NonSerialized] public GameplaySettings? gameplaySettings;

    private CompositeFormat? _caughtFormat;

    public TheSignal onPayClick { get; } = new();

    public Transform payPoint => _payPoint;
    public Transform stolenPanel => _stolenPanel;
    public Transform finePanel => _finePanel;
    public Text txtLabelFollow => _txtLabelFollow;
    public Text txtLabelBelieve => _txtLabelBelieve;

    public override void Init()
    {
        base.Init();
        _btnPay.OnClick.AddListener(onPayClick.Dispatch);
        _gemDataPanel.GameObject.SetActive(false);
        _ingotDataPanel.GameObject.SetActive(false);
        if (_caughtFormat is not null) return;
        try
        {
            _caughtFormat = CompositeFormat.Parse(_txtCaughtAmount.Value);
        }
        catch (FormatException e)
        {
            // A broken authored text is shown as written rather than breaking the report.
            Log.Error($"[RobberyUIDialog] The caught text \"{_txtCaughtAmount.Value}\" is not a format: {e.Message}");
        }
    }

    public void SetCoinAmount(int value) => Show(_coinDataPanel, value);

    public void SetGemAmount(int value) => Show(_gemDataPanel, value);

    public void SetIngotAmount(int value) => Show(_ingotDataPanel, value);

    public void SetFineAmount(int value) => _fineDataPanel.SetLabel(BankAmountText.Of(value));

    /// <summary>The caught label from its authored format: {0} = <paramref name="amount"/>, {1} = <paramref name="total"/>.</summary>
    public void SetCaughtAmount(int amount, int total)
    {
        if (_caughtFormat is not null) _txtCaughtAmount.SetValue(_caughtFormat, amount, total);
    }

    /// <summary>Takes what <paramref name="escapedRobbers"/> stole from the vault's record and shows it by kind.</summary>
    public void ValidateStolePanel(int robberyCount, int escapedRobbers)
    {
        var vault = sceneRefsRegistry.vaultUnitView;
        var collect = vault ? vault!.collectController : null;
        var settings = gameplaySettings ?? GameplaySettings.def;
        if (collect is null || settings is null)
        {
            Log.Error("[RobberyUIDialog] No vault or gameplay settings: the scene's registry must hold the vault view.");
            return;
        }
        var record = collect.saveData.value;
        bool hasGems = settings.gemConfig is not null && record.IsContainsProduct(settings.gemConfig.id);
        bool hasIngots = settings.ingotConfig is not null && record.IsContainsProduct(settings.ingotConfig.id);
        int perRobber = settings.stolenAmountConfig is not null ? settings.stolenAmountConfig.valueConfig.CalculateToInt(robberyCount) : 0;

        int before = record.fillAmount;
        record.fillAmount = before - Math.Max(0, escapedRobbers) * Math.Max(0, perRobber);
        int stolen = before - record.fillAmount;
        collect.Validate(true);

        var amounts = RobberySplit.Split(stolen, hasGems, hasIngots, random ?? Rand.Source);
        SetCoinAmount(amounts.coins);
        if (hasGems) SetGemAmount(amounts.gems);
        if (hasIngots) SetIngotAmount(amounts.ingots);
    }

    private static void Show(IconLabelDataPanel panel, int value)
    {
        panel.GameObject.SetActive(true);
        panel.SetLabel(BankAmountText.Of(value));
    }
}
