/*
 * Checks the BoostersController: granting start amounts, spending a booster on a run, refusing
 * runs, and earning boosters through a rewarded ad. Each test builds the ads world, creates a
 * controller over the shared saves and reads amounts, signals and logged errors. The earn tests
 * open the offer window inside a frame, step real time until it is up, and then answer it. One
 * group uses a window without buttons, driven through signals, and another clicks the real buttons
 * of EarnBoosterUIDialog.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Events;
using Engine.UI;
using Game.Tests.Flow;
using QueltCore.Game.Views.UI.Windows.Dialogs;

namespace Game.Tests.Boosters;

public sealed class BoostersControllerTests : IDisposable
{
    private readonly BoostersWorld _w = new();
    private readonly LogLines _log = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Start_counts_are_granted_once_and_a_run_spends_one_that_stays_spent_at_the_next_start()
    {
        _w.Ads.Build();
        var boosters = _w.NewController();
        Assert.Equal((3, 0), (boosters.GetAmount("Magnet"), boosters.GetAmount("Shield")));

        boosters.Run("Magnet");

        Assert.Equal(2, boosters.GetAmount("Magnet"));
        // The runner must receive the very config object of the module, and only once.
        Assert.Same(_w.Module.dataConfigs[0], Assert.Single(_w.Magnet.runs));
        Assert.Equal(["Magnet"], _w.runSignals);
        // A second controller over the same saves stands for the next start. Magnet must still be
        // 2: granting its start amount again would make it 3 or 5.
        Assert.Equal(2, _w.NewController().GetAmount("Magnet"));
    }

    [Theory]
    // booster id, runner available, the error logged
    [InlineData("Shield", true, "Not enough amount of booster Shield")]
    [InlineData("Magnet", false, "Booster Magnet is not available.")]
    [InlineData("Rocket", true, "Has not such booster Rocket")]
    public void A_run_that_cannot_happen_logs_why_and_changes_nothing(string id, bool available, string error)
    {
        _w.Ads.Build();
        var boosters = _w.NewController();
        // Only Magnet's runner is switched. Shield's runner stays available, so that case fails on
        // the amount of 0 alone.
        _w.Magnet.available = available;

        boosters.Run(id);

        // Exactly one error is expected, so a refused run must stop at the first reason. The
        // assertions below show that no runner, signal or amount was touched.
        Assert.Equal([error], _log.Of(LogType.Error));
        Assert.Empty(_w.Magnet.runs);
        Assert.Empty(_w.Shield.runs);
        Assert.Empty(_w.runSignals);
        Assert.Equal((3, 0), (boosters.GetAmount("Magnet"), boosters.GetAmount("Shield")));
    }

    [Fact]
    public void A_runner_without_a_data_config_is_refused()
    {
        _w.Ads.Build();
        var boosters = _w.NewController();
        // The config is removed after the controller was created, so Magnet still has a runner and
        // 3 boosters, and the missing config is the only reason to refuse.
        _w.Module.dataConfigs.RemoveAt(0);

        boosters.Run("Magnet");

        Assert.Equal(["Has not such booster data config Magnet"], _log.Of(LogType.Error));
        Assert.Empty(_w.Magnet.runs);
    }

    [Theory]
    // the player watches the ad to the end, Shield count after, earn signals, the dialog still open
    [InlineData(true, 1, 1, false)]
    [InlineData(false, 0, 0, true)]
    public void An_earn_offer_grants_the_booster_only_for_a_watched_ad(bool watch, int amount, int earns, bool stillOpen)
    {
        _w.Ads.Build().StartAndLoad();
        var boosters = _w.NewController();

        // Called as a button click is: inside a frame, so the window load continues on the main thread.
        _w.Ads.Windows.InFrame(() => boosters.Earn("Shield"));
        _w.Ads.Real(0.1f);
        var dialog = _w.OpenDialog();
        Assert.True(dialog is not null, string.Join("\n", _log.All));
        Assert.Same(_w.Module.dataConfigs[1], dialog!.config);
        // The offer is set up once, before the player has done anything. The list is compared as a
        // whole, so an extra call would fail too.
        Assert.Equal(["Init:True"], dialog.offer.calls);
        dialog.offer.onRvClick.Dispatch();
        _w.Ads.Real(0.1f);
        Assert.True(_w.Ads.Network.Overlay.IsOpen, "the rewarded ad is on screen");
        // The placement name joins the configured prefix "Booster" and the booster id with an
        // underscore.
        Assert.Equal("Booster_Shield", _w.Ads.Network.Overlay.Current?.Placement);
        // Earn marks the ad as watched to the end. Without it, Close alone stands for a player who
        // leaves early.
        if (watch) Assert.True(_w.Ads.Network.Overlay.Earn());
        _w.Ads.Network.Overlay.Close();
        _w.Ads.Real(1f);

        Assert.Equal(amount, boosters.GetAmount("Shield"));
        Assert.Equal(earns, _w.earnSignals.Count);
        Assert.Equal(stillOpen, _w.OpenDialog() is not null);
        // After an ad that was not finished, the dialog stays open and its video button is made
        // clickable again, so the player can retry. After a reward the window closes and no such
        // call is made.
        Assert.Equal(watch ? ["Init:True"] : ["Init:True", "Interactable:True"], dialog.offer.calls);
        _w.Ads.AssertReleased();
    }

    [Fact]
    public void No_thanks_closes_the_offer_without_an_ad()
    {
        _w.Ads.Build().StartAndLoad();
        var boosters = _w.NewController();
        _w.Ads.Windows.InFrame(() => boosters.Earn("Magnet"));
        _w.Ads.Real(0.1f);

        _w.OpenDialog()!.offer.onNoThanksClick.Dispatch();
        _w.Ads.Real(1f);

        Assert.Null(_w.OpenDialog());
        Assert.False(_w.Ads.Network.Overlay.IsOpen);
        // Still the start amount of 3. A wrongly granted offer would make it 5, as Magnet earns 2.
        Assert.Equal(3, boosters.GetAmount("Magnet"));
    }

    // on the framework's own dialog the player watches the ad to the end or declines; Shield count after, earn signals
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 0)]
    public void The_offer_dialog_shows_its_video_and_no_thanks_buttons_and_each_works(bool watch, int amount, int earns)
    {
        // The window must be swapped before Earn asks for it, because the reference is read when
        // the window opens.
        _w.UseOfferDialog();
        _w.Ads.Build().StartAndLoad();
        var boosters = _w.NewController();
        _w.Ads.Windows.InFrame(() => boosters.Earn("Shield"));
        // The panel pops in (0.5 s), then the video button (0.3 s), then the no-thanks button without a wait (0.3 s).
        _w.Ads.Real(1.5f);
        var dialog = GameObject.FindFirstObjectByType<EarnBoosterUIDialog>(false);
        Assert.True(dialog is not null, string.Join("\n", _log.All));
        var panel = dialog!.rvOfferPanel;
        foreach (var button in new[] { panel.btnRV, panel.btnNoThanks })
        {
            Assert.True(button.GameObject.ActiveInHierarchy, $"the {button.GameObject.Name} button is not shown");
            // The buttons scale up as they appear, so a button that is active but still small
            // would betray an animation that never finished.
            Assert.True(button.Transform.LocalScale.X > 0.99f, $"the {button.GameObject.Name} button stayed at scale {button.Transform.LocalScale.X}");
            Assert.True(button.Interactable, $"the {button.GameObject.Name} button cannot be clicked");
        }
        Assert.False(panel.btnContinue.GameObject.ActiveSelf);
        // The label shows what the offer grants, Shield's earn amount of 1, and not the 0 the
        // player owns.
        Assert.Equal("x1", dialog._txtAmount.Value);

        if (watch)
        {
            Click(panel.btnRV);
            _w.Ads.Real(0.1f);
            Assert.True(_w.Ads.Network.Overlay.IsOpen, "the rewarded ad is on screen");
            Assert.True(_w.Ads.Network.Overlay.Earn());
            _w.Ads.Network.Overlay.Close();
        }
        else Click(panel.btnNoThanks);
        _w.Ads.Real(1f);

        Assert.Equal(amount, boosters.GetAmount("Shield"));
        Assert.Equal(earns, _w.earnSignals.Count);
        // This dialog closes in both cases, after the reward as well as after declining.
        Assert.Null(GameObject.FindFirstObjectByType<EarnBoosterUIDialog>(false));
        Assert.False(_w.Ads.Network.Overlay.IsOpen);
        _w.Ads.AssertReleased();
    }

    /// <summary>
    /// Sends a left click through the button's own pointer handling instead of invoking OnClick, so
    /// the button can still ignore a click it should not take.
    /// </summary>
    private static void Click(Button button) => button.OnPointerClick(new PointerEventData(null) { Button = InputButton.Left });
}
