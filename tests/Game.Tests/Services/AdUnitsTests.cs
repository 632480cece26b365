/*
 * Runs the rewarded and interstitial units against an in-process ad network and checks rewards,
 * refusals, cooldowns and pauses. A test first changes the settings modules in the shared
 * AdsWorld, then calls Build, then usually StartAndLoad, which starts ads, runs the level and
 * waits 0.6 s for the 0.5 s loads. It then requests an ad with TryRun and plays the user's or the
 * network's part through the overlay. Tests that put an ad on screen mostly end with
 * AssertReleased, which waits out the resume and fails if a pause, an open ad or a logged
 * exception remains.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Flow;
using QueltCore.Game.Controllers.Ads.InterstitialExecutors;
using QueltCore.Game.Models;
using QueltCore.Game.Settings.Modules;
using EngineTime = Engine.Core.Time;

namespace Game.Tests.Services;

public sealed class AdUnitsTests : IDisposable
{
    private readonly AdsWorld _w = new();
    /// <summary>
    /// Captures log lines, through which a refused run gives its reason, since TryRun itself only
    /// returns null.
    /// </summary>
    private readonly LogLines _log = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    // case, a model comes back, the model says earned, earn signals, the game was paused while on screen
    [InlineData("earned", true, true, 1, true)]
    [InlineData("closed", true, false, 0, true)]
    [InlineData("notLoaded", false, false, 0, false)]
    [InlineData("failing", true, false, 0, false)]
    public void Rewarded_videos_pay_out_only_when_earned_and_always_release_the_pause(string @case, bool model, bool earned, int earns, bool pausedOnScreen)
    {
        _w.Build();
        // Set before loading starts. Even if a new 0.5 s load followed the failed one at once, it
        // could not finish within the 0.6 s that StartAndLoad waits.
        if (@case == "notLoaded") _w.Network.Settings.ForcedLoadFailures = 1;
        // A failed show still returns a model, because the ad was loaded when asked for. That
        // model must then close once, unearned, with the pause gone after 0.1 s.
        if (@case == "failing") _w.Network.Settings.ForcedShowFailures = 1;
        _w.StartAndLoad();
        int earnSignals = 0, closes = 0;
        _w.RvRunner.onEarn.On(_ => earnSignals++);

        var result = _w.RvRunner.TryRun("Revive");

        Assert.Equal(model, result is not null);
        if (result is not null) result.onClose.On(() => closes++);
        _w.Real(0.1f);
        Assert.Equal(pausedOnScreen, _w.Pause.paused);
        // Game time stands still while the ad is up, so the waits use real seconds.
        if (pausedOnScreen) Assert.Equal(0f, EngineTime.TimeScale);
        if (@case == "earned") Assert.True(_w.Network.Overlay.Earn());
        // Nothing is open in the notLoaded and failing rows.
        if (_w.Network.Overlay.IsOpen) _w.Network.Overlay.Close();
        _w.Real(0.1f);

        if (result is not null)
        {
            // The amount stays at -1 unless the reward was earned, when it becomes 1. The close is
            // counted once either way.
            Assert.Equal((earned, earned ? 1 : -1, 1), (result.isEarn, result.earnAmount, closes));
            Assert.Same(result, _w.RvRunner.lastResultModel);
        }
        Assert.Equal(earns, earnSignals);
        _w.AssertReleased();
    }

    [Theory]
    // buttons the player presses on the ad, earned
    [InlineData("Watch to the end,Close", true)]
    [InlineData("Close", false)]
    public void The_player_watches_or_closes_the_modal_ad_and_only_watching_earns(string presses, bool earned)
    {
        _w.Build().StartAndLoad();
        var result = _w.RvRunner.TryRun("LevelWin")!;
        // The presses are made in order, with two frames before each so that the ad can appear or
        // react to the previous press.
        foreach (var press in presses.Split(','))
        {
            _w.Windows.World.Host.Step(2);
            GuiDrawn.Click(_w.Windows.World.Host, press);
        }
        _w.Windows.World.Host.Step();
        Assert.Equal(earned, result.isEarn);
        _w.AssertReleased();
    }

    /// <summary>
    /// The saved number counts from 0 and the setting from 1: saved 2 means level 3, which meets a
    /// start level of 3, while saved 1 means level 2 and does not.
    /// </summary>
    [Theory]
    // startsFromLevel, saved level number (from 0), available
    [InlineData(-1, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(3, 2, true)]
    public void Rewarded_videos_are_available_from_their_first_level(int startsFrom, int savedLevel, bool available)
    {
        _w.RvModule.startsFromLevel.SetRuntimeValue(startsFrom);
        _w.Build();
        _w.Container.Resolve<QueltCore.Game.SaveProperties.LevelNumSaveProperty>().value = savedLevel;
        _w.StartAndLoad();
        // The availability query and the actual request must agree, so that a button shown by the
        // first never leads to a refusal by the second.
        Assert.Equal(available, _w.RvRunner.IsAvailable());
        Assert.Equal(available, _w.RvRunner.TryRun("Upgrades") is not null);
    }

    /// <summary>
    /// Timeline: the break screen holds for 2 s and takes 1 s to restore. The test looks at 1 s
    /// (mid-hold), applies the row's event, looks again at 2.1 s (after the hold), closes the ad
    /// and waits 1.2 s for the restore to finish.
    /// </summary>
    [Theory]
    // case, what happens while the break screen holds, whether the ad itself ran
    [InlineData("closed", true)]
    [InlineData("failing", true)]
    [InlineData("noBreakScreen", true)]
    [InlineData("screenBusy", true)]
    [InlineData("levelGone", false)]
    [InlineData("noAdAtHold", false)]
    public void Every_ending_of_an_interstitial_hides_the_break_screen_and_releases_the_pause(string @case, bool adRan)
    {
        // A zero cooldown lets the unforced run below through at once.
        _w.IsAd.cooldown.SetRuntimeValue(0);
        if (@case == "noBreakScreen") _w.IsAd.breakOverlayScreen = null;
        _w.Build().StartAndLoad();
        if (@case == "failing") _w.Network.Settings.ForcedShowFailures = 1;
        // Asking for the screen beforehand keeps it from the run. The ad must then go ahead
        // without it, as it does when no template is set.
        if (@case == "screenBusy") _w.Windows.Screens.Request<QueltCore.Game.Views.UI.Windows.OverlayScreens.InterstitialOverlayScreen>(_w.BreakTemplate);
        int closes = 0;

        var model = _w.Interstitial.TryRun("LevelWin", false);

        Assert.NotNull(model);
        model!.onClose.On(() => closes++);
        Assert.True(_w.Pause.paused);
        bool screenExpected = @case is not ("noBreakScreen" or "screenBusy");
        _w.Real(1f);
        Assert.Equal(screenExpected, _w.BreakScreen() is not null);
        // Losing the level during the hold cancels the ad: by 2.1 s the pause is released and the
        // model never reports a close.
        if (@case == "levelGone") EngineObject.Destroy(_w.Level.GameObject);
        // Another ad takes the overlay before the hold ends, so the interstitial cannot show. The
        // game stays paused at 2.1 s because of that other ad.
        if (@case == "noAdAtHold") _w.Network.Rewarded.Show("Other");
        _w.Real(1.1f);
        // The failing row counts as run, and its model closes, but no interstitial is on the
        // overlay.
        Assert.Equal(adRan && @case != "failing", _w.Network.Overlay.Current?.Format == Engine.Services.Ads.AdFormat.Interstitial);
        // Past the hold only a run that went on (or another ad on screen) still holds the game.
        Assert.Equal(@case != "levelGone", _w.Pause.paused);
        _w.Network.Overlay.Close();
        _w.Real(1.2f);

        Assert.Null(_w.BreakScreen());
        Assert.Equal(adRan ? 1 : 0, closes);
        _w.AssertReleased();
    }

    /// <summary>
    /// The cooldown row sets no cooldown of its own, so its 119 rests on the module's default and
    /// on the time StartAndLoad takes. Changing either alters the expected text.
    /// </summary>
    [Theory]
    // case, force, expected log line (none when the run is accepted)
    [InlineData("notStarted", true, "Ads not started")]
    [InlineData("paused", true, "Interstitial Ad is paused")]
    [InlineData("cooldown", false, "Isn't the time to run interstitial. Time to next run 119 sec")]
    [InlineData("cooldown", true, null)]
    [InlineData("notLoaded", true, "Interstitial ad not loaded")]
    public void Interstitial_refusals_log_and_change_nothing_and_force_skips_only_the_cooldown(string @case, bool force, string? line)
    {
        _w.Build();
        if (@case == "notLoaded") _w.Network.Settings.ForcedLoadFailures = 2;
        if (@case == "notStarted")
        {
            // Initializes the controller without calling the starter, and waits as long as
            // StartAndLoad would, so only the missing start can cause the refusal.
            _w.Ads.Initialize();
            _w.Real(0.6f);
        }
        else _w.StartAndLoad();
        if (@case == "paused") _w.Interstitial.Pause(this, false);
        // Read before the attempt, to prove that a refusal does not push back the next permitted
        // run.
        float next = _w.Interstitial.nextRunAvailableTimestamp;

        var model = _w.Interstitial.TryRun("CheatPanel", force);

        Assert.Equal(line is null, model is not null);
        // A forced run is accepted and leaves an ad in progress, so the unchanged-state checks
        // below apply to refusals only.
        if (line is null) return;
        Assert.Contains(line, _log.All);
        Assert.Equal(next, _w.Interstitial.nextRunAvailableTimestamp);
        Assert.False(_w.Pause.paused);
    }

    [Fact]
    public void An_earned_reward_moves_the_next_interstitial_to_the_rewarded_cooldown()
    {
        _w.IsAd.cooldown.SetRuntimeValue(30);
        _w.IsAd.cooldownAfterRv.SetRuntimeValue(50);
        _w.Build().StartAndLoad();
        // About 10 s of the 30 s cooldown remain after this. A result near 50 shows that the
        // reward replaces the remainder; adding to it would give about 60.
        _w.Real(20f);
        _w.RvRunner.TryRun("Booster");
        _w.Network.Overlay.Earn();
        _w.Network.Overlay.Close();
        Assert.InRange(_w.Interstitial.GetTimeToRun(), 49.9f, 50f);
        _w.AssertReleased();
    }

    [Fact]
    public void Pause_holders_of_the_unit_dispatch_once_on_the_first_and_once_on_the_last()
    {
        _w.Build();
        int pauses = 0, unpauses = 0;
        _w.Interstitial.onPause.On(() => pauses++);
        _w.Interstitial.onUnpause.On(() => unpauses++);
        // Holders are told apart by object, so the unit stays paused until both have let go:
        // releasing a leaves b, and only releasing b signals the end.
        object a = new(), b = new();
        _w.Interstitial.Pause(a, false);
        _w.Interstitial.Pause(b, false);
        _w.Interstitial.Unpause(a);
        Assert.Equal((1, 0, true), (pauses, unpauses, _w.Interstitial.IsPaused()));
        _w.Interstitial.Unpause(b);
        Assert.Equal((1, 1, false), (pauses, unpauses, _w.Interstitial.IsPaused()));
    }

    [Theory]
    // interstitial startsFromLevel, saved level number (from 0), executors started
    [InlineData(-1, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(3, 2, true)]
    public void Interstitial_executors_start_from_their_first_level(int startsFrom, int savedLevel, bool started)
    {
        _w.IsAd.startsFromLevel.SetRuntimeValue(startsFrom);
        // At 60 s the timer cannot run out during the 0.6 s of loading, so running still tells
        // whether it was started.
        _w.IsAd.midLevel.timeout.SetRuntimeValue(60);
        _w.IsAd.midLevel.startPhase.SetRuntimeValue(QueltCore.Game.Settings.InterstitialMidLevelStartPhase.AtLevelStart);
        _w.Build(typeof(MidLevelInterstitialTimeExecutor));
        _w.Container.Resolve<QueltCore.Game.SaveProperties.LevelNumSaveProperty>().value = savedLevel;
        _w.StartAndLoad();
        Assert.Equal(started, ((MidLevelInterstitialTimeExecutor)_w.Executors[0]).running);
    }

    /// <summary>
    /// StartAndLoad is not used, as it would start ads before running the level. OnLevelRun alone
    /// must leave the executor idle; the Ready signal on the level's own hub is what sets it
    /// running.
    /// </summary>
    [Fact]
    public void A_level_run_before_ads_start_starts_the_units_at_the_level_ready_signal()
    {
        _w.IsAd.midLevel.timeout.SetRuntimeValue(60);
        _w.Build(typeof(MidLevelInterstitialTimeExecutor));
        var executor = (MidLevelInterstitialTimeExecutor)_w.Executors[0];
        _w.Ads.OnLevelRun(_w.Level);
        Assert.False(executor.running);
        _w.Level.hub.Get<QueltCore.Game.Misc.QCSgnl.LevelSignals.Ready>().Dispatch(_w.Level);
        Assert.True(executor.running);
        Assert.Equal(1, _w.Ads.currLevel);
    }
}
