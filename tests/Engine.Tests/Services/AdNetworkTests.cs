/*
 * Drives a simulated ad network through loading, showing, earning, closing, failing and retrying,
 * for rewarded, interstitial and banner units. Most tests own the time: they move a fake clock and
 * then tick the network, which is when loads finish and timed closes happen. Show opens a shared
 * overlay for full-screen ads, and the test acts as the player by calling Earn and Close on it.
 * Outcomes are read from unit states, events, the show result and the history. One last test
 * attaches the network to a host loop instead of ticking it by hand.
 */
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Services.Ads;

namespace Engine.Tests.Services;

public sealed class AdNetworkTests
{
    /// <summary>
    /// The network reads this through a lambda, so raising it moves the network's time at once,
    /// though nothing reacts until the next tick.
    /// </summary>
    private float _now;

    /// <summary>
    /// Settings passed in replace the 0.5 s default object as a whole; a LoadDelay left out of them
    /// takes the value of the settings class, not 0.5.
    /// </summary>
    private AdNetwork Create(AdNetworkSettings? settings = null, int seed = 1) =>
        new(settings ?? new AdNetworkSettings { LoadDelay = 0.5f }, new RandomSource(seed), clock: () => _now);

    /// <summary>
    /// The clock must move before the tick, or the tick would still see the old time and finish
    /// nothing.
    /// </summary>
    private void Advance(AdNetwork network, float seconds)
    {
        _now += seconds;
        network.Tick();
    }

    /// <summary>
    /// Returns a network with its units ready to show. The one-second step must cover the load
    /// delay, so settings with a longer delay would leave the units still loading.
    /// </summary>
    private AdNetwork Loaded(AdNetworkSettings? settings = null)
    {
        var network = Create(settings);
        network.LoadAll();
        Advance(network, 1f);
        return network;
    }

    [Fact]
    public void A_load_takes_its_delay_and_finishes_on_a_later_tick_even_with_no_delay()
    {
        var network = Create(new AdNetworkSettings { LoadDelay = 0.5f });
        var changes = new List<bool>();
        network.Rewarded.AvailabilityChanged += changes.Add;
        network.Rewarded.Load();
        // 0.4 s is short of the 0.5 s delay; the next 0.1 s reaches it exactly, which counts as
        // done.
        Advance(network, 0.4f);
        Assert.Equal(AdUnitState.Loading, network.Rewarded.State);
        Advance(network, 0.1f);
        Assert.True(network.Rewarded.IsAvailable);
        Assert.Equal([true], changes);

        var instant = Create(new AdNetworkSettings { LoadDelay = 0f });
        instant.Interstitial.Load();
        // Even a zero delay waits for a tick, so a caller can subscribe after Load and still hear
        // the result.
        Assert.False(instant.Interstitial.IsAvailable);
        instant.Tick();
        Assert.True(instant.Interstitial.IsAvailable);
    }

    [Fact]
    public void Rewarded_show_earned_then_closed_raises_close_once_with_the_reward()
    {
        var network = Loaded(new AdNetworkSettings { RewardAmount = 5 });
        var opened = 0;
        network.Rewarded.Opened += _ => opened++;
        var result = network.Rewarded.Show("revive");
        Assert.NotNull(result);
        // Opened is raised inside Show, before any tick.
        Assert.Equal(1, opened);
        Assert.True(network.Overlay.IsOpen);
        Assert.False(network.Rewarded.IsAvailable);

        var closes = new List<(bool Earn, int Amount)>();
        result.Closed += r => closes.Add((r.IsEarn, r.EarnAmount));
        // Earning only marks the reward and works once; Closed stays silent until the overlay
        // closes, and then carries the reward.
        Assert.True(network.Overlay.Earn());
        Assert.False(network.Overlay.Earn());
        Assert.Empty(closes);
        Assert.True(network.Overlay.Close());
        Assert.False(network.Overlay.Close());
        network.Overlay.Close();

        Assert.Equal([(true, 5)], closes);
        Assert.False(network.Overlay.IsOpen);
        // Subscribing after the close still hears it, once.
        var late = 0;
        result.Closed += _ => late++;
        Assert.Equal(1, late);
    }

    [Fact]
    public void Closing_without_earning_reports_no_reward_and_the_unit_reloads()
    {
        var network = Loaded();
        var result = network.Rewarded.Show("booster_magnet")!;
        network.Overlay.Close();
        Assert.True(result.IsClosed);
        Assert.False(result.IsEarn);
        // An unearned result reports -1, so check IsEarn before using the amount.
        Assert.Equal(-1, result.EarnAmount);
        // The close itself starts the reload, with no tick or Load call in between.
        Assert.Equal(AdUnitState.Loading, network.Rewarded.State);
        Advance(network, 1f);
        Assert.True(network.Rewarded.IsAvailable);
    }

    [Fact]
    public void Show_without_an_ad_returns_null_and_records_the_refusal()
    {
        var network = Create();
        // Nothing was loaded, so Show gives null instead of a result. The refusal is still
        // recorded with its placement, as the newest entry.
        Assert.Null(network.Rewarded.Show("levelFail"));
        Assert.False(network.Overlay.IsOpen);
        var last = network.History.Records[^1];
        Assert.Equal(AdRecordKind.ShowRefused, last.Kind);
        Assert.Equal("levelFail", last.Placement);
    }

    [Fact]
    public void Only_one_full_screen_ad_at_a_time()
    {
        var network = Loaded();
        var changes = new List<bool>();
        network.Interstitial.AvailabilityChanged += changes.Add;
        Assert.NotNull(network.Rewarded.Show("a"));
        // The interstitial is still loaded, but an open rewarded ad blocks it. Its availability
        // therefore goes false on the show and true again on the close, with no reload.
        Assert.False(network.Interstitial.IsAvailable);
        Assert.Null(network.Interstitial.Show("b"));
        network.Overlay.Close();
        Assert.True(network.Interstitial.IsAvailable);
        Assert.Equal([false, true], changes);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Overlay_closes_itself_after_the_show_duration(bool earnWhenWatched, bool expectedEarn)
    {
        var network = Loaded(new AdNetworkSettings { ShowDuration = 3f, EarnWhenWatched = earnWhenWatched });
        var result = network.Rewarded.Show("upgrades")!;
        // The show starts at 1 s, after the load, and lasts 3 s: at 3.9 it is still open, at 4.0
        // it closes. EarnWhenWatched alone decides the reward, as nobody calls Earn.
        Advance(network, 2.9f);
        Assert.False(result.IsClosed);
        Advance(network, 0.1f);
        Assert.True(result.IsClosed);
        Assert.Equal(expectedEarn, result.IsEarn);
    }

    [Fact]
    public void Interstitial_never_earns()
    {
        var network = Loaded(new AdNetworkSettings { ShowDuration = 1f });
        var result = network.Interstitial.Show("levelWin")!;
        // The format rules out a reward both ways: Earn is refused, and the timed close gives none
        // either.
        Assert.False(network.Overlay.CanEarn);
        Assert.False(network.Overlay.Earn());
        Advance(network, 1f);
        Assert.True(result.IsClosed);
        Assert.False(result.IsEarn);
    }

    [Fact]
    public void A_forced_show_failure_fails_then_closes_on_the_next_tick()
    {
        var network = Loaded(new AdNetworkSettings { ForcedShowFailures = 1 });
        var events = new List<string>();
        network.Rewarded.ShowFailed += _ => events.Add("unit failed");
        // A forced failure still returns a result, unlike a refusal, which returns null. Its
        // events wait for the next tick, so handlers added after Show hear them.
        var result = network.Rewarded.Show("revive")!;
        result.Failed += () => events.Add("failed");
        result.Closed += _ => events.Add("closed");
        Assert.False(network.Overlay.IsOpen);
        Assert.Empty(events);
        network.Tick();
        // The order matters to callers: the result fails first, then the unit, and Closed comes
        // last, so cleanup tied to Closed also runs for failed shows.
        Assert.Equal(["failed", "unit failed", "closed"], events);
        Assert.True(result.IsFailed);
        Assert.False(result.IsEarn);
    }

    [Fact]
    public void Forced_load_failures_come_first_then_the_unit_retries_after_its_delay()
    {
        var network = Create(new AdNetworkSettings { LoadDelay = 0f, ForcedLoadFailures = 2, RetryDelay = 5f });
        var reasons = new List<string>();
        network.Rewarded.LoadFailed += reasons.Add;
        network.Rewarded.Load();
        // A tick with no time passing is enough to finish a load with zero delay; here it uses up
        // the first forced failure, and the 5 s retry wait begins.
        Advance(network, 0f);
        Assert.Equal(AdUnitState.Failed, network.Rewarded.State);
        Advance(network, 4.9f);
        Assert.Equal(AdUnitState.Failed, network.Rewarded.State);
        // 4.9 + 0.1 reaches the 5 s wait. This tick only starts the new load; the following one
        // decides it.
        Advance(network, 0.1f); // retry starts
        Advance(network, 0f);   // second forced failure
        // The same pair again: the wait ends, then the third load fills because both forced
        // failures are spent.
        Advance(network, 5f);
        Advance(network, 0f);
        Assert.True(network.Rewarded.IsAvailable);
        Assert.Equal(["forced failure", "forced failure"], reasons);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 200)]
    public void Fill_rate_extremes_are_exact(float fillRate, int expectedFills)
    {
        // With ReloadAfterClose off, a close requests no load of its own, so 200 passes make
        // exactly 200 requests.
        var network = Create(new AdNetworkSettings { FillRate = fillRate, LoadDelay = 0f, RetryDelay = 0f, ReloadAfterClose = false });
        for (int i = 0; i < 200; i++)
        {
            network.Interstitial.Load();
            network.Tick();
            if (network.Interstitial.IsAvailable)
            {
                // A filled unit must be shown and closed to empty it, or the next Load would have
                // nothing to fetch.
                network.Interstitial.Show("x");
                network.Overlay.Close();
            }
        }
        Assert.Equal(expectedFills, network.History.LoadsFilled);
        Assert.Equal(200, network.History.LoadsRequested);
    }

    [Fact]
    public void Partial_fill_rate_is_repeatable_for_a_seed_and_near_the_rate()
    {
        // Runs 400 loads on a fresh network and returns 1 for each fill, 0 for each miss. At a
        // rate of 0.3 about 120 fills are expected; the check accepts 0.2 to 0.4, about 80 to 160.
        int[] Run(int seed)
        {
            var network = Create(new AdNetworkSettings { FillRate = 0.3f, LoadDelay = 0f, RetryDelay = 0f, ReloadAfterClose = false }, seed);
            var outcomes = new int[400];
            for (int i = 0; i < outcomes.Length; i++)
            {
                network.Interstitial.Load();
                network.Tick();
                outcomes[i] = network.Interstitial.IsAvailable ? 1 : 0;
                if (outcomes[i] == 1)
                {
                    network.Interstitial.Show("x");
                    network.Overlay.Close();
                }
            }
            Assert.InRange(network.History.ObservedFillRate, 0.2f, 0.4f);
            return outcomes;
        }

        // Compares the whole sequence, not just the totals, so equal seeds must give the same
        // fills in the same order.
        Assert.Equal(Run(7), Run(7));
    }

    [Fact]
    public void Banner_show_waits_for_its_load_hide_keeps_it_and_destroy_drops_it()
    {
        var network = Create(new AdNetworkSettings { LoadDelay = 0.5f });
        var shown = new List<string>();
        network.Banner.Shown += shown.Add;
        // False means "not shown yet", not refused: the call starts the load itself and keeps the
        // placement, and the banner appears once the load finishes.
        Assert.False(network.Banner.Show("bottom"));
        Advance(network, 0.5f);
        Assert.True(network.Banner.IsShown);
        Assert.Equal(["bottom"], shown);
        Assert.False(network.Overlay.IsOpen);

        // Hide keeps the loaded ad, so the next Show succeeds at once; Destroy drops it and leaves
        // the unit empty.
        network.Banner.Hide();
        Assert.Equal(AdUnitState.Ready, network.Banner.State);
        Assert.True(network.Banner.Show("bottom"));
        network.Banner.Hide();
        network.Banner.Destroy();
        Assert.Equal(AdUnitState.Empty, network.Banner.State);
        Assert.Contains(network.History.Records, r => r.Kind == AdRecordKind.BannerDestroyed);
    }

    [Fact]
    public void Destroying_a_banner_that_is_still_loading_cancels_its_show()
    {
        var network = Create();
        network.Banner.Show("bottom");
        network.Banner.Destroy();
        // One second is past the load delay, so a show left pending would have appeared by now.
        Advance(network, 1f);
        Assert.False(network.Banner.IsShown);
    }

    [Fact]
    public void A_throwing_close_handler_does_not_stop_the_unit_from_finishing_the_show()
    {
        using var _ = new LogCapture();
        var network = Loaded();
        var result = network.Rewarded.Show("x")!;
        result.Closed += _ => throw new InvalidOperationException("boom");
        // The handler's exception must not escape Close, or the test would stop here. The Loading
        // state proves that the steps after the handler, up to the reload, still ran.
        network.Overlay.Close();
        Assert.Equal(AdUnitState.Loading, network.Rewarded.State);
    }

    [Fact]
    public void History_lists_the_whole_rewarded_cycle_in_order()
    {
        var network = Loaded();
        // Drops the entries from the first load, so the list starts at the show.
        network.History.Clear();
        network.Rewarded.Show("revive");
        network.Overlay.Earn();
        network.Overlay.Close();
        // The other units write to the same history, hence the filter by format. The final
        // LoadRequested is the automatic reload after the close.
        var kinds = network.History.Records.Where(r => r.Format == AdFormat.Rewarded).Select(r => r.Kind);
        Assert.Equal(
            [AdRecordKind.ShowRequested, AdRecordKind.Opened, AdRecordKind.Earned, AdRecordKind.Closed, AdRecordKind.LoadRequested],
            kinds);
    }

    [Fact]
    public void Consent_allows_tracking_until_told_otherwise()
    {
        var consent = new ConsentProvider();
        Assert.True(consent.IsTrackingAllowed);
        consent.IsAdvertisingTrackingEnabled = false;
        Assert.False(consent.IsTrackingAllowed);
        // A network built without arguments has its own consent provider, with tracking enabled
        // from the start.
        Assert.True(new AdNetwork().Consent.IsAdvertisingTrackingEnabled);
    }

    [Fact]
    public void Attached_to_a_host_the_overlay_runs_on_unscaled_time_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var network = new AdNetwork(new AdNetworkSettings { LoadDelay = 0.1f, ShowDuration = 1f });
        // The hook ticks the network from the host loop, so this test never calls Tick. It is
        // disposed before the host, as using variables are released in reverse order.
        using var hook = network.AttachTo(host.Loop);
        network.Rewarded.Load();
        Assert.True(host.StepUntil(() => network.Rewarded.IsAvailable));
        var result = network.Rewarded.Show("revive")!;
        result.Closed += _ => Engine.Core.Time.TimeScale = 1f;
        Engine.Core.Time.TimeScale = 0f; // what the game does on open
        // With game time stopped, the 1 s show can end only on unscaled time. The frame limit
        // makes a stuck overlay fail the test instead of looping on. The close handler then sets
        // the scale back to 1.
        Assert.True(host.StepUntil(() => result.IsClosed, maxFrames: 120));
        Assert.True(result.IsEarn);
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }
}
