/*
 * Checks one upgrade row, from its data model to the texts and buttons the player sees. The
 * constructor binds a soft currency and hands it, with a hand-operated video runner, to a stub
 * dialog that the row reads from. A test earns a balance, makes a model, and lets Build assemble
 * the row and initialise it against that dialog. It then reads the controls, or clicks them and
 * looks at the model, the balance and the refreshed row. Balance must be earned before Build where
 * the first state of the row matters.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.Currencies;
using QueltCore.Game.API;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltCore.Game.Models;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.Controls.UpgradePropertyViews;
using QueltCore.Game.Views.UI.Controls.UpgradePropertyViews.Elements;
using QueltSignals;

namespace Game.Tests.UI;

/// <summary>The upgrades list as rows see it: the balance, and a video runner the test answers for.</summary>
internal sealed class TestUpgradesDialog(PlayerSoftCurrencyCollectModel soft) : IUpgradesUIDialog
{
    public PlayerSoftCurrencyCollectModel playerSoftCurrencyCollectModel { get; } = soft;

    public IAdsRVRunner? adsRvRunner { get; set; }

    public IRvAnalytics? rvAnalytics { get; set; }

    /// <summary>
    /// Making rows is the job of the list, so a row that reached this call would fail the test
    /// loudly.
    /// </summary>
    public void CreateUpgradeViews(UpgradesGroupDataConfig upgradesGroup) => throw new NotSupportedException();
}

public sealed class UpgradePropertyViewTests : IDisposable
{
    private readonly CurrencyWorld _w = new();
    private readonly PlayerSoftCurrencyCollectModel _soft;
    private readonly TestUpgradesDialog _dialog;
    private readonly ManualRvRunner _rv = new();

    public UpgradePropertyViewTests()
    {
        // The model has to exist first, because the stub dialog takes it in its constructor and
        // rows read the balance through it.
        _soft = _w.BindSoft().model;
        _dialog = new TestUpgradesDialog(_soft) { adsRvRunner = _rv };
    }

    public void Dispose() => _w.Dispose();

    private sealed record Row(UpgradePropertyView View, Text Price, Button Buy, Button RvBuy, Text Level, Text Delta, Text Caption, Text Locked);

    private static T Element<T>(GameObject row, string name) where T : UpgradePropertyViewElement =>
        new GameObject(name, row.Transform).AddComponent<T>();

    /// <summary>
    /// Assembles the row by hand in place of a prefab: one child per element, with its private
    /// references and options filled in. Init comes last, because the tests read the controls
    /// straight after it and so need the row already wired and painted.
    /// </summary>
    private Row Build(UpgradePropertyModel model, int maxLevelForLevelText = 0)
    {
        var go = new GameObject("Row");
        var view = go.AddComponent<UpgradePropertyView>();
        var buy = Element<BuyButtonElementUpv>(go, "Buy");
        buy._button = buy.GameObject.AddComponent<Button>();
        buy._txtPrice = new GameObject("Price", buy.Transform).AddComponent<Text>();
        var rv = Element<RvBuyButtonElementUpv>(go, "RvBuy");
        rv._button = rv.GameObject.AddComponent<Button>();
        var level = Element<LevelElementUpv>(go, "Level");
        level._text = level.GameObject.AddComponent<Text>();
        level._prefix = "Lv ";
        level._dontShowWhenOnlyOneLevel = true;
        level._applyLabelWhenMax = true;
        var delta = Element<ValueChangeAmountElementUpv>(go, "Delta");
        delta._text = new GameObject("Text", delta.Transform).AddComponent<Text>();
        delta._prefix = "Power ";
        delta._setPlusSignIfPositive = true;
        var caption = Element<CaptionElementUpv>(go, "Caption");
        caption._text = caption.GameObject.AddComponent<Text>();
        caption._suffix = ":";
        var locked = Element<LockedTextColorSwitchElementUpv>(go, "Locked");
        locked._text = locked.GameObject.AddComponent<Text>();
        // A known starting colour, since the row has to return to white after the locked grey is
        // lifted.
        locked._text.Color = Color.White;
        locked._lockedColor = Color.Gray;
        view.Init(_dialog, model);
        return new Row(view, buy._txtPrice!, buy._button, rv._button, level._text, delta._text, caption._text, locked._text);
    }

    /// <summary>
    /// One preset price and a list of preset values, read by level: with values 1, 1.5, 1.5 the
    /// step from level 1 adds 0.5 and the step from level 2 adds 0.
    /// </summary>
    private static UpgradePropertyModel Model(double price, int maxLevel, params double[] values) => new(new UpgradePropertyDataConfig
    {
        id = "Power",
        caption = "Power",
        maxLevel = maxLevel,
        priceConfig = { formula = GameBalanceFormula.Preset, presetValues = [price] },
        valueConfig = { formula = GameBalanceFormula.Preset, presetValues = values },
    }, null);

    /// <summary>
    /// A balance equal to the price is enough (100 against 100), while 1500 against 1000 turns off
    /// only the currency button, as a video costs nothing. With a maximum of 1 the upgrade is
    /// already complete, so a balance of 10000 changes nothing and the price becomes a dash.
    /// </summary>
    [Theory]
    // price, balance, max level (level starts at 1), price text, buy pressable, video pressable
    [InlineData(999, 1000, 5, "999", true, true)]
    [InlineData(1500, 1000, 5, "1.5K", false, true)]
    [InlineData(100, 100, 5, "100", true, true)]
    [InlineData(100, 10000, 1, "-", false, false)]
    public void The_price_and_both_buy_buttons_follow_the_balance_and_the_maximum(double price, double balance, int maxLevel, string text, bool buy, bool video)
    {
        _soft.Earn(balance, "Test", "Test", true);
        var row = Build(Model(price, maxLevel, 1));
        Assert.Equal((text, buy, video), (row.Price.Value, row.Buy.Interactable, row.RvBuy.Interactable));
        Assert.Equal("Power:", row.Caption.Value);
    }

    [Fact]
    public void A_locked_upgrade_cannot_be_bought_and_looks_locked_until_it_is_shown()
    {
        _soft.Earn(1000, "Test", "Test", true);
        var model = Model(100, 5, 1);
        // Set before the row exists, so the first paint already sees the locked state.
        model.reveal = UpgradePropertyModel.Reveal.Locked;
        var row = Build(model);
        Assert.Equal((false, false, Color.Gray), (row.Buy.Interactable, row.RvBuy.Interactable, row.Locked.Color));

        // Changes the live model without a second Init, so the row has to pick up the change by
        // itself.
        model.SetReveal(UpgradePropertyModel.Reveal.Showed);

        Assert.Equal((true, true, Color.White), (row.Buy.Interactable, row.RvBuy.Interactable, row.Locked.Color));
    }

    /// <summary>
    /// Levels start at 1, so a maximum of 2 leaves a single step and the text is hidden and stays
    /// empty; a maximum of 3 leaves two.
    /// </summary>
    [Theory]
    // max level, level text shown, level text
    [InlineData(2, false, "")]
    [InlineData(3, true, "Lv 1")]
    public void The_level_hides_for_upgrades_of_one_step_and_shows_prefix_and_level_otherwise(int maxLevel, bool shown, string text)
    {
        var row = Build(Model(100, maxLevel, 1));
        Assert.Equal((shown, text), (row.Level.GameObject.ActiveSelf, row.Level.Value));
    }

    [Fact]
    public void Buying_spends_the_whole_price_raises_the_level_and_refreshes_the_row()
    {
        _soft.Earn(200, "Test", "Test", true);
        var model = Model(120.7, 3, 1, 1.5, 1.5);
        var row = Build(model);
        Assert.Equal(("Power +0.5", true), (row.Delta.Value, row.Delta.GameObject.ActiveSelf));

        row.Buy.OnClick.Invoke();

        // Only the whole part of 120.7 is charged: 200 - 120 = 80.
        Assert.Equal(80, _soft.earned);
        Assert.Equal(2, model.level);
        Assert.False(row.Delta.GameObject.ActiveSelf, "the last step adds nothing");
        // Level 2 is still below the maximum of 3, so it is the remaining 80 that turns the button
        // off.
        Assert.False(row.Buy.Interactable);
    }

    [Theory]
    // the video was watched to the end, level afterwards
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_video_purchase_upgrades_only_when_watched_to_the_end(bool earned, int level)
    {
        var model = Model(100, 3, 1, 2, 3);
        var row = Build(model);

        // The click only starts the video. The level depends on how Close answers afterwards, and
        // the balance stays 0 in both cases.
        row.RvBuy.OnClick.Invoke();
        _rv.Close(earned);

        Assert.Equal(level, model.level);
        Assert.Equal(0, _soft.earned);
    }
}
