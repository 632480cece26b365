using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Progression;
using QueltSignals;

namespace GameCore.Menu;

/// <summary>
/// One upgrade in the upgrades window: its description, icon, two prices, level and level fill, and the buy button,
/// interactable exactly when both prices can be paid. A click dispatches <see cref="OnBtnClicked"/> and pulses the cell.
/// Decide: the buy button's colour is <see cref="_inactiveBtnColor"/> while a price can't be paid and goes back to the
/// colour it was built with as soon as both can, so a payable upgrade never looks locked.
/// </summary>
public class UpgradeCell : Behaviour
{
    public const float PressScale = 0.95f;
    public const float PressSeconds = 0.08f;

    public Text _description = null!;
    public Text _cost = null!;
    public Text _costCrystal = null!;
    public Text _lvl = null!;
    public Image? _ico;
    public Button _btn = null!;
    public Color _blockedColor = Color.Red;
    public Color _unblockedColor = Color.White;
    public string _format = "{0}";
    public Image _fillImg = null!;
    public Image _buyBtn = null!;
    public Color _inactiveBtnColor = Color.Grey;
    public UpgradeType _type;

    private Color _activeBtnColor;
    private bool _activeColorTaken;

    public TheSignal OnBtnClicked { get; } = new();

    protected override void Awake() => TakeActiveColor();

    protected override void Start() => _btn.OnClick.AddListener(BtnClicked);

    public void BtnClicked()
    {
        OnBtnClicked.Dispatch();
        Transform.KillTweens();
        Transform.TweenScale(PressScale, PressSeconds).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo).SetLink(GameObject);
    }

    public void UpdStats(int cost, int costCrystal, int lvl, bool isMoneyEnough, bool isCrystalsEnough, string? description, Sprite? ico)
    {
        TakeActiveColor();
        _cost.Value = cost.ToString(CultureInfo.InvariantCulture);
        _costCrystal.Value = costCrystal.ToString(CultureInfo.InvariantCulture);
        _lvl.Value = string.Format(CultureInfo.InvariantCulture, _format, lvl);
        _fillImg.FillAmount = UpgradePrice.Fill(lvl);
        _cost.Color = isMoneyEnough ? _unblockedColor : _blockedColor;
        _costCrystal.Color = isCrystalsEnough ? _unblockedColor : _blockedColor;
        bool payable = isMoneyEnough && isCrystalsEnough;
        _btn.Interactable = payable;
        if (!string.IsNullOrEmpty(description)) _description.Value = description;
        if (ico && _ico) _ico!.Sprite = ico;
        _buyBtn.Color = payable ? _activeBtnColor : _inactiveBtnColor;
    }

    // Taken before the first refresh, whichever comes first: a cell refreshed before it wakes keeps the built colour.
    private void TakeActiveColor()
    {
        if (_activeColorTaken) return;
        _activeColorTaken = true;
        _activeBtnColor = _buyBtn.Color;
    }
}
