/*
 * Exercises the control that lets a player pay with a rewarded video or with tickets, from its
 * first look to the end of a payment. Each test builds an RvTktWorld, which fixes the balance and
 * whether a video runner is bound, then asks it for a panel, which registers with the presenter
 * when its object is activated. Clicks are raised by invoking a button's OnClick directly, and
 * results are read from the panel, the ticket model, the recorded analytics and the static log
 * collector. That collector is shared, so tests expecting an exact error clear it before the step
 * under test.
 */
using Engine.Diagnostics;
using QueltCore.Game.API;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;
using static QueltCore.Game.API.IRvTktUIControl;
using ControlType = QueltCore.Game.API.IRvTktUIControl.Type;

namespace Game.Tests.UI;

public sealed class RvTktControlsTests
{
    /// <summary>
    /// Returns what the collector holds at the moment of the call, which is everything since the
    /// last Clear, errors logged while the world was built included.
    /// </summary>
    private static string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    /// <summary>
    /// Counts the panel's three signals from its own construction onwards, so it has to be created
    /// after the panel and before the click.
    /// </summary>
    private sealed class Outcomes
    {
        public int click, success, fail;

        public Outcomes(RvTktButtonsPanel panel)
        {
            panel.onClick.On(() => click++);
            panel.onSuccess.On(() => success++);
            panel.onFail.On(() => fail++);
        }

        public (int, int, int) All => (click, success, fail);
    }

    /// <summary>
    /// Solo picks one button by balance: at price 3, 2 tickets give the video button and 3 give the
    /// ticket button. SoloRv keeps the video even with 5 tickets, and SoloTkt stays interactable
    /// with none, since the balance is only checked at the click.
    /// </summary>
    [Theory]
    // type, price, tickets, runner bound, online -> video shown, ticket shown, interactable, video button ready
    [InlineData(ControlType.Solo, 3, 2, true, true, true, false, true, true)]
    [InlineData(ControlType.Solo, 3, 2, true, false, true, false, true, false)]
    [InlineData(ControlType.Solo, 3, 3, true, true, false, true, true, true)]
    [InlineData(ControlType.SoloRv, 1, 5, false, true, true, false, true, false)]
    [InlineData(ControlType.SoloTkt, 2, 0, true, true, false, true, true, true)]
    [InlineData(ControlType.Both, 1, 0, true, true, true, true, true, true)]
    [InlineData(ControlType.Both, 1, 0, true, false, true, true, true, false)]
    [InlineData(ControlType.Both, 1, 0, false, true, true, true, true, false)]
    public void The_type_the_balance_and_the_video_decide_what_a_control_shows(ControlType type, int price, int tickets, bool runner, bool online,
        bool rv, bool tkt, bool interactable, bool rvReady)
    {
        using var w = new RvTktWorld(runner, tickets);
        // The connection is lost before the panel exists, so the panel's first refresh already
        // sees it.
        if (!online) w.GoOffline();
        var panel = w.Panel(type, price);
        Assert.Equal((rv, tkt, interactable, rvReady), RvTktWorld.Look(panel));
        // A video button that is shown but not ready keeps its icon and shows the loading panel;
        // Look derives rvReady from the label being active.
        if (rv && !rvReady) Assert.True(panel.btnRv.imgIcon.GameObject.ActiveSelf && panel.btnRv._loadingPanel.GameObject.ActiveSelf);
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_solo_control_switches_to_the_ticket_button_once_the_balance_reaches_its_price()
    {
        using var w = new RvTktWorld(tickets: 2);
        var panel = w.Panel(ControlType.Solo, 3);
        Assert.Equal((true, false), (panel.btnRv.GameObject.ActiveSelf, panel.btnTkt.GameObject.ActiveSelf));
        Assert.Equal([RvTktWorld.Placement], w.RvAnalytics.suggested);

        // Lifts the balance from 2 to the price of 3. Nothing is called on the panel itself, so
        // the switch has to come through the presenter reacting to the ticket model.
        w.Tickets.Earn(1, "test", "test", true);

        Assert.Equal((false, true), (panel.btnRv.GameObject.ActiveSelf, panel.btnTkt.GameObject.ActiveSelf));
        Assert.Equal("[T]x3!", panel.btnTkt.txtLabel.Value);
        Assert.Contains("Design:Ticket:Suggested:shop", w.W.Analytics.events);
    }

    /// <summary>
    /// In the last row 5 tickets would cover the price of 3, yet a click on the video button
    /// without a runner does not fall back to tickets. Only the ticket button that is one ticket
    /// short reports a failure; the two video rows stop at Clicked and raise no signal.
    /// </summary>
    [Theory]
    // type, price, tickets, runner bound -> status after the click, (onClick, onSuccess, onFail), tickets left, error logged
    [InlineData(ControlType.Solo, 3, 2, false, Status.Clicked, 0, 0, 0, 2, null)]
    [InlineData(ControlType.SoloTkt, 3, 2, true, Status.Failed, 0, 0, 1, 2, null)]
    [InlineData(ControlType.Both, 3, 5, false, Status.Clicked, 0, 0, 0, 5, "check connection")]
    public void A_click_that_cannot_be_paid_spends_nothing(ControlType type, int price, int tickets, bool runner, Status status,
        int clicks, int successes, int fails, int left, string? error)
    {
        using var w = new RvTktWorld(runner, tickets);
        var panel = w.Panel(type, price);
        var outcomes = new Outcomes(panel);
        // Drops anything logged during setup, because the last assertion compares the whole error
        // list.
        Log.Collector.Clear();

        (type == ControlType.SoloTkt ? panel.btnTkt : (QueltCore.Game.Views.UI.Controls.Buttons.LabelButton)panel.btnRv).btn.OnClick.Invoke();

        Assert.Equal(status, panel.status);
        Assert.Equal((clicks, successes, fails), outcomes.All);
        Assert.Equal(left, w.Tickets.total);
        Assert.Equal(error is null ? [] : [error], Errors());
    }

    /// <summary>
    /// The number of icons is not simply the price: 4 tickets fly as 4 icons, but 25 fly as 10.
    /// </summary>
    [Theory]
    // price, tickets -> icons flown
    [InlineData(25, 30, 10)]
    [InlineData(4, 4, 4)]
    public void A_ticket_payment_spends_at_once_and_succeeds_after_the_last_icon_lands(int price, int tickets, int icons)
    {
        using var w = new RvTktWorld(tickets: tickets);
        var panel = w.Panel(ControlType.SoloTkt, price);
        var outcomes = new Outcomes(panel);

        panel.btnTkt.btn.OnClick.Invoke();

        Assert.Equal(tickets - price, w.Tickets.total);
        // The status is already Succeed while the icons are in the air; only the onSuccess signal
        // waits for them, and the window blocker is held for the same time.
        Assert.Equal((Status.Succeed, Usage.Tkt), (panel.status, panel.lastUsage));
        Assert.Equal(icons, w.W.PopUps.active.Count(p => p is TicketCurrencyFlyingPopUpView));
        Assert.Equal((1, 0, 0), outcomes.All);
        Assert.Equal(1, w.Blocker.count);
        // Stops 0.05 seconds before the last landing, with 0.5 seconds of flight and 0.1 between
        // icons. Ten icons give 0.5 + 0.9 - 0.05 = 1.35 seconds, four give 0.75.
        w.W.Advance(0.5f + (icons - 1) * 0.1f - 0.05f);
        Assert.Equal(0, outcomes.success);
        w.W.Advance(1f);
        Assert.Equal((1, 1, 0), outcomes.All);
        Assert.Equal(0, w.Blocker.count);
        Assert.Empty(w.W.PopUps.active);
        Assert.Empty(Errors());
    }

    /// <summary>
    /// Without validation on success the panel's own blocker stays up after the payment, so the
    /// control cannot be used again. The look is read right after the click, with no time advanced.
    /// </summary>
    [Theory]
    // validateIfSucceed -> interactable after a ticket payment
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_paid_control_is_refreshed_only_when_it_validates_on_success(bool validateIfSucceed, bool interactable)
    {
        using var w = new RvTktWorld(tickets: 5);
        var panel = w.Panel(ControlType.SoloTkt, 2, validateIfSucceed);
        panel.btnTkt.btn.OnClick.Invoke();
        Assert.Equal(interactable, RvTktWorld.Look(panel).interactable);
    }

    /// <summary>
    /// The balance is 0, so a success can only come from the video.
    /// </summary>
    [Theory]
    // the player watches to the end -> status, (onClick, onSuccess, onFail)
    [InlineData(true, Status.Succeed, 1, 1, 0)]
    [InlineData(false, Status.Failed, 1, 0, 1)]
    public void A_video_payment_ends_by_what_the_video_paid(bool watched, Status status, int clicks, int successes, int fails)
    {
        using var w = new RvTktWorld(tickets: 0);
        var panel = w.Panel(ControlType.Both, 2);
        var outcomes = new Outcomes(panel);

        panel.btnRv.btn.OnClick.Invoke();
        Assert.True(w.Network.Overlay.IsOpen, "no video was shown");
        // The unit is busy while its video plays: the refresh that follows shows the video button as not ready.
        Assert.Equal((Usage.Rv, false), (panel.lastUsage, RvTktWorld.Look(panel).rvReady));
        // The reward has to be earned before the overlay closes, because closing settles the
        // payment: with no reward by then it ends as Failed.
        if (watched) w.Network.Overlay.Earn();
        w.Network.Overlay.Close();

        Assert.Equal(status, panel.status);
        Assert.Equal((clicks, successes, fails), outcomes.All);
        Assert.Empty(Errors());
    }

    [Fact]
    public void Disabling_and_enabling_a_control_registers_it_anew_and_clicks_stay_single()
    {
        using var w = new RvTktWorld(tickets: 5);
        var panel = w.Panel(ControlType.SoloTkt, 1);
        // Taken as a baseline because building the panel has already reported an offer; enabling
        // it again must add exactly one.
        int offers = w.W.Analytics.events.Count(e => e == "Design:Ticket:Suggested:shop");

        panel.GameObject.SetActive(false);
        Assert.Equal(Status.Removed, panel.status);
        Assert.False(w.Presenter.Has(panel));
        panel.GameObject.SetActive(true);
        Assert.Equal(Status.Added, panel.status);
        Assert.True(w.Presenter.Has(panel));
        Assert.Equal(offers + 1, w.W.Analytics.events.Count(e => e == "Design:Ticket:Suggested:shop"));

        var outcomes = new Outcomes(panel);
        // A handler left over from the first activation would show here as a second click or a
        // second ticket spent; one payment takes the balance from 5 to 4.
        panel.btnTkt.btn.OnClick.Invoke();
        Assert.Equal(1, outcomes.click);
        Assert.Equal(4, w.Tickets.total);
    }

    [Theory]
    // placement name given, added twice -> error logged, registered
    [InlineData("shop", true, "RvTktUIControl already in list", true)]
    [InlineData(null, false, "RvTktControl without placement name!", false)]
    [InlineData("", false, "RvTktControl without placement name!", false)]
    public void A_control_is_refused_twice_and_without_a_placement(string? placement, bool twice, string error, bool registered)
    {
        using var w = new RvTktWorld(tickets: 1);
        // Has to come before Panel, since activating the panel registers it and a missing
        // placement is logged at that point.
        Log.Collector.Clear();
        var panel = w.Panel(ControlType.SoloTkt, 1, placement: placement);
        // The panel registered itself when it was enabled, so this second Add is the one refused;
        // the entry count below shows that the first registration stays.
        if (twice) w.Presenter.Add(panel);
        Assert.Equal([error], Errors());
        Assert.Equal(registered, w.Presenter.Has(panel));
        Assert.Equal(registered ? 1 : 0, w.Presenter.entries.Count);
    }

    [Theory]
    // apply icon -> video label, ticket label
    [InlineData(true, "[V]Go", "[T]Go")]
    [InlineData(false, "Go", "Go")]
    public void Set_text_writes_both_labels_with_or_without_their_icons(bool applyIcon, string rv, string tkt)
    {
        using var w = new RvTktWorld();
        // Left disabled so that it does not register, and the labels hold what SetText wrote
        // rather than the result of a refresh.
        var panel = w.Panel(ControlType.Both, enable: false);
        panel.SetText("Go", applyIcon);
        Assert.Equal((rv, tkt), (panel.btnRv.txtLabel.Value, panel.btnTkt.txtLabel.Value));
    }

    [Fact]
    public void A_new_ticket_price_rewrites_the_label_and_a_disposed_presenter_stops_refreshing()
    {
        using var w = new RvTktWorld(tickets: 10);
        var panel = w.Panel(ControlType.SoloTkt, 2);
        panel.SetTicketPrice(7);
        Assert.Equal("[T]x7!", panel.btnTkt.txtLabel.Value);

        w.Presenter.Dispose();
        // A marker that a refresh would overwrite with the price label. Earning a ticket triggers
        // such a refresh while the presenter lives, so the surviving text shows that it stopped
        // listening.
        panel.btnTkt.txtLabel.Value = "stale";
        w.Tickets.Earn(1, "test", "test", true);
        Assert.Equal("stale", panel.btnTkt.txtLabel.Value);
    }
}
