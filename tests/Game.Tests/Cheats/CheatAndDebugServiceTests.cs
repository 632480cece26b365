/*
 * Runs the cheat and debug tools from startup to restart and checks when they come up, how taps
 * and holds open their panels, what is remembered between runs and how failures are contained.
 * CheatsWorld holds the host, settings and data folder. A test changes the settings first, because
 * Start passes them to the starter, and then works the hidden buttons, keys or drawn controls.
 * Results are read from the service, the last GUI pass and the static log collector.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Injection;
using Engine.Input;
using Engine.Storage;
using QueltCore.CheatAndDebug;
using QueltCore.Game.API;

namespace Game.Tests.Cheats;

public sealed class CheatAndDebugServiceTests : IDisposable
{
    private readonly CheatsWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Being listed matters only while the restriction to listed devices is on: the last row starts
    /// without it. A refused start must leave nothing behind, so the object, the three root
    /// bindings and the start message are checked along with the returned service.
    /// </summary>
    [Theory]
    // enabled, only on listed devices, this device listed, started
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, false, true)]
    public void The_tools_start_only_when_enabled_and_on_an_allowed_device(bool enable, bool onlyListed, bool listed, bool started)
    {
        _w.Settings.enable = enable;
        _w.Settings.availableOnlyOnListedDevices = onlyListed;
        if (listed) _w.Settings.deviceInfos.Add(new DeviceInfo { name = "tester", id = SystemInfo.DeviceUniqueIdentifier });
        // Another device is listed in every row, so the second row shows that a filled list is not
        // enough: this device's own identifier has to be in it.
        _w.Settings.deviceInfos.Add(new DeviceInfo { name = "other", id = new string('0', 32) });

        var service = CheatAndDebugStarter.Startup(_w.Settings);

        Assert.Equal(started, service is not null);
        Assert.Equal(started, GameObject.Find(CheatAndDebugService.ObjectName) is not null);
        var root = RootContainer.Container;
        Assert.Equal(started, root.HasBinding<ICheatPanelGUI>());
        Assert.Equal(started, root.HasBinding<IDiagnosticPanelGUI>());
        Assert.Equal(started, root.HasBinding<IDebugLogConsole>());
        Assert.Equal(started, Log.Collector.GetEntries().Any(e => e.Message == "Cheat and Debug Start"));
    }

    [Fact]
    public void The_shipped_settings_keep_the_tools_off_with_no_device_listed()
    {
        var shipped = QueltCore.Content.Cheats.CheatAndDebugContent.Build(false);
        Assert.False(shipped.enable);
        Assert.True(shipped.availableOnlyOnListedDevices);
        Assert.Empty(shipped.deviceInfos);
        Assert.Null(CheatAndDebugStarter.Startup(shipped));
    }

    /// <summary>
    /// Taps 1,1,1,2 fail because the third 1 breaks the attempt and starts none, so the 2 has
    /// nothing to finish. In 2,1,1,2 the leading 2 is wrong before any progress and does no harm.
    /// In 1,2,1,1 the attempt restarts after the 2 and is still one tap short.
    /// </summary>
    [Theory]
    // taps, cheat panel open after them
    [InlineData(new[] { 1, 1, 1, 2 }, false)]
    [InlineData(new[] { 1, 1, 2 }, true)]
    [InlineData(new[] { 2, 1, 1, 2 }, true)]
    [InlineData(new[] { 1, 2, 1, 1 }, false)]
    public void The_hard_pattern_opens_the_cheat_panel_only_when_tapped_through(int[] taps, bool open)
    {
        var service = _w.Start();
        _w.Tap(taps);
        Assert.Equal(open, service.cheatPanel!.active);
        // The flag changes with the tap, but the title appears only when a later GUI pass draws
        // the panel.
        _w.Host.Step();
        Assert.Equal(open, CheatsWorld.Texts().Contains(CheatPanelGUI.Title));
    }

    [Fact]
    public void After_the_first_opening_only_the_easy_pattern_toggles_the_panel()
    {
        _w.Settings.cheatPanel.easyPattern = "2,2";
        var service = _w.Start();
        _w.Tap(1, 1, 2);
        Assert.True(service.cheatPanel!.active);

        // The hard pattern is off now: its taps only start an easy attempt with the last 2.
        _w.Tap(1, 1, 2);
        Assert.True(service.cheatPanel.active);
        _w.Tap(2);
        Assert.False(service.cheatPanel.active);
        _w.Tap(2, 2);
        Assert.True(service.cheatPanel.active);
        // One message for the hard opening, one for the easy closing and one for the easy
        // reopening; the ignored hard taps add none.
        Assert.Equal(3, Log.Collector.GetEntries().Count(e => e.Message == "[CheatAndDebug] Switch cheat panel."));
        CheatsWorld.AssertNoErrors();
    }

    /// <summary>
    /// The holds lie just under and just over the limit. The row with time scale 0 passes only if
    /// the hold is measured in unscaled time.
    /// </summary>
    [Theory]
    // seconds held, time scale, diagnostic panel open after
    [InlineData(2.9f, 1f, false)]
    [InlineData(3.05f, 1f, true)]
    [InlineData(3.05f, 0f, true)]
    public void Holding_the_right_button_three_seconds_toggles_the_diagnostic_panel_even_when_paused(float seconds, float timeScale, bool open)
    {
        var service = _w.Start();
        Time.TimeScale = timeScale;
        _w.HoldRight(seconds);
        // Time goes on after release, so a short hold that opened the panel late, or a long one
        // that toggled it back, would be noticed.
        _w.Host.StepSeconds(0.5f);
        Assert.Equal(open, service.diagnosticPanel!.active);
        // The right button is also the 2 of the tap patterns, and holding it must not open this
        // panel.
        Assert.False(service.cheatPanel!.active);
        if (open) Assert.Contains(DiagnosticPanelGUI.Title, CheatsWorld.Texts());
    }

    [Fact]
    public void Closing_a_panel_with_x_hides_its_overlay_and_tells_onHide()
    {
        var service = _w.Start();
        _w.Tap(1, 1, 2);
        var panel = (CheatPanelGUI)service.cheatPanel!;
        int hidden = 0;
        panel.onHide.On(() => hidden++);
        Assert.True(panel.overlay!.ActiveSelf);

        _w.Click(PanelGUI.CloseText);

        Assert.False(panel.active);
        Assert.False(panel.overlay.ActiveSelf);
        Assert.Equal(1, hidden);
        Assert.DoesNotContain(CheatPanelGUI.Title, CheatsWorld.Texts());
    }

    [Fact]
    public void The_console_and_the_stats_shown_in_one_run_are_shown_at_the_next_start_and_panels_start_hidden()
    {
        var service = _w.Start();
        Assert.False(service.console!.Enabled);
        // The stats object does not exist until the stats are first shown.
        Assert.Null(service.statsDisplay);
        _w.Tap(1, 1, 2);
        _w.Click("Switch console");
        _w.Click("Switch Stats");
        Assert.True(service.console.Enabled);
        Assert.True(service.statsDisplay!.ActiveSelf);
        Assert.Equal((1, 1), (Preferences.GetInt(CheatAndDebugService.ConsolePref), Preferences.GetInt(CheatAndDebugService.StatsPref)));

        // The new host opens on the same data folder, so the two preferences carry over. The cheat
        // panel was open when the first run ended, yet it starts closed.
        _w.Restart();
        var next = _w.Start();

        Assert.True(next.console!.Enabled);
        Assert.True(next.statsDisplay!.ActiveSelf);
        Assert.False(next.cheatPanel!.active);
        Assert.False(next.diagnosticPanel!.active);
    }

    /// <summary>
    /// Either pattern being malformed leaves none armed. Both rows expect a single error that
    /// quotes the hard pattern, even where the easy one is at fault.
    /// </summary>
    [Theory]
    // hard pattern, easy pattern
    [InlineData("1,x,2", "2,1")]
    [InlineData("1,1,2", "2;1")]
    public void A_malformed_pattern_is_logged_and_the_other_tools_still_come_up(string hard, string easy)
    {
        _w.Settings.cheatPanel.hardPattern = hard;
        _w.Settings.cheatPanel.easyPattern = easy;
        // Asks for the stats at startup, so their presence below shows that setup was not cut
        // short by the bad pattern.
        Preferences.SetInt(CheatAndDebugService.StatsPref, 1);

        var service = _w.Start();

        var errors = Log.Collector.GetEntries(LogType.Error);
        Assert.Single(errors);
        Assert.Contains(hard, errors[0].Message);
        Assert.Null(service.armedPattern);
        Assert.NotNull(service.diagnosticPanel);
        Assert.True(service.statsDisplay!.ActiveSelf);
        Assert.NotNull(service.console);
        _w.HoldRight(3.05f);
        Assert.True(service.diagnosticPanel!.active);
    }

    [Fact]
    public void A_section_that_throws_is_logged_and_the_panel_still_draws_and_closes()
    {
        var service = _w.Start();
        // The handler throws on every draw, so the title and the close button must survive each
        // pass, not just the first.
        service.cheatPanel!.onDraw.On((_, _) => throw new InvalidOperationException("broken section"));
        _w.Tap(1, 1, 2);
        _w.Host.Step();

        Assert.Contains(Log.Collector.GetEntries(LogType.Exception), e => e.Message.Contains("broken section"));
        Assert.Contains(CheatPanelGUI.Title, CheatsWorld.Texts());
        _w.Click(PanelGUI.CloseText);
        Assert.False(service.cheatPanel.active);
    }

    [Fact]
    public void The_diagnostic_panel_shows_this_devices_identifier_and_the_error_count()
    {
        var service = _w.Start();
        // Opened directly through the service, without the three second hold.
        service.SwitchDiagnosticPanel();
        Log.Error("one failure");
        _w.Host.Step(2);

        string texts = CheatsWorld.Texts();
        Assert.Contains(SystemInfo.DeviceUniqueIdentifier, texts);
        Assert.Contains("Errors logged: 1", texts);
    }

    [Fact]
    public void Holding_d_a_second_shows_the_debug_panel_with_the_frame_rate_over_a_game_it_never_blocks_and_again_hides_it()
    {
        var service = _w.Start();
        // The search includes inactive objects because the panel is hidden at first.
        var panel = service.GetComponentInChildren<DebugPanel>(true);
        Assert.NotNull(panel);
        Assert.False(panel!.shown);

        _w.Host.KeyDown(KeyCode.D);
        // Slightly more than a second, so that rounding of the frame steps cannot leave the hold
        // short.
        _w.Host.StepSeconds(1.05f);
        _w.Host.KeyUp(KeyCode.D);
        _w.Host.Step();
        Assert.True(panel.shown);
        Assert.Matches("^FPS:[0-9]+$", panel.GetComponent<StatsDisplayCanvas>()!._txtFPS!.Value);
        // A touch in the middle of the panel finds nothing of the tools: the game under it still gets it.
        var hits = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new PointerEventData(EventSystem.Current) { Position = new Vector2(117f, 480f) }, hits);
        Assert.DoesNotContain(hits, h => h.GameObject!.Transform.IsChildOf(service.Transform));

        _w.Host.KeyDown(KeyCode.D);
        _w.Host.StepSeconds(1.05f);
        _w.Host.KeyUp(KeyCode.D);
        _w.Host.Step();
        Assert.False(panel.shown);
        CheatsWorld.AssertNoErrors();
    }
}
