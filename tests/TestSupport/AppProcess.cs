using System.Diagnostics;

namespace TestSupport;

/// <summary>Runs a built .NET assembly as its own process and gathers what it printed; killed after the time-out.</summary>
public static class AppProcess
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    /// <returns>The exit code and stdout followed by stderr.</returns>
    /// <exception cref="TimeoutException">The process had not ended in time (it is killed with its children).</exception>
    public static (int ExitCode, string Output) Run(string assemblyPath, string arguments, TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{assemblyPath}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start '{assemblyPath}'.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        var limit = timeout ?? DefaultTimeout;
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{Path.GetFileName(assemblyPath)}' did not finish within {limit.TotalSeconds} seconds.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
