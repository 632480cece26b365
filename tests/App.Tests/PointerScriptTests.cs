/*
 * Checks the pointer script at three levels: parsing text lines, playing parsed moves into a
 * headless host, and taking a script file through the command line. In playback, Apply hands the
 * host the moves of one frame and the static Input state is read after the Step that follows, so
 * the order Apply, Step, assert matters.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace App.Tests;

/// <summary>The headless App's pointer script: what it accepts, what it refuses (naming the line), and that moves play at their frames.</summary>
public sealed class PointerScriptTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // columns: script lines ("|" between lines), the line number named in the refusal
    [Theory]
    [InlineData("down 1 2", 1)]
    [InlineData("0 down 1", 1)]
    [InlineData("0 down 1 2|1 hover 3 4", 2)]
    [InlineData("0 up 5", 1)]
    [InlineData("5 down 1 2||3 up", 3)]
    [InlineData("-1 up", 1)]
    [InlineData("0 move x 2", 1)]
    public void A_malformed_script_is_refused_naming_its_line(string lines, int line)
    {
        var e = Assert.Throws<FormatException>(() => PointerScript.Parse(lines.Split('|')));
        Assert.StartsWith($"line {line}:", e.Message);
    }

    [Fact]
    public void Moves_play_before_their_frame_in_order_and_blank_lines_are_skipped()
    {
        var script = PointerScript.Parse(["2 down 100 200", "", "2 move 120.5 210", "4 up"]);
        Assert.Equal((3, 4), (script.Count, script.LastFrame));
        script.Apply(_host, 1);
        _host.Step();
        Assert.False(Input.GetMouseButton(0));
        // Both entries of frame 2 go in before a single Step: the button is down and the position
        // is the later 120.5, 210, not 100, 200.
        script.Apply(_host, 2);
        _host.Step();
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(new Vector2(120.5f, 210f), Input.MousePosition);
        script.Apply(_host, 4);
        _host.Step();
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void The_command_line_takes_a_script_only_for_a_headless_run()
    {
        using var folder = new TempDataFolder();
        var path = folder.File("moves.txt");
        File.WriteAllLines(path, ["0 down 1 2", "3 up"]);
        var line = new AppCommandLine();
        var options = line.Parse(["--headless", "--realtime", "--input", path], TextWriter.Null, TextWriter.Null, out var code);
        Assert.Equal((0, path, true), (code, options!.Input, options.RealTime));
        var error = new StringWriter();
        Assert.Null(line.Parse(["--input", path], TextWriter.Null, error, out code));
        Assert.Equal(AppCommandLine.UsageErrorExitCode, code);
        Assert.Contains("--input plays in a headless run", error.ToString());
        File.WriteAllLines(path, ["0 jump"]);
        error = new StringWriter();
        // Parse reads the script itself, so a bad line gives null options before a run starts.
        Assert.Null(line.Parse(["--headless", "--input", path], TextWriter.Null, error, out _));
        Assert.Contains("line 1:", error.ToString());
    }
}
