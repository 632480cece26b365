/*
 * Checks the show, hide and close life cycle of glass and dialog windows, and how holders keep a
 * block overlay active. The window tests build a window in the UiWorld, attach recorders, call
 * Show, Hide or the close button, then move time on with Seconds and compare the signals seen. A
 * recorder has to be attached before the call whose signals it should catch. The overlay test
 * needs no time steps, as it reads the active state right after each call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.Windows;

namespace Game.Tests.UI;

public sealed class WindowFamiliesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test and each theory row, so every case
    /// gets its own world and disposes it afterwards.
    /// </summary>
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns a live list: the handlers keep appending after the return, so a test can compare it
    /// again after each time step.
    /// </summary>
    private static List<string> Record(UIWindow w)
    {
        var seen = new List<string>();
        w.onShowStart.On(_ => seen.Add("ShowStart"));
        w.onShowComplete.On(_ => seen.Add("ShowComplete"));
        w.onHideStart.On(_ => seen.Add("HideStart"));
        w.onHideComplete.On(_ => seen.Add("HideComplete"));
        return seen;
    }

    [Fact]
    public void Construction_runs_init_then_reaches_the_hub_created_signal_with_the_window()
    {
        // Recording starts before the window is built, because Created is raised during
        // construction.
        var hub = _world.RecordHub();
        var w = _world.Glass();
        Assert.Equal(["Init"], w.calls);
        Assert.Equal(["Created:Glass"], hub);
        Assert.Equal(0f, w._group.Alpha);
        Assert.False(w.shown);
    }

    [Fact]
    public void Glass_show_with_delay_starts_at_once_activates_after_the_delay_and_completes_after_the_fade()
    {
        var hub = _world.RecordHub();
        var w = _world.Glass();
        var seen = Record(w);
        w.Show(1.5f);
        Assert.Equal(["ShowStart"], seen);
        // The steps add up to 1.4, 1.6 and 2.1 s against a delay of 1.5 s: still inactive, then
        // active with the fade running, then complete.
        _world.Seconds(1.4f);
        Assert.False(w.GameObject.ActiveSelf);
        _world.Seconds(0.2f);
        Assert.True(w.GameObject.ActiveSelf);
        Assert.Equal(["ShowStart"], seen);
        _world.Seconds(0.5f);
        Assert.Equal(["ShowStart", "ShowComplete"], seen);
        Assert.Equal(1f, w._group.Alpha);
        Assert.Equal(["Created:Glass", "ShowStart:Glass", "ShowComplete:Glass"], hub);
    }

    [Theory]
    // ops: S = Show, H = Hide; then the signals seen and whether the window is gone after the animations.
    [InlineData("S S", "ShowStart ShowComplete", false)]
    [InlineData("H", "", false)]
    [InlineData("S H", "ShowStart ShowComplete HideStart HideComplete", true)]
    [InlineData("S H H", "ShowStart ShowComplete HideStart HideComplete", true)]
    public void Glass_window_ignores_repeated_show_and_hide_while_not_shown(string ops, string expected, bool destroyed)
    {
        var w = _world.Glass();
        var seen = Record(w);
        foreach (var op in ops.Split(' '))
        {
            if (op == "S") w.Show();
            else w.Hide();
            // Lets each animation end before the next call, so "S H" tests a hide of a fully shown
            // window, not an interrupted show.
            _world.Seconds(0.6f);
        }
        _world.Seconds(0.1f);
        Assert.Equal(expected, string.Join(' ', seen));
        // A destroyed window converts to false, so !w means it is gone.
        Assert.Equal(destroyed, !w);
    }

    [Theory]
    // close button present, hide on close, sound player present -> close dispatches, plays, window destroyed
    [InlineData(true, true, true, 1, 1, true)]
    [InlineData(true, true, false, 1, 0, true)]
    [InlineData(true, false, true, 1, 1, false)]
    [InlineData(false, true, true, 0, 0, false)]
    public void Dialog_close_click_dispatches_plays_and_hides_only_when_wired(bool button, bool hideOnClose, bool withSfx,
        int closeClicks, int plays, bool destroyed)
    {
        var sfx = withSfx ? new CountingSfx() : null;
        var d = _world.Dialog(button, hideOnClose, ignoreTimeScale: false, sfx);
        var clicks = 0;
        d.onCloseClick.On(() => clicks++);
        d.Show();
        _world.Seconds(0.6f);
        // Without a button there is nothing to click, so that row expects zero clicks, zero plays
        // and a surviving window.
        if (d.btnClose) d.btnClose!.OnClick.Invoke();
        _world.Seconds(0.5f);
        Assert.Equal((closeClicks, plays, destroyed), (clicks, sfx?.plays ?? 0, !d));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Dialog_animations_run_at_time_scale_zero_only_when_ignoring_time_scale(bool ignoreTimeScale, bool runs)
    {
        var d = _world.Dialog(closeButton: false, hideOnClose: false, ignoreTimeScale);
        var seen = Record(d);
        Time.TimeScale = 0f;
        d.Show();
        _world.Seconds(0.6f);
        Assert.Equal(runs, seen.Contains("ShowComplete"));
        Assert.Equal(runs ? 1f : 0f, d.overlayCanvasGroup.Alpha);
        // With time frozen the show never completes, so the hide half applies only to the row that
        // ignores the time scale.
        if (!runs) return;
        Assert.Equal(Vector3.One, d.dialog.Transform.LocalScale);
        d.Hide();
        _world.Seconds(0.4f);
        Assert.Equal(["ShowStart", "ShowComplete", "HideStart", "HideComplete"], seen);
        Assert.False(d);
    }

    [Fact]
    public void Dialog_show_during_hide_stops_the_hide_and_keeps_the_dialog()
    {
        var d = _world.Dialog(closeButton: false, hideOnClose: false, ignoreTimeScale: false);
        var seen = Record(d);
        d.Show();
        _world.Seconds(0.6f);
        d.Hide();
        _world.Seconds(0.1f);
        d.Show();
        // Long enough for a hide that was still running to finish, so the missing HideComplete and
        // the surviving dialog prove it was stopped.
        _world.Seconds(0.6f);
        Assert.Equal(["ShowStart", "ShowComplete", "HideStart", "ShowStart", "ShowComplete"], seen);
        Assert.True(d);
        Assert.False(Tween.IsTweening(d));
    }

    /// <summary>
    /// Plain activations by one holder add up, so "+a +a" needs two releases, while "*a *a" needs
    /// one. A release without a hold leaves no debt: "-a +a" ends active.
    /// </summary>
    [Theory]
    // ops: +x = Activate(x, single false), *x = Activate(x, single true), -x = Deactivate(x); expected active after each
    [InlineData("+a +b -a -b", "1 1 1 0")]
    [InlineData("*a *a -a", "1 1 0")]
    [InlineData("+a +a -a -a", "1 1 1 0")]
    [InlineData("-a +a", "0 1")]
    [InlineData("+a -b", "1 1")]
    public void Block_overlay_is_active_exactly_while_a_holder_holds_it(string ops, string expected)
    {
        var go = new GameObject("Blocker");
        var overlay = go.AddComponent<WindowBlockOverlay>();
        Assert.False(go.ActiveSelf);
        var holders = new Dictionary<char, object> { ['a'] = new(), ['b'] = new() };
        var states = new List<string>();
        foreach (var op in ops.Split(' '))
        {
            var holder = holders[op[1]];
            if (op[0] == '-') overlay.Deactivate(holder);
            else overlay.Activate(holder, op[0] == '*');
            states.Add(go.ActiveSelf ? "1" : "0");
        }
        Assert.Equal(expected, string.Join(' ', states));
    }
}
