using Engine.Diagnostics;
using Engine.Services.Sharing;

namespace Engine.Core;

/// <summary>
/// Application-wide facts and requests: data folders, product identity, play state, frame rate, opening links and quitting.
/// The data folder is chosen once at start-up by <see cref="ConfigureDataPath"/>: the folder the host was given
/// (the command line's, parsed by the host) wins, then the QUELT_DATA_DIR environment variable, then the XDG data
/// home ($XDG_DATA_HOME, else ~/.local/share) + "/Quelt".
/// </summary>
public static class Application
{
    public const string DataDirEnvironmentVariable = "QUELT_DATA_DIR";
    private const string DataFolderName = "Quelt";

    /// <summary>Where the game runs; the desktop host is the only one built.</summary>
    public enum RuntimePlatform
    {
        Desktop,
        Editor,
        Android,
        IPhone,
        WebGL,
    }

    public static string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "quelt");

    /// <summary>A scratch folder for staging files (exports); may be emptied between runs.</summary>
    public static string TemporaryCachePath { get; set; } = Path.Combine(Path.GetTempPath(), "quelt-cache");

    public static bool IsPlaying { get; internal set; }

    /// <summary>Always false: there is no editor, so editor-only branches take the playing path.</summary>
    public static bool IsEditor => false;

    /// <summary>Always false on the desktop host.</summary>
    public static bool IsMobileBrowser => false;

    /// <summary>major.minor.patch.</summary>
    public static string Version { get; set; } = "1.0.0";

    public static string ProductName { get; set; } = "Quelt";

    public static string CompanyName { get; set; } = "Quelt";

    public static RuntimePlatform Platform { get; internal set; } = RuntimePlatform.Desktop;

    /// <summary>Frames per second the host aims for; 0 or less means as fast as the display allows.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the network is assumed reachable; a setting, not a probe.</summary>
    public static bool InternetReachable { get; set; } = true;

    /// <summary>The opener of runs without a desktop: records and logs links.</summary>
    public static RecordingUrlOpener HeadlessUrlOpener { get; } = new();

    /// <summary>
    /// What <see cref="OpenURL"/> hands links to. The desktop host sets the system's opener for its life and puts
    /// <see cref="HeadlessUrlOpener"/> back when it closes; headless runs and tests record and log links, never launch them.
    /// </summary>
    public static IUrlOpener UrlOpener { get; set; } = HeadlessUrlOpener;

    /// <summary>Set by <see cref="Quit"/>; the host loop ends the run when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    public static int ExitCode { get; private set; }

    /// <summary>The exit code of a run whose scene could not start (the App uses it too when no window opens).</summary>
    public const int StartFailedExitCode = 1;

    /// <summary>Raised once, when quitting is first requested. Handler exceptions are logged and the others still run.</summary>
    public static event Action? Quitting;

    /// <summary>Opens a web or mail link with the host's <see cref="UrlOpener"/>; false when it was refused or failed (logged).</summary>
    public static bool OpenURL(string url) => UrlOpener.OpenUrl(url);

    /// <summary>
    /// Raised with true when the application goes to the background and false when it comes back, after the
    /// components heard of it. Services that outlive scenes subscribe here and unsubscribe when disposed.
    /// Handler exceptions are logged and the others still run.
    /// </summary>
    public static event Action<bool>? Paused;

    internal static void RaisePaused(bool paused)
    {
        var handlers = Paused;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<bool>)handler)(paused);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Asks the host to stop after the current frame. Later calls are ignored until the host resets.</summary>
    public static void Quit(int exitCode = 0)
    {
        if (QuitRequested) return;
        QuitRequested = true;
        ExitCode = exitCode;
        var handlers = Quitting;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Clears a quit request, for hosts that start a new run in the same process.</summary>
    internal static void ResetQuit()
    {
        QuitRequested = false;
        ExitCode = 0;
    }

    /// <summary>
    /// Resolves the data folder from <paramref name="dataDir"/> and the process environment, creates it and makes
    /// it <see cref="PersistentDataPath"/>. Returns the full path.
    /// </summary>
    /// <param name="dataDir">The folder the host was given, or null to fall back to the environment.</param>
    /// <exception cref="ArgumentException"><paramref name="dataDir"/> is empty or blank.</exception>
    /// <exception cref="IOException">The folder can't be made (a file is in the way, a read-only disk).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be made here.</exception>
    public static string ConfigureDataPath(string? dataDir)
    {
        string path = ResolveDataPath(dataDir, Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(path);
        PersistentDataPath = path;
        return path;
    }

    /// <summary>The data folder <see cref="ConfigureDataPath"/> would choose, with the environment given as a look-up.</summary>
    public static string ResolveDataPath(string? dataDir, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (dataDir is not null)
        {
            if (string.IsNullOrWhiteSpace(dataDir)) throw new ArgumentException("Give a folder, or null to use the environment's.", nameof(dataDir));
            return Path.GetFullPath(dataDir);
        }

        string? fromEnvironment = environment(DataDirEnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        // XDG requires an absolute data home; a relative one is ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg) || !Path.IsPathRooted(xdg))
        {
            string? home = environment("HOME");
            if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            xdg = Path.Combine(home, ".local", "share");
        }
        return Path.GetFullPath(Path.Combine(xdg, DataFolderName));
    }
}
