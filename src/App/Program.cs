using Engine.Core;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace App;

/// <summary>
/// The executable: reads the command line, checks that a window can be opened, makes the data folder, then runs
/// the game headless or in a window until the frame limit, a closed window, the game's quit or a stop signal.
/// Exit codes: the game's own (0 normally), 1 when no window can be opened, the screenshot fails or a scene can't
/// start, 2 for a bad command line or a data folder that can't be made or written, 3 when another App runs on the
/// same data folder.
/// Refusals print one line to standard error; a refused command line changes nothing.
/// </summary>
public static class Program
{
    public const int StartFailedExitCode = Application.StartFailedExitCode;
    public const int DataFolderInUseExitCode = 3;

    public static int Main(string[] args)
    {
        var options = new AppCommandLine().Parse(args, Console.Out, Console.Error, out int exitCode);
        if (options is null) return exitCode;

        using var stop = StopSignals.Listen();
        // Checked before the data folder is made: a run that can't start leaves nothing behind.
        if (!options.Headless && !DisplayProbe.CanOpenWindow(out string reason))
        {
            Console.Error.WriteLine($"Cannot open a window: {reason} Use --headless to run without one.");
            return StartFailedExitCode;
        }
        using var folderLock = TakeDataFolder(options.DataDir, out int refused);
        if (folderLock is null) return refused;
        StartupJitProfile.Start(Application.PersistentDataPath);
        return options.Headless ? RunHeadless(options, stop) : RunWindow(options, stop);
    }

    /// <summary>
    /// Makes the data folder, checks that saves can be written in it and locks it for this run; on a refusal, says why
    /// in one line, gives null and the exit code. Nothing is logged before: the log file lives in that folder.
    /// </summary>
    private static DataFolderLock? TakeDataFolder(string? dataDir, out int exitCode)
    {
        exitCode = AppCommandLine.UsageErrorExitCode;
        string folder;
        try { folder = Application.ConfigureDataPath(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder = Application.ResolveDataPath(dataDir, Environment.GetEnvironmentVariable);
            Console.Error.WriteLine($"The data folder '{folder}' can't be made: {e.Message}");
            return null;
        }
        string? problem = StorageProbe.WriteProblem(folder);
        DataFolderLock? folderLock = null;
        if (problem is null)
        {
            try { folderLock = DataFolderLock.TryTake(folder); }
            catch (UnauthorizedAccessException e) { problem = e.Message; }
        }
        if (problem is not null)
        {
            Console.Error.WriteLine($"The data folder '{folder}' can't be written, so nothing would be saved: {problem}");
            return null;
        }
        if (folderLock is null)
        {
            Console.Error.WriteLine($"The data folder '{folder}' is in use by another running {Application.ProductName}; close that one or give this one another --data-dir.");
            exitCode = DataFolderInUseExitCode;
        }
        return folderLock;
    }

    /// <summary>
    /// Runs the game without a window until the frame limit, the game's quit or <paramref name="stop"/>, playing the
    /// options' pointer script and keeping to real time when asked. A run that ends in the level logs where it stands
    /// (<see cref="LevelStateLine"/>): the same seed and script give the same line.
    /// </summary>
    public static int RunHeadless(AppOptions options, StopSignals stop)
    {
        int frames = 0;
        // Checked by the command line already; read again here because the run owns what it plays.
        var script = options.Input is null ? null : PointerScript.Load(options.Input, out _);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using (var host = new HeadlessHost(dataPath: Application.PersistentDataPath, seed: options.Seed ?? HeadlessHost.DefaultSeed))
        using (stop.QuitWhenRequested(host.Loop))
        {
            LogSeed(host.Seed);
            StartScenes(options.Scene, options.QuitAtMenu, options.Cheats);
            for (; (options.Frames <= 0 || frames < options.Frames) && !Application.QuitRequested; frames++)
            {
                script?.Apply(host, frames);
                host.Step();
                if (options.RealTime) KeepTo(clock, frames + 1);
            }
            if (LevelStateLine.Describe() is { } level) Log.Info(level);
        }
        LogQuit(frames);
        return Application.ExitCode;
    }

    private static int RunWindow(AppOptions options, StopSignals stop)
    {
        int frames;
        using (var host = new DesktopHost(seed: options.Seed))
        using (stop.QuitWhenRequested(host.Loop))
        {
            LogSeed(host.Seed);
            StartScenes(options.Scene, options.QuitAtMenu, options.Cheats);
            host.Run(options.Frames);
            frames = host.FrameCount;
            if (options.Screenshot is not null && !host.SaveScreenshot(options.Screenshot))
            {
                Log.Error($"[App] Screenshot '{options.Screenshot}' failed.");
                return StartFailedExitCode;
            }
        }
        LogQuit(frames);
        return Application.ExitCode;
    }

    private static void KeepTo(System.Diagnostics.Stopwatch clock, int frames)
    {
        var due = TimeSpan.FromSeconds(frames * (double)HeadlessHost.DefaultDelta) - clock.Elapsed;
        // Real-time pacing is the one wait that must take the wall clock: it is what --realtime asks for.
#pragma warning disable RS0030
        if (due > TimeSpan.Zero) Thread.Sleep(due);
#pragma warning restore RS0030
    }

    // A run that went wrong can be played again with --seed and the same input.
    private static void LogSeed(int seed) => Log.Info($"[App] Random seed {seed}.");

    // Written once the host has shut down, so it follows every quit notification of the run.
    private static void LogQuit(int frames) => Log.Info($"[App] Quit after {frames} {(frames == 1 ? "frame" : "frames")}.");

    /// <summary>
    /// Registers the game's content and scenes and loads <paramref name="scene"/> on the running host, as every run
    /// does; <paramref name="quitAtMenu"/> ends the run on the menu's first interactive frame; <paramref name="cheats"/>
    /// starts the cheat and debug tools before the first scene.
    /// </summary>
    public static void StartScenes(string scene, bool quitAtMenu = false, bool cheats = false)
    {
        QueltCore.Content.SettingsContent.Register();
        QueltCore.Content.Cheats.CheatAndDebugContent.Register(cheats);
        AppScenes.Register();
        QueltCore.CheatAndDebug.CheatAndDebugStarter.Startup();
        QueltCore.Game.Contexts.PreProjectContext.InitializeOnLoad();
        if (quitAtMenu) MenuReadyQuit.Arm();
        SceneManager.LoadScene(scene);
    }
}
