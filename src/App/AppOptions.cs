namespace App;

/// <summary>
/// What one run of the App was asked to do, with the defaults filled in. <see cref="Frames"/> 0 means no limit:
/// the run ends when the window closes, the game quits or the process is told to stop. <see cref="DataDir"/> null
/// leaves the data folder to the environment. <see cref="Scene"/> is one of <see cref="AppScenes.Names"/>.
/// <see cref="Input"/> is a <see cref="PointerScript"/> file a headless run plays; <see cref="RealTime"/> keeps a
/// headless run to one frame per frame delta of wall time. <see cref="QuitAtMenu"/> ends the run on the first frame
/// the menu takes input (start-up timing). <see cref="Seed"/> starts the shared random generator;
/// null gives a headless run <see cref="Engine.Hosting.HeadlessHost.DefaultSeed"/> (runs repeat) and a window run a
/// seed from entropy (each play differs; the seed is logged so it can be given back). <see cref="Cheats"/> starts the
/// testers' cheat and debug tools on this device for this run (they are off in the shipped settings). Made by
/// <see cref="AppCommandLine"/>, which has checked the values.
/// </summary>
public sealed record AppOptions(bool Headless, int Frames, string? Screenshot, string? DataDir, string Scene = AppScenes.Default,
    string? Input = null, bool RealTime = false, bool QuitAtMenu = false, int? Seed = null, bool Cheats = false)
{
    /// <summary>Frames a headless run takes when no count is given.</summary>
    public const int DefaultHeadlessFrames = 60;

    /// <summary>Frames run before a screenshot when no count is given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>The options with a missing frame count replaced by the default for the kind of run.</summary>
    public static AppOptions Create(bool headless, int? frames, string? screenshot, string? dataDir, string? scene = null,
        string? input = null, bool realTime = false, bool quitAtMenu = false, int? seed = null, bool cheats = false)
    {
        int count = frames ?? (headless ? DefaultHeadlessFrames : screenshot is not null ? DefaultScreenshotFrames : 0);
        return new AppOptions(headless, count, screenshot, dataDir, scene ?? AppScenes.Default, input, realTime, quitAtMenu, seed, cheats);
    }
}
