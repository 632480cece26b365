using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// Scripts the App must not try to play, given to the built App: each is refused in one line, at once, before the
/// data folder is touched, instead of filling memory (/dev/zero) or waiting for ever (a pipe nobody writes to).
/// </summary>
public sealed class InputScriptLimitsTests : IDisposable
{
    private readonly AppScratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Theory]
    // script (a fixture below, or a path), the reason the one error line gives
    [InlineData("/dev/zero", "it is not a regular file")]
    [InlineData("fifo", "it is not a regular file")]
    [InlineData("too big", "it is larger than 1048576 bytes")]
    [InlineData("long line", "line 2 is longer than 256 characters")]
    [InlineData("missing", "Could not find file")]
    public void A_script_that_breaks_a_limit_is_refused_in_one_line(string script, string reason)
    {
        string path = Fixture(script);
        string before = _scratch.Snapshot();

        var result = AppProcess.Run(["--headless", "--input", path], _scratch.DataFolder);

        Assert.True(result.ExitCode == AppCommandLine.UsageErrorExitCode, result.ToString());
        Assert.True(result.ErrorLines.Length == 1 && result.ErrorLines[0].StartsWith($"--input '{path}' can't be played: {reason}", StringComparison.Ordinal), result.ToString());
        Assert.Equal("", result.Output);
        Assert.Equal(before, _scratch.Snapshot());
    }

    [Fact]
    public void A_script_at_the_limits_plays()
    {
        // The longest allowed line (padded with spaces), then moves up to the size limit.
        string first = "0 down 10 10".PadRight(PointerScript.MaxLineLength);
        string filler = "1 move 20 20\n";
        int count = (PointerScript.MaxBytes - first.Length - 1 - "2 up\n".Length) / filler.Length;
        string path = Path.Combine(_scratch.Root, "full.txt");
        File.WriteAllText(path, first + "\n" + string.Concat(Enumerable.Repeat(filler, count)) + "2 up\n");
        Assert.InRange(new FileInfo(path).Length, PointerScript.MaxBytes - filler.Length, PointerScript.MaxBytes);

        var result = AppProcess.Run(["--headless", "--frames", "3", "--input", path], _scratch.DataFolder);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("[App] Quit after 3 frames.", result.Output);
    }

    private string Fixture(string name)
    {
        string path = Path.Combine(_scratch.Root, name.Replace(' ', '-'));
        switch (name)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    Assert.True(mkfifo.WaitForExit(AppProcess.Timeout) && mkfifo.ExitCode == 0, "mkfifo failed");
                return path;
            case "too big":
                File.WriteAllText(path, string.Concat(Enumerable.Repeat("0 move 1 1\n", PointerScript.MaxBytes / 11 + 1)));
                return path;
            case "long line":
                File.WriteAllText(path, "0 down 1 1\n0 move 1 " + new string('1', PointerScript.MaxLineLength) + "\n");
                return path;
            case "missing":
                return path;
            default:
                return name;
        }
    }
}
