/*
 * Checks that analytics events are kept in memory and also appended to a tab-separated log in the
 * data folder. Each test first sets up a temporary data folder, which the sink finds without being
 * given a path, then sends events and compares the file with the in-memory list.
 */
using Engine.Services.Analytics;

namespace Engine.Tests.Services;

public sealed class AnalyticsSinkTests
{
    [Fact]
    public void Events_are_kept_in_memory_and_appended_as_lines_to_the_data_folder_log()
    {
        using var data = new TempDataFolder();
        var sink = new AnalyticsSink();
        sink.ResourceSpend("soft", 12.5f, "Upgarde", "speed");
        sink.ResourceEarn("ticket", 1f, "Ticket", "revive");
        sink.Design("Scenario:Complete:3_OpenCashierDesk");
        sink.LevelStarted("regular", 4);

        var earn = Assert.IsType<ResourceEvent>(sink.Events[1]);
        Assert.Equal((ResourceFlow.Earn, "ticket", 1f, "Ticket", "revive"), (earn.Flow, earn.Currency, earn.Amount, earn.ResourceType, earn.ResourceId));

        string[] lines = File.ReadAllLines(data.File("analytics.log"));
        Assert.Equal(4, lines.Length);
        // Only the end is compared, because each line starts with a time taken from the real
        // clock.
        Assert.EndsWith("\tresource\tspend\tsoft\t12.5\tUpgarde\tspeed", lines[0]);
        Assert.EndsWith("\tdesign\tScenario:Complete:3_OpenCashierDesk", lines[2]);
        // The closing tab belongs to a last field that is empty here; it is still written, so the
        // column count stays fixed.
        Assert.EndsWith("\tlevel\tstarted\tregular\t4\t", lines[3]);

        // A new sink (a new run) appends.
        new AnalyticsSink().LevelFailed("regular", 4);
        Assert.Equal(5, File.ReadAllLines(data.File("analytics.log")).Length);
    }

    [Fact]
    public void Line_breaks_and_tabs_in_texts_cannot_forge_extra_lines_or_fields()
    {
        using var data = new TempDataFolder();
        var clock = new ManualClock(new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.Zero));
        var sink = new AnalyticsSink(clock: clock);
        sink.Design("a\nb\tc\\d", 2f);
        string[] lines = File.ReadAllLines(data.File("analytics.log"));
        // Newline, tab and backslash become \n, \t and \\, so one event stays one line. Doubling
        // the backslash keeps a typed "\n" distinct from a real line break. The in-memory event
        // keeps the raw text.
        Assert.Equal(["2024-05-06T07:08:09.000Z\tdesign\ta\\nb\\tc\\\\d\t2"], lines);
        Assert.Equal("a\nb\tc\\d", ((DesignEvent)sink.Events[0]).Name);
    }

    [Fact]
    public void An_unwritable_log_keeps_events_in_memory_and_warns_once()
    {
        using var data = new TempDataFolder();
        Directory.CreateDirectory(data.File("analytics.log")); // a folder where the file should be
        using var log = new LogCapture();
        // The collector is shared, so warnings from earlier tests would spoil the count.
        Engine.Diagnostics.Log.Collector.Clear();
        var sink = new AnalyticsSink();
        sink.Design("one");
        sink.Design("two");
        Assert.Equal(2, sink.Events.Count);
        // Both writes fail, yet only the first one warns.
        Assert.Single(Engine.Diagnostics.Log.Collector.GetEntries(Engine.Diagnostics.LogType.Warning),
            e => e.Message.StartsWith("Analytics events are kept in memory only", StringComparison.Ordinal));
    }
}
