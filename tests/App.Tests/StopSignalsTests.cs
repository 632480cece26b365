/*
 * Checks that a run stopped from outside ends normally, at two levels. One test sends real signals
 * to a separate App process and reads its exit code, output and log file. The others stay in the
 * test process and use a manual StopSignals, whose Request takes the place of a signal, against a
 * HeadlessHost or Program.RunHeadless. Application.Quitting is static, so the constructor
 * subscribes a counter and Dispose removes it; xUnit builds a new instance per test, so the count
 * starts at zero.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace App.Tests;

/// <summary>Stopping a run from outside: a signal ends it as a closed window does, with every quit notification.</summary>
public sealed class StopSignalsTests : IDisposable
{
    private readonly AppScratch _scratch = new();
    private readonly StopSignals _stop = StopSignals.Manual();
    private int _quitting;

    public StopSignalsTests()
    {
        // The collector is shared by the whole test process, and the last test asserts that it
        // holds no exception entries, so leftovers must go first.
        Log.Collector.Clear();
        Application.Quitting += CountQuitting;
    }

    public void Dispose()
    {
        Application.Quitting -= CountQuitting;
        _stop.Dispose();
        _scratch.Dispose();
    }

    private void CountQuitting() => _quitting++;

    [Theory]
    // signal number
    [InlineData(AppProcess.SigTerm)]
    [InlineData(AppProcess.SigInt)]
    public void A_signalled_headless_App_quits_normally_and_exits_0(int signal)
    {
        // Zero frames means no frame limit, so the process ends only because of the signal.
        using var app = AppProcess.Start(["--headless", "--frames", "0"], _scratch.DataFolder, signalsAtDefault: true);
        Assert.True(app.WaitForFirstOutput(), "The App wrote nothing: it did not get as far as its scenes.");

        app.Signal(signal);
        var result = app.WaitForExit();

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("[App] Quit after", result.Output);
        // The quit line must also be in the log file, which shows that it was written out before
        // the process ended.
        Assert.Contains("[App] Quit after", File.ReadAllText(Path.Combine(_scratch.DataFolder, "logs.txt")));
    }

    [Fact]
    public void A_stop_request_quits_at_the_end_of_the_frame_and_the_quit_notifications_run()
    {
        var host = new HeadlessHost(dataPath: _scratch.DataFolder);
        QuitProbe probe;
        try
        {
            using var hook = _stop.QuitWhenRequested(host.Loop);
            probe = new GameObject("Probe").AddComponent<QuitProbe>();
            host.Step(3);
            Assert.False(Application.QuitRequested);

            _stop.Request();
            host.Step();

            // The request takes effect within the step that follows it. Quitting has been raised
            // once by now, but OnApplicationQuit waits for the host's disposal, hence the probe is
            // checked again after the finally block.
            Assert.True(Application.QuitRequested);
            Assert.Equal(0, Application.ExitCode);
            Assert.Equal(1, _quitting);
            Assert.False(probe.QuitSeen);
        }
        finally { host.Dispose(); }
        Assert.True(probe.QuitSeen, "OnApplicationQuit did not run when the host shut down.");
    }

    [Fact]
    public void An_unlimited_headless_run_ends_after_the_frame_a_stop_was_asked_in()
    {
        // The stop is requested before the loop starts, and one full frame still runs, as the "1
        // frame" message below confirms.
        _stop.Request();

        int exitCode = Program.RunHeadless(AppOptions.Create(headless: true, frames: 0, screenshot: null, dataDir: null), _stop);

        Assert.Equal(0, exitCode);
        Assert.Equal(1, _quitting);
        Assert.Contains(Log.Collector.GetEntries(LogType.Info), e => e.Message == "[App] Quit after 1 frame.");
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>Records the quit notification a game behaviour saves on.</summary>
    private sealed class QuitProbe : Behaviour
    {
        public bool QuitSeen { get; private set; }

        protected override void OnApplicationQuit() => QuitSeen = true;
    }
}
