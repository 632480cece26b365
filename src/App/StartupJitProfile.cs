using System.Runtime;

namespace App;

/// <summary>
/// Start-up compiles in parallel: the methods the last run had to compile at start (those the ahead-of-time images
/// can't hold, such as the framework's collections over the game's value types) are compiled again on spare cores
/// from the start of this run, while the main thread waits for the window, instead of one by one on the main thread
/// as each is first called. The list is the runtime's own, kept in the data folder as "startup.jitprofile" and
/// written again as each run ends. A first run, or a missing, stale or damaged list, only loses the head start: the
/// runtime then compiles as usual and writes a new one. Start it once per run, after the data folder is taken (a
/// refused run leaves nothing behind) and before the host starts.
/// </summary>
public static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
