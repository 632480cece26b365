using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace App.Tests;

/// <summary>What a finished App process left: its exit code and what it wrote.</summary>
internal sealed record AppResult(int ExitCode, string Output, string Error)
{
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public override string ToString() => $"exit code {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Error}";
}

/// <summary>
/// The built App started as a user starts it (`dotnet App.dll`, from this test's output folder), with its data
/// folder chosen by the environment. Every wait is bounded; disposing kills a process that is still running.
/// </summary>
internal sealed class AppProcess : IDisposable
{
    public const int SigInt = 2;
    public const int SigKill = 9;
    public const int SigTerm = 15;
    public const int SigCont = 18;
    public const int SigStop = 19;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>An --input script that presses the shipped menu's play button in the 540 × 960 headless screen (pixels from the bottom left), once the menu is up.</summary>
    public const string PressPlay = "90 down 270 185\n92 up\n";

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();
    private readonly TaskCompletionSource _firstOutput = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private AppProcess(IEnumerable<string> args, string dataFolder, Action<IDictionary<string, string?>>? environment, bool signalsAtDefault)
    {
        var start = new ProcessStartInfo(signalsAtDefault ? "env" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (signalsAtDefault)
        {
            // A process started in the background inherits SIGINT ignored, and the App rightly keeps it so; a
            // terminal gives it the default. env resets it, then execs the App under the same process id.
            start.ArgumentList.Add("--default-signal=INT,TERM");
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "App.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["QUELT_DATA_DIR"] = dataFolder;
        environment?.Invoke(start.Environment);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Append(_output, e.Data, first: true);
        _process.ErrorDataReceived += (_, e) => Append(_error, e.Data, first: false);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>
    /// Starts the App with <paramref name="dataFolder"/> as its environment's data folder; with
    /// <paramref name="signalsAtDefault"/>, SIGINT and SIGTERM start at their default handling, as from a terminal.
    /// </summary>
    public static AppProcess Start(IEnumerable<string> args, string dataFolder, Action<IDictionary<string, string?>>? environment = null, bool signalsAtDefault = false) =>
        new(args, dataFolder, environment, signalsAtDefault);

    /// <summary>Runs the App to its end.</summary>
    public static AppResult Run(IEnumerable<string> args, string dataFolder, Action<IDictionary<string, string?>>? environment = null)
    {
        using var app = Start(args, dataFolder, environment);
        return app.WaitForExit();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>True once the App wrote its first line to standard output (it is running its scenes then).</summary>
    public bool WaitForFirstOutput() => _firstOutput.Task.Wait(Timeout);

    /// <summary>Sends a POSIX signal, as a terminal's Ctrl+C or a service manager does.</summary>
    public void Signal(int signal)
    {
        if (Kill(_process.Id, signal) != 0) throw new InvalidOperationException($"kill({_process.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}.");
    }

    public AppResult WaitForExit()
    {
        if (!_process.WaitForExit(Timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The App did not end within {Timeout.TotalSeconds} s.\n{Snapshot()}");
        }
        _process.WaitForExit(); // lets the output readers reach the end of both streams
        return Snapshot();
    }

    private AppResult Snapshot()
    {
        lock (_output) lock (_error)
            return new AppResult(_process.HasExited ? _process.ExitCode : -1, _output.ToString(), _error.ToString());
    }

    private void Append(StringBuilder text, string? line, bool first)
    {
        if (line is null) return;
        lock (text) text.Append(line).Append('\n');
        if (first) _firstOutput.TrySetResult();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
