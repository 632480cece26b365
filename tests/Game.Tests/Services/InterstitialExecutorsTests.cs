/*
 * Checks when the interstitial executors show an ad: after a mid-level countdown, after a time
 * without touch, and at the end of a level. Each test writes the ad settings, builds the ads world
 * with the executor types it needs, starts and loads the ads, and then drives level events and
 * time. Results are read from the executor's countdown, the log and the network's overlay. An ad
 * left on screen is closed before AssertReleased checks that nothing is still held.
 */
using Engine.Input;
using Engine.Services.Ads;
using Game.Tests.Flow;
using QueltCore.Game.Controllers.Ads.InterstitialExecutors;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;

namespace Game.Tests.Services;

public sealed class InterstitialExecutorsTests : IDisposable
{
    private readonly AdsWorld _w = new();
    private readonly LogLines _log = new();

    public void Dispose() => _w.Dispose();

    private MidLevelInterstitialTimeExecutor MidLevel(int timeout, int cooldown = 0)
    {
        _w.IsAd.cooldown.SetRuntimeValue(cooldown);
        _w.IsAd.midLevel.timeout.SetRuntimeValue(timeout);
        _w.IsAd.midLevel.startPhase.SetRuntimeValue(InterstitialMidLevelStartPhase.AtLevelPlay);
        _w.IsAd.placementNames.midLevel = "MidLevel";
        // The manual executor comes first because a test fetches it as Executors[0] to run an ad
        // from another source.
        _w.Build(typeof(ManualInterstitialExecutor), typeof(MidLevelInterstitialTimeExecutor));
        return (MidLevelInterstitialTimeExecutor)_w.Executors.Find(e => e is MidLevelInterstitialTimeExecutor)!;
    }

    /// <summary>
    /// The placement is compared too, so an ad run by the manual executor does not count. Nothing
    /// on screen gives false.
    /// </summary>
    private bool InterstitialOnScreen => _w.Network.Overlay.Current is { Format: AdFormat.Interstitial, Placement: "MidLevel" };

    [Theory]
    // what holds the countdown for 30 s of real time
    [InlineData("nothing")]
    [InlineData("gamePaused")]
    [InlineData("unitPaused")]
    [InlineData("adRunning")]
    public void The_mid_level_countdown_runs_on_scaled_time_and_stands_still_while_paused_or_blocked(string hold)
    {
        var executor = MidLevel(60);
        _w.StartAndLoad();
        _w.Real(5f);
        // Loaded ads alone do not start the countdown; with this start phase it waits for the
        // level to be played.
        Assert.False(executor.running);
        _w.Level.Play();
        _w.Real(30f);
        Assert.InRange(executor.countdown, 29.9f, 30.1f);

        // Identifies who asked for the pause, so the same object must be passed to pause and to
        // resume.
        object holder = new();
        switch (hold)
        {
            case "gamePaused": _w.Pause.Pause(holder); break;
            case "unitPaused": _w.Interstitial.Pause(holder, false); break;
            case "adRunning": Assert.NotNull(((ManualInterstitialExecutor)_w.Executors[0]).RunAd("Manual")); break;
        }
        // The countdown stands at 30 s. Unhindered, 25 s more leave 5; when held, a full 30 s must
        // leave it at 30.
        _w.Real(hold == "nothing" ? 25f : 30f);
        if (hold == "nothing")
        {
            Assert.InRange(executor.countdown, 4.9f, 5.1f);
            return;
        }
        Assert.InRange(executor.countdown, 29.9f, 30.1f);
        switch (hold)
        {
            case "gamePaused": _w.Pause.Resume(holder); break;
            case "unitPaused": _w.Interstitial.Unpause(holder); break;
            case "adRunning": _w.Network.Overlay.Close(); break;
        }
        // 25 of the remaining 30 s pass without an ad, and the next 10 s carry the countdown past
        // zero with room to spare.
        _w.Real(25f);
        Assert.False(InterstitialOnScreen);
        _w.Real(10f);
        Assert.True(InterstitialOnScreen, "the mid-level interstitial was tried once its countdown ran out");
        _w.Network.Overlay.Close();
        _w.AssertReleased();
    }

    [Theory]
    // case, log line at zero, the countdown set then
    [InlineData("cooldown", "Not enough time has passed between interstitials", 39.4f)]
    [InlineData("notLoaded", "Is not loaded", 1f)]
    public void A_countdown_at_zero_waits_for_the_cooldown_or_retries_a_missing_ad_a_second_later(string @case, string line, float countdown)
    {
        // With a cooldown of 100 s, the countdown is set to what is left of it: 100 less the 60 s
        // played and about 0.6 s before play gives 39.4. A missing ad gives a flat 1 s.
        var executor = MidLevel(60, @case == "cooldown" ? 100 : 0);
        // Both full-screen units load at the start: fail both loads.
        if (@case == "notLoaded") _w.Network.Settings.ForcedLoadFailures = 2;
        _w.StartAndLoad();
        _w.Level.Play();
        // The test stops 0.05 s after zero, so the new countdown has already lost a little, which
        // the 0.15 s margin below allows for.
        _w.Real(60.05f);
        Assert.Contains("<color=#FFE04B>[MidLevelInterstitial]</color> " + line, _log.All);
        Assert.InRange(executor.countdown, countdown - 0.15f, countdown);
        Assert.False(_w.Pause.paused);
    }

    [Fact]
    public void The_no_touch_countdown_restarts_at_a_touch_waits_while_a_window_shows_and_ends_with_play()
    {
        _w.IsAd.noTouchTimeout.SetRuntimeValue(10);
        _w.Build(typeof(NoTouchInterstitialExecutor));
        var executor = (NoTouchInterstitialExecutor)_w.Executors[0];
        _w.StartAndLoad();
        _w.Real(5f);
        // This countdown starts with the ads, without a level being played. It has lost a little
        // over 5 of its 10 s, because it was already running during StartAndLoad.
        Assert.InRange(executor.countdown, 4.3f, 4.5f);
        // A key press counts as a touch and sets the countdown back to 10 s.
        _w.Windows.World.Host.PressKey(KeyCode.Space);
        _w.Real(0.02f);
        Assert.InRange(executor.countdown, 9.9f, 10f);

        // The window signals are sent by hand. From ShowStart to HideComplete the countdown keeps
        // its value, and it then goes on from there instead of restarting.
        _w.Level.hub.Get<QCSgnl.IUIWindowSignals.ShowStart>().Dispatch(null!);
        _w.Real(20f);
        Assert.InRange(executor.countdown, 9.9f, 10f);
        _w.Level.hub.Get<QCSgnl.IUIWindowSignals.HideComplete>().Dispatch(null!);
        _w.Real(3f);
        Assert.InRange(executor.countdown, 6.9f, 7.1f);

        _w.Level.Play();
        Assert.False(executor.running);
        Assert.Contains("<color=#FFE04B>[NoTouchInterstitial]</color> Stopped", _log.All);
    }

    [Theory]
    // appearance, outcome, expected placement (none: no interstitial)
    [InlineData(InterstitialLevelEndAppearance.BeforeEndScreen, "fail", "LevelFail")]
    [InlineData(InterstitialLevelEndAppearance.BeforeEndScreen, "win", "LevelWin")]
    [InlineData(InterstitialLevelEndAppearance.AtLevelSwitch, "win", "LevelWin")]
    [InlineData(InterstitialLevelEndAppearance.AtLevelSwitch, "skip", null)]
    public void A_level_end_interstitial_uses_the_outcome_placement_and_needs_a_completed_level(InterstitialLevelEndAppearance appearance, string outcome, string? placement)
    {
        _w.IsAd.cooldown.SetRuntimeValue(0);
        _w.IsAd.levelEndAppearance.SetRuntimeValue(appearance);
        _w.IsAd.placementNames.levelWin = "LevelWin";
        _w.IsAd.placementNames.levelFail = "LevelFail";
        _w.Build(typeof(LevelEndInterstitialExecutor));
        _w.StartAndLoad();
        if (outcome == "fail") _w.Level.Fail();
        if (outcome == "win") _w.Level.Win();
        // In this mode the ad waits for the switch to the next level. The skip case switches
        // without a win or a fail, so no ad may come.
        if (appearance == InterstitialLevelEndAppearance.AtLevelSwitch) _w.Level.Next();
        _w.Real(2.1f);
        // With no ad on screen the placement is null, which is just what the skip case expects.
        Assert.Equal(placement, _w.Network.Overlay.Current?.Placement);
        Assert.Equal(placement is not null, InterstitialExecutor.isAnyRunning);
        _w.Network.Overlay.Close();
        // The flag is static, so a value left true would carry over into other tests.
        Assert.False(InterstitialExecutor.isAnyRunning);
        _w.AssertReleased();
    }
}
