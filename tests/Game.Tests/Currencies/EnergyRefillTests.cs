/*
 * Checks how energy refills over wall-clock time, first through the pure arithmetic of
 * EnergyRefillRule and then through the controller, model and display in a headless scene. Two
 * clocks are in play: the manual wall clock decides how much is due, while frames of game time let
 * the controller notice it. Run builds a world, Scene binds and starts energy in it, and Wait
 * moves both clocks. The data folder belongs to the test class, so a second world can pick up what
 * the first one saved.
 */
using Engine.Core;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.Currencies;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltCore.Game.Views.UI.Controls.DataPanels;
using TestSupport;

namespace Game.Tests.Currencies;

public sealed class EnergyRefillTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly TempDataFolder _folder = new();
    private readonly ManualClock _clock = new(Noon);
    /// <summary>
    /// Not readonly, because the restart test disposes this world and puts a second one in its
    /// place.
    /// </summary>
    private CurrencyWorld _w;

    public EnergyRefillTests() => _w = Run();

    public void Dispose()
    {
        // The world goes first, while its folder still exists; the clock is static and has to be
        // put back so that later tests see real time.
        _w.Dispose();
        Time.Clock = TimeProvider.System;
        _folder.Dispose();
    }

    private CurrencyWorld Run(int start = 20)
    {
        // Passing the folder in leaves its ownership with the test class, so disposing the world
        // does not delete the saved data.
        var w = new CurrencyWorld(_folder);
        Time.Clock = _clock;
        // The default of 20 equals the cap, so a scene starts full, with no interval running,
        // unless a test lowers it.
        w.Energy.startAmount.SetRuntimeValue(start);
        return w;
    }

    /// <summary>Binds energy as the scene installer does, registers its display and runs the ordered start.</summary>
    private (PlayerEnergyCurrencyCollectModel model, EnergyCurrencyRefillByTimeController controller, EnergyCurrencyDisplay display) Scene(int? start = null, bool withDisplay = true)
    {
        // Has to happen before the model is created below. With null, an amount set earlier by the
        // test stays in force.
        if (start is { } amount) _w.Energy.startAmount.SetRuntimeValue(amount);
        var c = _w.Container;
        c.BindInterfacesAndSelfTo<PlayerEnergyCurrencyCollectModel>().AsSingle();
        c.BindInterfacesAndSelfTo<EnergyCurrencyPresenter>().AsSingle();
        var order = c.Instantiate<InitializeInOrderController>();
        // Without a delay the ordered start can run within the Initialize call below, so tests may
        // assert right after Scene returns.
        order.delay = 0;
        c.BindInstance(order);
        EnergyCurrencyDisplay display = null!;
        if (withDisplay)
            display = _w.Display<EnergyCurrencyDisplay>(configure: d =>
            {
                d._timerPanel = new GameObject("Timer", d.Transform).AddComponent<LabelDataPanel>();
                d._timerPanel._txtLabel = d._timerPanel.GameObject.AddComponent<Text>();
            });
        // Created after the display, which must already be registered when the ordered start runs;
        // otherwise the controller logs an error and stays idle.
        var controller = c.Instantiate<EnergyCurrencyRefillByTimeController>();
        order.Initialize();
        return (c.Resolve<PlayerEnergyCurrencyCollectModel>(), controller, display);
    }

    private static string Label(EnergyCurrencyDisplay d) => d.timerPanel!.txtLabel.Value;

    /// <summary>Lets <paramref name="span"/> pass on the wall clock; a negative span turns the clock back, as a user can.</summary>
    private void Wait(TimeSpan span)
    {
        if (span < TimeSpan.Zero) _clock.UtcNow += span;
        else _clock.Advance(span);
        // 102 frames, just over a second of game time, so that the controller's next tick falls
        // within them. They do not move the wall clock.
        _w.Advance(1.02f);
    }

    // total, seconds since the interval began, interval, step, cap, granted, seconds the next interval has already run
    [Theory]
    [InlineData(19, 600, 600, 1, 20, 1, 0)]
    [InlineData(5, 5100, 600, 1, 20, 8, 300)]
    [InlineData(15, 7200, 600, 1, 20, 5, 0)]
    [InlineData(0, 1250, 600, 2, 20, 4, 50)]
    public void A_finished_interval_grants_its_share_of_every_whole_interval_up_to_the_cap(
        double total, double agoSeconds, int interval, int step, int cap, int granted, double carried)
    {
        var now = Noon.DateTime;
        var left = EnergyRefillRule.LeftSeconds(now.AddSeconds(-agoSeconds), now, interval);
        // Row two: 5100 s hold 8 whole intervals of 600 s, which grants 8 and leaves 300 s
        // running. Row three: 7200 s hold 12, but from 15 only 5 fit under the cap of 20, and
        // nothing is carried over.
        var (amount, nextStart) = EnergyRefillRule.CatchUp(left, now, total, cap, step, interval);
        Assert.Equal(granted, amount);
        Assert.Equal(carried, (now - nextStart).TotalSeconds, 3);
    }

    // seconds left, timer text
    [Theory]
    [InlineData(600, "10:00")]
    [InlineData(300.9, "05:00")]
    [InlineData(59.99, "00:59")]
    [InlineData(0, "00:00")]
    [InlineData(3599.5, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(5400.7, "01:30:00")]
    public void The_timer_reads_minutes_and_seconds_and_keeps_the_hours_of_long_waits(double seconds, string text) =>
        Assert.Equal(text, EnergyRefillRule.FormatLeft(seconds));

    [Fact]
    public void One_short_of_the_cap_refills_after_one_interval_and_the_timer_fades_out()
    {
        _w.Energy.startAmount.SetRuntimeValue(19);
        var (model, controller, display) = Scene();
        Assert.Equal("10:00", Label(display));
        Assert.Equal(Noon.DateTime, controller.refillStartTime);

        Wait(TimeSpan.FromSeconds(599));
        Assert.Equal((19d, "00:01"), (model.total, Label(display)));
        Wait(TimeSpan.FromSeconds(1));

        Assert.Equal(20d, model.total);
        // DateTime.MinValue marks that no interval is running, which is the state at or above the
        // cap.
        Assert.Equal(DateTime.MinValue, controller.refillStartTime);
        var panel = display.timerPanel!.GameObject;
        Assert.True(panel.ActiveSelf);
        // The panel outlives the tick that filled the energy and is switched off only when its
        // fade ends, within this further 0.35 s.
        _w.Advance(0.35f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Intervals_that_passed_while_the_game_was_closed_are_granted_at_the_next_start()
    {
        var (model, _, display) = Scene();
        Assert.False(display.timerPanel!.GameObject.ActiveSelf);
        model.Use(15, "Play", "Level", true);
        Assert.Equal(5d, model.total);
        _w.Dispose();

        // 85 minutes are 5100 s: 8 intervals of 600 s plus 300 s. That takes 5 to 13 and leaves
        // 05:00 on the timer.
        _clock.Advance(TimeSpan.FromMinutes(85));
        // Run sets the start amount to 20 again, but the saved total of 5 takes precedence over
        // it.
        _w = Run();
        (model, _, display) = Scene();

        Assert.Equal(13d, model.total);
        Assert.Equal("05:00", Label(display));
        Wait(TimeSpan.FromSeconds(300));
        Assert.Equal(14d, model.total);
    }

    [Fact]
    public void Spending_from_the_cap_starts_an_interval_and_shows_the_timer_on_the_next_tick()
    {
        var (model, controller, display) = Scene();
        // Moves the wall clock alone, without frames, so the start time of 12:00:30 must come from
        // the Use call itself and not from a tick.
        _clock.Advance(TimeSpan.FromSeconds(30));
        model.Use(2, "Play", "Level", true);
        Assert.Equal(Noon.DateTime.AddSeconds(30), controller.refillStartTime);
        Assert.False(display.timerPanel!.GameObject.ActiveSelf);
        Wait(TimeSpan.FromSeconds(1));
        Assert.True(display.timerPanel.GameObject.ActiveSelf);
        Assert.Equal("09:59", Label(display));
    }

    [Fact]
    public void A_clock_turned_back_restarts_the_interval_from_now_instead_of_stalling()
    {
        var (model, controller, display) = Scene(10);
        Wait(TimeSpan.FromSeconds(100));
        Assert.Equal("08:20", Label(display));

        // The clock now stands 7100 s before the interval's start. Counting on from the old start
        // would leave 7700 s to wait instead of 600.
        Wait(TimeSpan.FromHours(-2));
        Assert.Equal(_clock.UtcNow.DateTime, controller.refillStartTime);
        Assert.Equal("10:00", Label(display));
        Wait(TimeSpan.FromSeconds(600));
        Assert.Equal(11d, model.total);
    }

    [Fact]
    public void Long_intervals_show_their_hours()
    {
        _w.Energy.freeRefillInSeconds = 7200;
        var (_, _, display) = Scene(3);
        Assert.Equal("02:00:00", Label(display));
        // 7200 - 1801 = 5399 s, which is 1 h 29 min 59 s.
        Wait(TimeSpan.FromSeconds(1801));
        Assert.Equal("01:29:59", Label(display));
    }

    [Fact]
    public void A_total_above_the_cap_is_never_lowered()
    {
        var (model, controller, display) = Scene();
        model.Earn(5, "Shop", "Pack", true);
        // Three hours hold 18 intervals, so a grant or a clamp to 20 would show in the total.
        Wait(TimeSpan.FromHours(3));
        Assert.Equal(25d, model.total);
        Assert.Equal(DateTime.MinValue, controller.refillStartTime);
        Assert.False(display.timerPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_an_energy_display_it_logs_and_stays_idle()
    {
        var (model, _, _) = Scene(withDisplay: false);
        model.Use(5, "Play", "Level", true);
        // An hour holds 6 intervals, enough to fill the missing 5; the total staying at 15 shows
        // that nothing is granted.
        Wait(TimeSpan.FromHours(1));
        Assert.Equal(15d, model.total);
        Assert.Equal(["Can't find Energy display"], _w.Errors());
    }
}
