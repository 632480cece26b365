using Engine.Desktop;
using Engine.Rendering;

namespace App.Tests;

/// <summary>Starting the App in a window: refused plainly when there is no display, and a screenshot run with one.</summary>
public sealed class WindowStartTests : IDisposable
{
    private readonly AppScratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Theory]
    // DISPLAY ("unset": removed, "dead": a display number no X server serves), what the App says after "Cannot open a window: "
    [InlineData("unset", "there is no X display (DISPLAY is not set).")]
    [InlineData("dead", "the X display '{display}' does not answer.")]
    public void Without_a_display_the_App_says_so_and_exits_with_an_error(string display, string reason)
    {
        string dead = DeadDisplay();
        string before = _scratch.Snapshot();

        var result = AppProcess.Run(["--frames", "1"], _scratch.DataFolder, environment =>
        {
            if (display == "unset") environment.Remove("DISPLAY");
            else environment["DISPLAY"] = dead;
        });

        Assert.True(result.ExitCode == Program.StartFailedExitCode, result.ToString());
        string expected = $"Cannot open a window: {reason.Replace("{display}", dead)} Use --headless to run without one.";
        Assert.True(result.ErrorLines is [var line] && line == expected, result.ToString());
        Assert.Equal(before, _scratch.Snapshot());
    }

    [SkippableFact]
    public void A_screenshot_run_saves_the_picture_and_exits_0()
    {
        Skip.IfNot(WindowTests.CanOpen(out string reason), reason);
        string shot = Path.Combine(_scratch.Root, "shots", "shot.png");

        var result = AppProcess.Run(["--frames", "2", "--screenshot", shot], _scratch.DataFolder);

        Assert.True(result.ExitCode == 0, result.ToString());
        // A picture of the window as it was drawn: its size, and a scene in it rather than one flat colour.
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)), $"{shot} is not a readable PNG");
        Assert.Equal((DesktopHost.DefaultWidth, DesktopHost.DefaultHeight), (picture.Width, picture.Height));
        var colours = new HashSet<int>();
        for (int y = 0; y < picture.Height; y += 4)
            for (int x = 0; x < picture.Width; x += 4)
            {
                var c = picture.GetPixel32(x, y);
                colours.Add(c.R << 16 | c.G << 8 | c.B);
            }
        Assert.True(colours.Count > 50, $"Only {colours.Count} colours in {shot}: the window was blank when it was saved.");
    }

    [SkippableFact]
    public void A_terminated_window_App_closes_as_if_its_window_was_closed()
    {
        Skip.IfNot(WindowTests.CanOpen(out string reason), reason);
        using var app = AppProcess.Start([], _scratch.DataFolder, signalsAtDefault: true);
        Assert.True(app.WaitForFirstOutput(), "The App wrote nothing: it did not get as far as its scenes.");

        app.Signal(AppProcess.SigTerm);
        var result = app.WaitForExit();

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("[App] Quit after", result.Output);
    }

    /// <summary>A local display number with no server socket and no lock file.</summary>
    private static string DeadDisplay()
    {
        for (int n = 150; n < 400; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return $":{n}";
        throw new InvalidOperationException("Every display number from 150 to 399 is taken.");
    }
}
