/*
 * Checks how the upgrades dialog turns a group of configs into rows and keeps them in step with
 * the balance. The constructor binds the currency and the upgrades controller, clones the dialog
 * from a template, gives it a container and a default row template, and injects it last. Tests set
 * reveal states through the controller, call CreateUpgradeViews, and inspect the rows made. Dialog
 * and tests share the controller's models, which is why a reveal state set beforehand decides
 * which rows appear.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Currencies;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltCore.Game.Models;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.Controls.UpgradePropertyViews;
using QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;
using QueltCore.Game.Views.UI.Windows.Dialogs;

namespace Game.Tests.UI;

public sealed class UpgradesUIDialogTests : IDisposable
{
    private readonly CurrencyWorld _w = new();
    private readonly PlayerSoftCurrencyCollectModel _soft;
    private readonly UpgradesControllerOvsolete _upgrades = new();
    private readonly UpgradesUIDialog _dialog;

    public UpgradesUIDialogTests()
    {
        _soft = _w.BindSoft().model;
        // Bound before the injection below, so the dialog works with the same controller that
        // Reveal changes.
        _w.Container.BindInstance(_upgrades);
        var template = WindowFactoryWorld.DialogTemplate<UpgradesUIDialog>("Upgrades");
        _dialog = EngineObject.Instantiate(template).GetComponent<UpgradesUIDialog>()!;
        // The rows' container lives apart from the dialog, so rows outlive a destroyed dialog and show whether it still listens.
        _dialog._upgradesContainer = new GameObject("Rows").Transform;
        // The fallback for configs without a view of their own; its clones are recognisable by the
        // name Row(Clone).
        _dialog._rowTemplate = Row("Row");
        _w.Container.Inject(_dialog);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>A row template whose buy button prices the upgrade, so a balance change shows on it.</summary>
    private static UpgradePropertyView Row(string name)
    {
        var go = GameObject.CreateTemplate(name);
        var view = go.AddComponent<UpgradePropertyView>();
        var buy = new GameObject("Buy", go.Transform).AddComponent<BuyButtonElementUpv>();
        buy._button = buy.GameObject.AddComponent<Button>();
        buy._txtPrice = new GameObject("Price", buy.Transform).AddComponent<Text>();
        return view;
    }

    /// <summary>
    /// Without ownView the row comes from the dialog's template; with it, the flag and the prefab
    /// are set together. The price of 100 is the threshold that the balance test crosses, and a
    /// maximum of 5 keeps the upgrade from being complete at the start.
    /// </summary>
    private static UpgradePropertyDataConfig Config(string id, UpgradePropertyView? ownView = null) => new()
    {
        id = id,
        caption = id,
        maxLevel = 5,
        ownView = ownView is not null,
        viewPrefab = ownView,
        priceConfig = { formula = GameBalanceFormula.Preset, presetValues = [100] },
        valueConfig = { formula = GameBalanceFormula.Preset, presetValues = [1] },
    };

    private static UpgradesGroupDataConfig Group(params UpgradePropertyDataConfig[] configs)
    {
        var group = new UpgradesGroupDataConfig();
        group.items.AddRange(configs);
        return group;
    }

    /// <summary>
    /// Has to run before CreateUpgradeViews. It relies on GetModel giving the dialog the same model
    /// later for the same config.
    /// </summary>
    private void Reveal(UpgradePropertyDataConfig config, UpgradePropertyModel.Reveal reveal) =>
        _upgrades.GetModel(config, null).reveal = reveal;

    /// <summary>
    /// Four configs give three rows: Secret is hidden and skipped, while Locked still gets a row.
    /// Power brings its own template, so the clone names show which template was used for which
    /// row.
    /// </summary>
    [Fact]
    public void Rows_are_made_for_every_upgrade_not_hidden_in_group_order_from_their_own_view_when_they_have_one()
    {
        var speed = Config("Speed");
        var power = Config("Power", Row("PowerRow"));
        var secret = Config("Secret");
        var locked = Config("Locked");
        Reveal(secret, UpgradePropertyModel.Reveal.Hidden);
        Reveal(locked, UpgradePropertyModel.Reveal.Locked);

        _dialog.CreateUpgradeViews(Group(speed, power, secret, locked));

        Assert.Equal(["Speed", "Power", "Locked"], _dialog.propertyViews.Select(r => r.model.id));
        Assert.Equal(["Row(Clone)", "PowerRow(Clone)", "Row(Clone)"], _dialog.propertyViews.Select(r => r.GameObject.Name));
        Assert.All(_dialog.propertyViews, r => Assert.Same(_dialog._upgradesContainer, r.Transform.Parent));
        Assert.All(_dialog.propertyViews, r => Assert.Same(_dialog, r.dialog));
    }

    [Fact]
    public void A_group_whose_upgrades_are_all_hidden_makes_no_rows()
    {
        var a = Config("A");
        var b = Config("B");
        Reveal(a, UpgradePropertyModel.Reveal.Hidden);
        Reveal(b, UpgradePropertyModel.Reveal.Hidden);
        _dialog.CreateUpgradeViews(Group(a, b));
        Assert.Empty(_dialog.propertyViews);
        // Counts the container's children too, so a row that was created but left out of the list
        // would be noticed.
        Assert.Equal(0, _dialog._upgradesContainer.ChildCount);
    }

    [Fact]
    public void A_balance_change_revalidates_every_row_until_the_dialog_is_destroyed()
    {
        _dialog.CreateUpgradeViews(Group(Config("Speed")));
        var buy = _dialog.propertyViews[0].GetComponentInChildren<BuyButtonElementUpv>()!._button;
        // The balance is still 0 against a price of 100.
        Assert.False(buy.Interactable);

        _soft.Earn(100, "Test", "Test", true);
        Assert.True(buy.Interactable);

        // Destroyed at once and not at the end of a frame, so the dialog is gone before the
        // balance changes again.
        EngineObject.DestroyImmediate(_dialog.GameObject);
        _soft.Use(100, "Test", "Test", true);
        // The balance is back to 0, which would turn the button off if the dialog still listened.
        // The row itself survives in its separate container, so its unchanged state proves that
        // the listening has ended.
        Assert.True(buy.Interactable);
    }
}
