namespace App.Tests;

/// <summary>The cheat and debug tools are off in a run as shipped and on with --cheats.</summary>
public sealed class CheatsOptionTests : IDisposable
{
    private readonly AppScratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Theory]
    // command line, cheats asked for
    [InlineData("--headless", false)]
    [InlineData("--headless|--cheats", true)]
    public void The_command_line_asks_for_the_cheat_tools_only_with_cheats(string args, bool cheats)
    {
        var options = new AppCommandLine().Parse(args.Split('|'), TextWriter.Null, TextWriter.Null, out int exitCode);
        Assert.Equal(0, exitCode);
        Assert.Equal(cheats, options!.Cheats);
    }

    [Theory]
    // extra arguments, the tools start
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--cheats" }, true)]
    public void A_run_starts_the_cheat_tools_only_when_asked(string[] extra, bool started)
    {
        var result = AppProcess.Run(["--headless", "--frames", "5", .. extra], _scratch.DataFolder);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(started, result.Output.Contains("Cheat and Debug Start"));
    }
}
