/*
 * Checks PublisherSdk, which turns level reports into LevelEvent entries in an AnalyticsSink, and
 * tells ready listeners when it is initialised. The tests read results both from the sink's Events
 * and from the analytics.log it writes in the data folder. A TempDataFolder therefore comes first
 * in each test, before the sink is created.
 */
using Engine.Services.Analytics;
using Engine.Services.Publisher;

namespace Engine.Tests.Services;

public sealed class PublisherSdkTests
{
    [Fact]
    public void Level_reports_reach_the_sink_in_order_with_type_number_and_text()
    {
        using var data = new TempDataFolder();
        var sink = new AnalyticsSink();
        var sdk = new PublisherSdk(sink);
        int called = 0;
        sdk.ReportLevelStart(PublisherLevelType.Regular, 0);
        sdk.ReportLevelCompleted(PublisherLevelType.Regular, 3, () => called++);
        sdk.ReportLevelFailed(PublisherLevelType.Regular, 3, text: "timer");

        var events = sink.Events.Cast<LevelEvent>().Select(e => (e.Status, e.LevelType, e.LevelNumber, e.Text));
        Assert.Equal(
            [(LevelStatus.Started, "regular", 0, ""), (LevelStatus.Completed, "regular", 3, ""), (LevelStatus.Failed, "regular", 3, "timer")],
            events);
        Assert.Equal(1, called);
        // Index 2 is the third report, so the file holds one line per report in call order. Only
        // the tab-separated end of the line is compared, which leaves whatever precedes it open.
        Assert.EndsWith("\tlevel\tfailed\tregular\t3\ttimer", File.ReadAllLines(data.File("analytics.log"))[2]);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_report_stays()
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        // The collector is static and outlives this test, so it is emptied before and after the
        // deliberate error.
        Engine.Diagnostics.Log.Collector.Clear();
        var sink = new AnalyticsSink();
        new PublisherSdk(sink).ReportLevelCompleted(PublisherLevelType.Regular, 1, () => throw new InvalidOperationException("late listener"));
        Assert.Single(sink.Events);
        Assert.Contains("late listener", log.Text);
        Engine.Diagnostics.Log.Collector.Clear();
    }

    [Fact]
    public void An_undeclared_level_type_is_refused_before_anything_is_recorded()
    {
        using var data = new TempDataFolder();
        var sink = new AnalyticsSink();
        // The cast gets a value past the compiler that the enum doesn't declare. The empty sink
        // then shows that the check runs before recording.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PublisherSdk(sink).ReportLevelStart((PublisherLevelType)7, 1));
        Assert.Empty(sink.Events);
    }

    [Fact]
    public void Ready_listeners_are_called_once_whether_added_before_or_after_initialisation()
    {
        using var data = new TempDataFolder();
        var sdk = new PublisherSdk(new AnalyticsSink());
        var calls = new List<string>();
        sdk.AddReadyListener(() => calls.Add("early"));
        Assert.Empty(calls);
        sdk.Initialize();
        // The repeated call must not run "early" again; the final list holds it once.
        sdk.Initialize();
        sdk.AddReadyListener(() => calls.Add("late"));
        Assert.True(sdk.IsReady);
        Assert.Equal(["early", "late"], calls);
    }
}
