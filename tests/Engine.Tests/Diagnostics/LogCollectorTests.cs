/*
 * Exercises the log collector on its own, by writing hand-made entries to a new instance in each
 * test and reading back what it holds. The tests separate two things a change could mix up: the
 * kept entries, which the capacity limits, and the counts per type, which go on counting after an
 * entry has been pushed out. Clear brings both the entries and the error count back to nothing.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class LogCollectorTests
{
    private static LogEntry Entry(LogType type, string message, string stackTrace = "") =>
        new(type, message, stackTrace, new DateTime(2030, 1, 1));

    [Fact]
    public void Keeps_the_newest_entries_oldest_first_and_counts_all()
    {
        var collector = new LogCollector(3);
        // Odd numbers are Info and even ones Error, so m1, m3 and m5 give 3 Info and m2 and m4
        // give 2 errors. With room for 3, m1 and m2 are dropped but still counted.
        for (int i = 1; i <= 5; i++) collector.Write(Entry(i % 2 == 0 ? LogType.Error : LogType.Info, $"m{i}"));

        Assert.Equal(new[] { "m3", "m4", "m5" }, collector.GetEntries().Select(e => e.Message));
        Assert.Equal(3, collector.Count);
        Assert.Equal(3, collector.CountOf(LogType.Info));
        Assert.Equal(2, collector.ErrorCount);
        Assert.Equal(new[] { "m4" }, collector.GetEntries(LogType.Error).Select(e => e.Message));
    }

    [Fact]
    public void Error_count_covers_errors_and_exceptions()
    {
        var collector = new LogCollector();
        collector.Write(Entry(LogType.Warning, "w"));
        collector.Write(Entry(LogType.Error, "e"));
        collector.Write(Entry(LogType.Exception, "x"));
        Assert.Equal(2, collector.ErrorCount);
        Assert.Equal(1, collector.CountOf(LogType.Warning));
    }

    [Fact]
    public void All_text_lists_entries_with_their_stack_traces()
    {
        var collector = new LogCollector();
        collector.Write(Entry(LogType.Info, "<color=#FFE04B>[Ads]</color> loaded"));
        collector.Write(Entry(LogType.Error, "failed", "  at A()\n  at B()\n"));
        // The trace already ends in a newline, so none is added after it; the first entry has no
        // trace and gets only its own.
        Assert.Equal("[Info] <color=#FFE04B>[Ads]</color> loaded\n[Error] failed\n  at A()\n  at B()\n", collector.GetAllText());
    }

    [Fact]
    public void Logged_fires_per_entry_and_Clear_empties_everything()
    {
        var collector = new LogCollector(2);
        var seen = new List<string>();
        collector.Logged += entry => seen.Add(entry.Message);
        collector.Write(Entry(LogType.Error, "a"));
        collector.Write(Entry(LogType.Info, "b"));
        collector.Write(Entry(LogType.Info, "c"));
        Assert.Equal(new[] { "a", "b", "c" }, seen);

        collector.Clear();
        Assert.Empty(collector.GetEntries());
        Assert.Equal(0, collector.ErrorCount);
        Assert.Equal("", collector.GetAllText());
        collector.Write(Entry(LogType.Info, "d"));
        Assert.Equal(new[] { "d" }, collector.GetEntries().Select(e => e.Message));
    }

    [Fact]
    public void Capacity_must_be_positive() => Assert.Throws<ArgumentOutOfRangeException>(() => new LogCollector(0));
}
