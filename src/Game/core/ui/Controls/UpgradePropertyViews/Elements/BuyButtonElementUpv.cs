using Engine.UI;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Tools;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;

/// <summary>
/// The price and the soft-currency buy button. The button can be pressed when the balance covers the price and the
/// upgrade is neither locked nor at its maximum; a press spends the whole-number price and upgrades.
/// </summary>
public class BuyButtonElementUpv : UpgradePropertyViewElement
{
    public Text? _txtPrice;
    public Button _button = null!;

    public override void InitInternal() => _button.OnClick.AddListener(Buy);

    public override void Validate(bool animate)
    {
        var model = _view.model;
        if (_txtPrice) _txtPrice!.Value = model.isMaxLevel ? "-" : TextFormatter.ToIdleFormat(model.price, 2, 1) ?? "";
        _button.Interactable = model.price <= _view.dialog.playerSoftCurrencyCollectModel.earned
            && model.reveal != UpgradePropertyModel.Reveal.Locked && !model.isMaxLevel;
    }

    private void Buy()
    {
        var model = _view.model;
        _view.dialog.playerSoftCurrencyCollectModel.Use(Math.Truncate(model.price), QCStr.Res_Upgrade, model.id, true);
        model.TryUpgrade();
    }
}
