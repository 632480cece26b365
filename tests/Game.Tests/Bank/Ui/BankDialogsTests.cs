/*
 * Opens the robbery, false alert, arrest and treasure dialogs in a DialogWorld and compares what
 * their labels, pictures and signals show with the values put in. xUnit makes a new instance per
 * test, so the constructor and Dispose wrap each case: the shared log is emptied first and must
 * hold no error at the end. Most tests build a dialog straight from its template and call its
 * setters; the last one goes through the window factory by id and presses the button. The robbery
 * tests first fill the vault record, because the stolen amounts are taken from it.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.DataConfigs;
using GameCore.GameScene.Misc;
using GameCore.GameScene.UI.Dialogs;
using QueltCore.Content.BankDialogs;
using QueltCore.Tools;
using QueltCore.Game.Views.UI.Windows.Dialogs;

namespace Game.Tests.Bank.Ui;

public sealed class BankDialogsTests : IDisposable
{
    private readonly DialogWorld _w;

    public BankDialogsTests()
    {
        // The collector is static and outlives a test, so it is cleared before the world is built:
        // leftovers from other tests don't count, while errors logged during setup do.
        Log.Collector.Clear();
        _w = new DialogWorld();
    }

    public void Dispose()
    {
        // The world goes first so that errors logged while it is torn down still reach the count
        // below.
        _w.Dispose();
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    /// <summary>
    /// Prepares the vault record and then opens the dialog over it. The fill is assigned after the
    /// products are added, so the record starts at exactly that amount whatever adding a product
    /// did to it.
    /// </summary>
    private RobberyUIDialog Robbery(int fill, params string[] kinds)
    {
        foreach (var kind in kinds) _w.Record.value.AddProduct(kind);
        _w.Record.value.fillAmount = fill;
        return _w.Open<RobberyUIDialog>(BankDialogsContent.Robbery());
    }

    /// <summary>
    /// Turns visibility and text into one string, so a single tuple comparison covers both and old
    /// text in an inactive panel can't be taken for a shown amount.
    /// </summary>
    private static string Label(QueltCore.Game.Views.UI.Controls.DataPanels.IconLabelDataPanel panel) =>
        panel.GameObject.ActiveSelf ? panel.txtLabel.Value : "hidden";

    /// <summary>
    /// Two robbers take 300 from a vault of 1000 and leave 700. A vault of 200 can't cover 300, so
    /// they get 200 and the record stops at 0 instead of going negative. With nobody escaped the
    /// coin panel still shows, with "0".
    /// </summary>
    [Theory]
    // vault fill, escaped robbers, fill left, coins shown
    [InlineData(1000, 2, 700, "300")]
    [InlineData(200, 2, 0, "200")]
    [InlineData(1000, 0, 1000, "0")]
    public void Escaped_robbers_take_their_amount_from_the_vault_record_and_a_coin_only_vault_shows_it_all_as_coins(int fill, int escaped, int left, string coins)
    {
        var dialog = Robbery(fill);
        dialog.ValidateStolePanel(robberyCount: 1, escapedRobbers: escaped);

        Assert.Equal(left, _w.Record.value.fillAmount);
        Assert.Equal((coins, "hidden", "hidden"), (Label(dialog._coinDataPanel), Label(dialog._gemDataPanel), Label(dialog._ingotDataPanel)));
    }

    /// <summary>
    /// The last row has nobody escaping: both extra panels must still show, since they depend on
    /// what the vault has held and not on what was taken.
    /// </summary>
    [Theory]
    // kinds the vault has held, escaped robbers
    [InlineData("Gem", 2)]
    [InlineData("Ingot", 2)]
    [InlineData("Gem,Ingot", 2)]
    [InlineData("Gem,Ingot", 0)]
    public void Gems_and_ingots_show_once_the_vault_has_held_them_and_the_panels_add_up_to_what_was_taken(string held, int escaped)
    {
        var kinds = held.Split(',');
        var dialog = Robbery(1000, kinds);
        dialog.ValidateStolePanel(1, escaped);

        Assert.Equal(kinds.Contains("Gem"), dialog._gemDataPanel.GameObject.ActiveSelf);
        Assert.Equal(kinds.Contains("Ingot"), dialog._ingotDataPanel.GameObject.ActiveSelf);
        // A hidden panel counts as 0. int.Parse needs plain digits, so the amounts in these cases
        // must stay small enough to be shown without a suffix.
        int Shown(QueltCore.Game.Views.UI.Controls.DataPanels.IconLabelDataPanel p) => p.GameObject.ActiveSelf ? int.Parse(p.txtLabel.Value) : 0;
        var total = Shown(dialog._coinDataPanel) + Shown(dialog._gemDataPanel) + Shown(dialog._ingotDataPanel);
        // The vault of 1000 holds more than two robbers can carry, so the total isn't capped here
        // and must equal their full share.
        Assert.Equal(escaped * DialogWorld.PerRobber, total);
        // Skipped when nobody escaped, because all amounts are then 0 and 0 < 0 would fail.
        if (escaped > 0) Assert.True(Shown(dialog._coinDataPanel) < total, "coins are only a share");
    }

    [Fact]
    public void The_caught_line_is_formatted_from_its_authored_text_every_time()
    {
        var dialog = Robbery(1000);
        dialog.SetCaughtAmount(2, 5);
        Assert.Equal("You caught 2 of 5 robbers!", dialog._txtCaughtAmount.Value);
        // The second call is the real check: had the first one overwritten the text that holds the
        // placeholders, the label would still read "2 of 5".
        dialog.SetCaughtAmount(4, 6);
        Assert.Equal("You caught 4 of 6 robbers!", dialog._txtCaughtAmount.Value);
    }

    [Fact]
    public void Amounts_use_the_idle_number_format_and_the_treasure_income_is_per_minute()
    {
        var robbery = Robbery(0);
        robbery.SetFineAmount(2500);
        var falseAlert = _w.Open<FalseAlertUIDialog>(BankDialogsContent.FalseAlert());
        falseAlert.SetFineAmount(40);
        var arrest = _w.Open<ArrestUIDialog>(BankDialogsContent.Arrest());
        arrest.SetRewardAmount(1234567);
        var treasure = _w.Open<TreasureAcceptDialog>(BankDialogsContent.Treasure());
        treasure.SetIncomeAmount(1500);

        // Expected texts come from the same formatter with the same arguments, so this pins which
        // format each dialog uses, not how the formatter rounds.
        Assert.Equal(TextFormatter.ToIdleFormat(2500, 2, 1), robbery._fineDataPanel.txtLabel.Value);
        Assert.Equal("40", falseAlert._txtFineAmountDataPanel.txtLabel.Value);
        Assert.Equal(TextFormatter.ToIdleFormat(1234567, 2, 1), arrest._rewardDataPanel.txtLabel.Value);
        Assert.Equal(TextFormatter.ToIdleFormat(1500f, 2, 1) + "/min", treasure._incomeDataPanel.txtLabel.Value);
        // Shows that the formatter really changes 1500; otherwise the comparison above would also
        // pass for an unformatted number.
        Assert.NotEqual("1500/min", treasure._incomeDataPanel.txtLabel.Value);
    }

    [Fact]
    public void The_treasure_dialog_shows_the_visitor_the_treasure_name_and_its_glow_colour()
    {
        var dialog = _w.Open<TreasureAcceptDialog>(BankDialogsContent.Treasure());
        // The content of this 4 by 4 picture is irrelevant, as the check below is for the same
        // sprite instance.
        var picture = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new System.Numerics.Vector2(0.5f), 4f);
        dialog.SetVisitor(new VipVisitorDataConfig { profileName = "Lady Goldwing", profilePicture = picture }, "Keep it safe for me.");
        dialog.SetTreasureName("Golden Egg");
        dialog.SetColorGlow(new Color(1f, 0.5f, 0f, 1f));

        Assert.Equal(("Lady Goldwing", "Keep it safe for me.", "Golden Egg"),
            (dialog._txtVisitorProfileName.Value, dialog._txtVisitorMessage.Value, dialog.txtCaption.Value));
        Assert.Same(picture, dialog._imgVisitorProfilePicture.Sprite);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), dialog._imgTreasureGlow.Color);
    }

    [Theory]
    // dialog id
    [InlineData(GCStr.Robbery)]
    [InlineData(GCStr.FalseAlert)]
    [InlineData(GCStr.Arrest)]
    [InlineData(GCStr.AcceptTreasure)]
    public void Each_dialog_opens_by_its_id_and_its_one_button_raises_its_signal_once_per_press(string id)
    {
        BankDialogsContent.Register();
        _w.Windows.Module.prefabRefs.AddRange(BankDialogsContent.Refs());
        UIDialogWindow? window = null;
        // Creation is asynchronous. The continuation is tied to the synchronization context
        // current inside InFrame, and FromCurrentSynchronizationContext throws if there is none.
        // If creation fails, reading Result throws inside the continuation, window stays null and
        // the wait below fails.
        _w.Windows.InFrame(() => _w.Windows.Factory.Create<UIDialogWindow>(id, false).ContinueWith(t => window = t.Result, TaskScheduler.FromCurrentSynchronizationContext()));
        Assert.True(_w.Windows.World.Host.StepUntil(() => window is not null, 60, 0.02f), $"window {id} opening");

        window!.Show();
        _w.Windows.World.Seconds(0.6f);
        var pressed = 0;
        // Pairs the button with the signal it should raise; the arrest dialog's is onClaimClick
        // although its button is _btnPay. A window of another type throws, so a wrong template
        // can't slip through.
        var (button, signal) = window switch
        {
            RobberyUIDialog d => (d._btnPay, d.onPayClick),
            FalseAlertUIDialog d => (d._btnPay, d.onPayClick),
            ArrestUIDialog d => (d._btnPay, d.onClaimClick),
            TreasureAcceptDialog d => (d._btnAccept, d.onAcceptClick),
            _ => throw new InvalidOperationException($"Unexpected window {window}"),
        };
        signal.On(() => pressed++);
        DialogWorld.Press(button);
        DialogWorld.Press(button);
        // Two presses must give two calls, which rules out both a doubled listener and a button
        // that goes dead after its first press.
        Assert.Equal(2, pressed);
        // Instances carry a "(Clone)" suffix, which is removed to compare the name with the id.
        Assert.Equal(id, window!.GameObject.Name.Replace("(Clone)", ""));
    }
}
