using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Engine.Tests.Desktop;

/// <summary>Real pointer and keyboard input for window tests, sent to the X server with xdotool.</summary>
internal static class Xdo
{
    public static bool Available(out string reason)
    {
        reason = "xdotool is not installed.";
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool")));
    }

    /// <summary>Moves the pointer to a point of the open window, in pixels from its top left.</summary>
    public static void MoveTo(Vector2 windowPoint)
    {
        var origin = Raylib.GetWindowPosition();
        Run($"mousemove {(int)(origin.X + windowPoint.X)} {(int)(origin.Y + windowPoint.Y)}");
    }

    /// <summary>Runs one xdotool command line and waits until it has sent everything.</summary>
    public static void Run(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false, RedirectStandardError = true })
            ?? throw new InvalidOperationException("Could not start xdotool.");
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {arguments} did not finish.");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {arguments} failed: {process.StandardError.ReadToEnd()}");
    }
}
