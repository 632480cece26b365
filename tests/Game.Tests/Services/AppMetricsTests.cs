/*
 * Checks that run dates, the session count and play time carry over from one start of the app to
 * the next. StartRun ends the previous run, restarts the data folder and resolves the metrics
 * controllers from a new container, so the runs share saved data and not live objects. Dates are
 * moved with _clock.Advance and play time with Play, which steps host frames. Dispose ends the
 * last run before it takes down the host and the folder.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Controllers.AppMetrics;
using QueltCore.Game.Controllers.AppMetrics.Playtime;
using QueltCore.Game.SaveProperties.SaveData;

namespace Game.Tests.Services;

public sealed class AppMetricsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempDataFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Holds the current run's play time controller and its Update hook. Both must be disposed
    /// before another run starts, or the old run would go on counting beside the new one.
    /// </summary>
    private readonly List<IDisposable> _runEnds = new();

    public AppMetricsTests() => Time.Clock = _clock;

    public void Dispose()
    {
        EndRun();
        _host.Dispose();
        _folder.Dispose();
    }

    private sealed record Run(AppMetricsSaveData data, AppRunDateTimeController dates, AppPlaytimeController playtime);

    /// <summary>A new start of the app: the save files are read again and the metrics controllers are made.</summary>
    private Run StartRun()
    {
        EndRun();
        TempDataFolder.Restart();
        // AsSingle keeps one instance per container, so a new start of the app needs a new
        // container.
        var c = new DiContainer();
        c.Bind<AppMetricsSaveData>().AsSingle();
        c.Bind<AppRunDateTimeController>().AsSingle();
        c.Bind<AppPlaytimeController>().AsSingle();
        var run = new Run(c.Resolve<AppMetricsSaveData>(), c.Resolve<AppRunDateTimeController>(), c.Resolve<AppPlaytimeController>());
        _runEnds.Add(run.playtime);
        // Play time grows only through Tick, so it is hooked to the host's Update phase by hand.
        _runEnds.Add(_host.Loop.AddHook(LoopPhase.Update, run.playtime.Tick));
        return run;
    }

    private void EndRun()
    {
        foreach (var end in _runEnds) end.Dispose();
        _runEnds.Clear();
    }

    private void Play(float seconds) => _host.StepSeconds(seconds, 0.1f);

    [Fact]
    public void Run_dates_count_whole_days_and_the_hours_component_since_the_first_and_previous_runs()
    {
        var first = StartRun();
        Assert.Equal(0, first.data.value.GetSessionCount());
        Assert.Equal((first.dates.firstRunDT, first.dates.prevRunDT), (first.dates.lastRunDT, first.dates.lastRunDT));
        Assert.Equal((0, 0), (first.dates.GetDaysSinceFirstRun(), first.dates.GetHoursSinceFirstRun()));

        _clock.Advance(TimeSpan.FromHours(26));
        var second = StartRun();
        Assert.Equal(1, second.data.value.GetSessionCount());
        Assert.Equal(first.dates.lastRunDT, second.dates.firstRunDT);
        Assert.Equal(second.dates.firstRunDT, second.dates.prevRunDT);
        // 26 hours are 1 day and 2 hours: the hours are the remainder after whole days, not the
        // total.
        Assert.Equal((1, 2), (second.dates.GetDaysSinceFirstRun(), second.dates.GetHoursSinceFirstRun()));
        _clock.Advance(TimeSpan.FromHours(5));
        // The previous run of the second run is the first one.
        Assert.Equal((1, 7), (second.dates.GetDaysSincePrevRun(), second.dates.GetHoursSincePrevRun()));
    }

    [Fact]
    public void Play_time_is_saved_at_pauses_and_quit_and_adds_up_across_sessions_even_after_one_that_saved_nothing()
    {
        var first = StartRun();
        Play(100.7f);
        _host.PauseApplication(true);
        _host.PauseApplication(false);
        Play(149.5f);
        Assert.InRange(first.playtime.totalPlaytime, 250.1f, 250.3f);
        _host.PauseApplication(true);
        // 100.7 + 149.5 = 250.2 s is saved as 250 whole seconds, while the live total keeps its
        // fraction.
        Assert.Equal(250, first.data.value.GetTotalPlaytime(true));
        Assert.InRange(first.playtime.totalPlaytime, 250.1f, 250.3f);

        // A run that ends without a pause or quit notification stores no play time of its own.
        var second = StartRun();
        Play(30f);
        Assert.InRange(second.playtime.totalPlaytime, 279.9f, 280.1f);

        var third = StartRun();
        Play(40.05f);
        Application.Quit();
        // 250 saved + 40.05 s of this run gives 290. The 30 s of the second run were never saved,
        // so they are missing here.
        Assert.Equal(290, third.data.value.GetTotalPlaytime(true));
        TempDataFolder.Restart();
        var reread = new DiContainer();
        reread.Bind<AppMetricsSaveData>().AsSingle();
        var data = reread.Resolve<AppMetricsSaveData>().value;
        // True includes the latest saved session and false leaves it out: 290 against 250.
        Assert.Equal((290, 250), (data.GetTotalPlaytime(true), data.GetTotalPlaytime(false)));
    }

    [Fact]
    public void Play_time_keeps_counting_while_the_game_is_paused_and_the_scene_counter_starts_at_zero()
    {
        var run = StartRun();
        var scene = new DiContainer().Instantiate<ScenePlaytimeController>();
        using var sceneTick = _host.Loop.AddHook(LoopPhase.Update, scene.Tick);
        Play(10f);
        // A time scale of zero stops scaled time, yet both counters must still reach 10 + 20 = 30
        // s.
        Time.TimeScale = 0f;
        Play(20f);
        Assert.InRange(run.playtime.sessionPlayTime, 29.9f, 30.1f);
        Assert.InRange(scene.sessionPlayTime, 29.9f, 30.1f);
        Assert.Equal(0f, new DiContainer().Instantiate<ScenePlaytimeController>().sessionPlayTime);
    }
}
