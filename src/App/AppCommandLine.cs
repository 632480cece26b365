using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Engine.Core;

namespace App;

/// <summary>
/// The App's command line: --headless, --frames N, --data-dir DIR, --screenshot FILE, --scene NAME, --input FILE,
/// --realtime, --quit-at-menu, --seed N, --cheats, --help and --version.
/// <see cref="Parse"/> either gives the options of a run or answers by itself: help and version are written to
/// the output (exit 0); unknown options and bad values are written to the error writer, one line each (exit 2).
/// Values are checked here, before the App writes anything, so a refused run leaves every folder as it was.
/// </summary>
public sealed class AppCommandLine
{
    public const int UsageErrorExitCode = 2;

    private readonly Option<bool> _headless = new("--headless") { Description = "Run the engine without a window." };

    private readonly Option<int?> _frames = new("--frames")
    {
        HelpName = "N",
        Description = $"Stop after N frames; 0 means no limit. Default: {AppOptions.DefaultHeadlessFrames} with --headless, {AppOptions.DefaultScreenshotFrames} with --screenshot, else no limit.",
        CustomParser = ParseFrames,
    };

    private readonly Option<string> _dataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = $"Keep saves and logs.txt in DIR; one App at a time per folder. Default: ${Application.DataDirEnvironmentVariable}, else $XDG_DATA_HOME/Quelt.",
    };

    private readonly Option<string> _screenshot = new("--screenshot")
    {
        HelpName = "FILE",
        Description = "Save a PNG of the last frame to FILE and exit (needs a window).",
    };

    private readonly Option<string> _scene = new("--scene")
    {
        HelpName = "NAME",
        Description = $"Open the scene NAME: {string.Join(", ", AppScenes.Names)}. Default: {AppScenes.Default}.",
    };

    private readonly Option<string> _input = new("--input")
    {
        HelpName = "FILE",
        Description = $"With --headless, play the pointer moves in FILE, one a line: 'FRAME down X Y', 'FRAME move X Y' or 'FRAME up'. A regular file of at most {PointerScript.MaxBytes} bytes, lines of at most {PointerScript.MaxLineLength} characters.",
    };

    private readonly Option<bool> _realTime = new("--realtime") { Description = "With --headless, keep to real time: one frame every 1/60 s." };

    private readonly Option<bool> _quitAtMenu = new("--quit-at-menu") { Description = "Quit on the first frame the menu takes input (to time the start-up)." };

    private readonly Option<int?> _seed = new("--seed")
    {
        HelpName = "N",
        Description = $"Start the random generator from N, so a run repeats. Default: {Engine.Hosting.HeadlessHost.DefaultSeed} with --headless, else a new seed each run (logged).",
        CustomParser = ParseSeed,
    };

    private readonly Option<bool> _cheats = new("--cheats")
    {
        Description = "Start the testers' cheat and debug tools: tap the hidden top-left and top-right corners to open the cheat panel, hold the top-right one 3 s for the diagnostic panel.",
    };

    // A game's arguments are never response files: "@name" is a value like any other, not a file to read.
    private static readonly ParserConfiguration s_parsing = new() { ResponseFileTokenReplacer = null };

    private readonly RootCommand _root;

    public AppCommandLine()
    {
        _root = new RootCommand($"{Application.ProductName}, a single-player 3D game.") { _headless, _frames, _dataDir, _screenshot, _scene, _input, _realTime, _quitAtMenu, _seed, _cheats };
        _root.Directives.Clear(); // "[suggest]" and the like are shell-completion plumbing the App does not offer
        foreach (var option in _root.Options)
            if (option is VersionOption) option.Action = new PrintVersion();
        _dataDir.Validators.Add(result => Check(result, PathCheck.FolderProblem));
        _screenshot.Validators.Add(result => Check(result, PathCheck.FileProblem));
        _scene.Validators.Add(result =>
        {
            string value = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            if (!AppScenes.IsKnown(value))
                result.AddError($"--scene '{value}' is not a scene; use one of: {string.Join(", ", AppScenes.Names)}.");
        });
        _input.Validators.Add(result =>
        {
            string value = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            if (PointerScript.Load(value, out var problem) is null) result.AddError($"--input '{value}' can't be played: {problem}.");
        });
        _root.Validators.Add(result =>
        {
            if (result.GetResult(_screenshot) is not null && result.GetValue(_headless))
                result.AddError("--screenshot needs a window; drop --headless.");
            if (result.GetResult(_input) is not null && !result.GetValue(_headless))
                result.AddError("--input plays in a headless run; add --headless.");
            if (result.GetValue(_realTime) && !result.GetValue(_headless))
                result.AddError("--realtime paces a headless run; add --headless.");
        });
    }

    /// <summary>The options of a run, or null when the command line was answered or refused; then <paramref name="exitCode"/> says how.</summary>
    public AppOptions? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        var result = _root.Parse(args, s_parsing);
        int refused = 0;
        // The library drops a leading "[word]" as a directive it doesn't know; to the App it is just an unknown word.
        foreach (var token in result.Tokens)
            if (token.Type == TokenType.Directive)
            {
                error.WriteLine($"Unrecognized command or argument '{token.Value}'.");
                refused++;
            }
        if (result.Errors.Count + refused > 0)
        {
            foreach (var problem in result.Errors) error.WriteLine(problem.Message);
            exitCode = UsageErrorExitCode;
            return null;
        }
        if (result.Action is not null)
        {
            // Help and version: the library prints them; the App's own signal handling stays in charge of stopping.
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error, ProcessTerminationTimeout = null });
            return null;
        }
        exitCode = 0;
        return AppOptions.Create(result.GetValue(_headless), result.GetValue(_frames), result.GetValue(_screenshot), result.GetValue(_dataDir), result.GetValue(_scene),
            result.GetValue(_input), result.GetValue(_realTime), result.GetValue(_quitAtMenu), result.GetValue(_seed), result.GetValue(_cheats));
    }

    private static int? ParseFrames(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames)) return frames;
        result.AddError($"--frames needs a whole number of frames, 0 or more, not '{text}'.");
        return null;
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)) return seed;
        result.AddError($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.");
        return null;
    }

    private static void Check(OptionResult result, Func<string, string?> problemOf)
    {
        string value = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        string? problem = problemOf(value);
        if (problem is null) return;
        string shown = value.Length == 0 ? "" : $" '{value}'";
        result.AddError($"{result.Option.Name}{shown} {problem}.");
    }

    /// <summary>Writes the game's version, the one saves and reports carry, rather than the assembly's.</summary>
    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(Application.Version);
            return 0;
        }
    }
}
