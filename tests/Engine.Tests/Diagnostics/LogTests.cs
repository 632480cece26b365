/*
 * Runs the static log end to end: a line goes in through Log, and the tests read it back from the
 * collector, from the log file, from the redirected console or from a sink added for the purpose.
 * xUnit makes a new instance of the class for each test, so the fixture gives each one its own
 * data folder and an empty collector, and Dispose puts the shared log state back. Tests that swap
 * the process-wide console writers restore them in a finally block, so a failed call doesn't leave
 * later tests writing to the wrong place.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private readonly LogFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Each_kind_of_line_is_collected_with_its_type()
    {
        Log.Info("hello");
        Log.Warning("<b>careful</b>");
        Log.Error("broken");
        // The inner exception matters: its text, "disk", must turn up in the stack trace, while
        // the message names only the outer type and text.
        var failure = new InvalidOperationException("bad state", new IOException("disk"));
        Log.Exception(failure);
        Log.Info(null);

        var entries = Log.Collector.GetEntries();
        Assert.Equal(new[] { LogType.Info, LogType.Warning, LogType.Error, LogType.Exception, LogType.Info }, entries.Select(e => e.Type));
        Assert.Equal(new[] { "hello", "<b>careful</b>", "broken", "System.InvalidOperationException: bad state", "Null" }, entries.Select(e => e.Message));
        Assert.Equal("", entries[0].StackTrace);
        // The trace of a plain error is captured at the call, so it names this test method.
        Assert.Contains(nameof(Each_kind_of_line_is_collected_with_its_type), entries[2].StackTrace);
        Assert.Same(failure, entries[3].Exception);
        Assert.Contains("disk", entries[3].StackTrace);
    }

    [Fact]
    public void Assert_logs_an_error_only_when_the_condition_fails()
    {
        Log.Assert(true, "never");
        Log.Assert(false, "two instances");
        Log.Assert(false);
        // The true condition leaves no entry, and a missing message drops the colon as well.
        Assert.Equal(new[] { "Assertion failed: two instances", "Assertion failed" }, Log.Collector.GetEntries().Select(e => e.Message));
        Assert.Equal(2, Log.Collector.ErrorCount);
    }

    [Fact]
    public void Lines_are_appended_to_logs_txt_in_the_data_folder_with_timestamps()
    {
        Directory.CreateDirectory(_fixture.DataPath);
        // An existing line shows whether the file is appended to or overwritten, and the stopped
        // clock makes the timestamps exact down to the 6 milliseconds, written .006.
        File.WriteAllText(_fixture.LogFile, "earlier run\n");
        Log.Clock = new FixedClock(new DateTimeOffset(2030, 1, 2, 3, 4, 5, 6, TimeSpan.Zero));

        Log.Info("first");
        Log.Warning("second");

        Assert.Equal(new[] { "earlier run", "2030-01-02 03:04:05.006 [Info] first", "2030-01-02 03:04:05.006 [Warning] second" },
            LogFixture.ReadLines(_fixture.LogFile));
        Assert.Equal(_fixture.LogFile, Log.File.CurrentPath);
    }

    [Fact]
    public void The_file_follows_the_data_folder_when_it_changes()
    {
        Log.Info("in the first folder");
        string second = Path.Combine(_fixture.DataPath, "second");
        // Nothing is closed or reopened by hand: the next line logged after the path changes must
        // go to the new folder, which doesn't exist yet.
        Application.PersistentDataPath = second;
        Log.Info("in the second folder");

        Assert.Single(LogFixture.ReadLines(_fixture.LogFile), line => line.EndsWith("in the first folder", StringComparison.Ordinal));
        var moved = LogFixture.ReadLines(Path.Combine(second, FileLogSink.FileName));
        Assert.Single(moved);
        Assert.EndsWith("[Info] in the second folder", moved[0]);
    }

    [Fact]
    public void An_unwritable_folder_does_not_stop_the_other_sinks()
    {
        Directory.CreateDirectory(_fixture.DataPath);
        string blocker = Path.Combine(_fixture.DataPath, "not-a-folder");
        File.WriteAllText(blocker, "");
        // The data path now names a file, so no log file can be created under it, even by a user
        // with full rights.
        Application.PersistentDataPath = blocker;
        var savedError = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            Log.Info("still collected");
        }
        finally
        {
            Console.SetError(savedError);
        }
        Assert.Equal("still collected", Log.Collector.GetEntries().Single().Message);
        Assert.Null(Log.File.CurrentPath);
    }

    [Fact]
    public void Sinks_can_be_added_and_removed_and_a_failing_one_is_contained()
    {
        var recording = new RecordingSink();
        Log.AddSink(new ThrowingSink());
        Log.AddSink(recording);
        // The second add of the same sink must do nothing: "one" is recorded once, and one removal
        // is enough to make the next removal return false.
        Log.AddSink(recording);
        var savedError = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            Log.Info("one");
        }
        finally
        {
            Console.SetError(savedError);
        }
        Assert.True(Log.RemoveSink(recording));
        Assert.False(Log.RemoveSink(recording));
        Log.Info("two");

        Assert.Equal(new[] { "one" }, recording.Entries.Select(e => e.Message));
        Assert.Equal(2, Log.Collector.Count);
    }

    [Fact]
    public void Console_gets_info_on_stdout_errors_on_stderr_unless_silenced()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var savedOut = Console.Out;
        var savedError = Console.Error;
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            Log.Console.Enabled = true;
            Log.Info("to stdout");
            Log.Error("to stderr");
            Log.Console.Enabled = false;
            Log.Info("silenced");
        }
        finally
        {
            Console.SetOut(savedOut);
            Console.SetError(savedError);
        }
        Assert.Equal("[Info] to stdout" + Environment.NewLine, output.ToString());
        // Only the start is compared, because an error carries a stack trace after its first line.
        Assert.StartsWith("[Error] to stderr\n", errors.ToString());
    }

    [Theory]
    // message as written, what the console and logs.txt show
    [InlineData("Set state: <b>Start</b>", "Set state: Start")]
    [InlineData("<color=#FFE04B>[ManualInterstitial]</color> Start", "[ManualInterstitial] Start")]
    [InlineData("<size=40>Level</size> <sprite name=\"coin\">5", "Level 5")]
    [InlineData("Dictionary<string, int> and a stray </b> stay", "Dictionary<string, int> and a stray </b> stay")]
    [InlineData("<b>open bold never closed", "open bold never closed")]
    public void Console_and_file_show_the_text_without_its_tags_and_the_collector_keeps_them(string message, string shown)
    {
        var output = new StringWriter();
        var savedOut = Console.Out;
        Console.SetOut(output);
        try
        {
            Log.Console.Enabled = true;
            Log.Warning(message);
        }
        finally
        {
            Console.SetOut(savedOut);
        }
        Assert.Equal($"[Warning] {shown}{Environment.NewLine}", output.ToString());
        // This test leaves the real clock running, so the timestamp before the type is left out of
        // the comparison.
        Assert.EndsWith($" [Warning] {shown}", LogFixture.ReadLines(_fixture.LogFile).Single());
        Assert.Equal(message, Log.Collector.GetEntries().Single().Message);
    }

    [Fact]
    public void Logging_from_many_threads_loses_nothing()
    {
        const int threads = 8;
        const int perThread = 500;
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < perThread; i++) Log.Info($"t{t} line {i}");
        });

        Assert.Equal(threads * perThread, Log.Collector.CountOf(LogType.Info));
        var lines = LogFixture.ReadLines(_fixture.LogFile);
        Assert.Equal(threads * perThread, lines.Length);
        // The count alone would miss two lines mixed into each other, so each must also match in
        // full: date, time, type, text. The single \d for the thread holds because t runs from 0
        // to 7.
        Assert.All(lines, line => Assert.Matches(@"^\S+ \S+ \[Info\] t\d line \d+$", line));
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogEntry entry) => throw new InvalidOperationException("sink down");
    }
}
