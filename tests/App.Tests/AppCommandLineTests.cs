/*
 * Feeds argument arrays to a new parser in each test and checks the returned options, the exit
 * code and the text written. A refused command line shows as null options with the usage exit
 * code, an accepted one as options with exit code 0. Rows write their arguments as one string, cut
 * at '|' before parsing.
 */
namespace App.Tests;

/// <summary>The options a command line gives a run, with the defaults filled in.</summary>
public sealed class AppCommandLineTests
{
    /// <summary>
    /// An explicit frame count wins over the headless and screenshot defaults, and 0 counts as
    /// explicit: "--headless|--frames|0" expects 0, not the default. A leading "@" stays part of
    /// the folder name.
    /// </summary>
    [Theory]
    // arguments ('|' between them), headless, frames, screenshot, data folder
    [InlineData("", false, 0, null, null)]
    [InlineData("--headless", true, AppOptions.DefaultHeadlessFrames, null, null)]
    [InlineData("--headless|--frames|0", true, 0, null, null)]
    [InlineData("--frames|7", false, 7, null, null)]
    [InlineData("--screenshot|s.png", false, AppOptions.DefaultScreenshotFrames, "s.png", null)]
    [InlineData("--frames|5|--screenshot|s.png", false, 5, "s.png", null)]
    [InlineData("--headless|--data-dir=saves", true, AppOptions.DefaultHeadlessFrames, null, "saves")]
    [InlineData("--data-dir|@saves", false, 0, null, "@saves")]
    public void A_command_line_gives_the_run_its_options(string args, bool headless, int frames, string? screenshot, string? dataDir)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // Splitting an empty string would give one empty argument, so the empty row passes an
        // empty array instead.
        var options = new AppCommandLine().Parse(args.Length == 0 ? [] : args.Split('|'), output, error, out int exitCode);

        // Compares with a new instance, so the check relies on AppOptions having value equality.
        Assert.Equal(new AppOptions(headless, frames, screenshot, dataDir), options);
        Assert.Equal(0, exitCode);
        Assert.Equal("", output.ToString() + error.ToString());
    }

    /// <summary>
    /// The three faults are a non-numeric count, an empty folder and an unknown option; parsing
    /// must go on past the first to report them all.
    /// </summary>
    [Fact]
    public void Several_bad_values_get_a_line_each()
    {
        var error = new StringWriter();

        var options = new AppCommandLine().Parse(["--frames", "x", "--data-dir", "", "--bogus"], TextWriter.Null, error, out int exitCode);

        Assert.Null(options);
        Assert.Equal(AppCommandLine.UsageErrorExitCode, exitCode);
        // The last line break leaves an empty piece after the split, which must be dropped for the
        // count to be 3.
        Assert.Equal(3, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Theory]
    // command line, scene opened (null: refused with one line and exit code 2)
    [InlineData("", "GameScene")]
    [InlineData("--scene|GameScene", "GameScene")]
    [InlineData("--scene|IdleArcadeTest", "IdleArcadeTest")]
    [InlineData("--scene=Demo", "Demo")]
    [InlineData("--scene|idlearcadetest", null)]
    [InlineData("--scene|Menu", null)]
    public void A_scene_is_opened_by_its_exact_name_and_an_unknown_one_is_refused(string args, string? scene)
    {
        var error = new StringWriter();
        var options = new AppCommandLine().Parse(args.Length == 0 ? [] : args.Split('|'), TextWriter.Null, error, out int exitCode);
        // A refused line has null options, so its scene reads as null and matches the row.
        Assert.Equal(scene, options?.Scene);
        Assert.Equal(scene is null ? AppCommandLine.UsageErrorExitCode : 0, exitCode);
        Assert.Equal(scene is null ? 1 : 0, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>
    /// The accepted range is that of int: -2147483648 passes, while 2147483648 is one above the
    /// maximum and is refused.
    /// </summary>
    [Theory]
    // command line, seed of the run (null: none given, the host's default), refused
    [InlineData("--headless", null, false)]
    [InlineData("--headless|--seed|77", 77, false)]
    [InlineData("--seed=-2147483648", int.MinValue, false)]
    [InlineData("--headless|--seed|2147483648", null, true)]
    [InlineData("--headless|--seed|x", null, true)]
    [InlineData("--headless|--seed|1.5", null, true)]
    public void A_seed_is_a_whole_number_of_the_generator_and_anything_else_is_refused(string args, int? seed, bool refused)
    {
        var error = new StringWriter();
        var options = new AppCommandLine().Parse(args.Split('|'), TextWriter.Null, error, out int exitCode);
        // A null seed alone is ambiguous, as it results both from no option and from a refusal;
        // this check separates the two.
        Assert.Equal(refused, options is null);
        Assert.Equal(seed, options?.Seed);
        Assert.Equal(refused ? AppCommandLine.UsageErrorExitCode : 0, exitCode);
        if (refused) Assert.StartsWith("--seed needs a whole number", error.ToString());
    }

    [Fact]
    public void Help_lists_the_scene_names()
    {
        var output = new StringWriter();
        new AppCommandLine().Parse(["--help"], output, TextWriter.Null, out _);
        Assert.Contains("--scene", output.ToString());
        // Pins the order and the separator of these two names as well as their presence.
        Assert.Contains("Demo, IdleArcadeTest", output.ToString());
    }
}
