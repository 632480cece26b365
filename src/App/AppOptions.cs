using System.Globalization;

namespace App;

/// <summary>The command line: --headless, --frames N, --screenshot FILE, --data-dir DIR (read by the engine).</summary>
public sealed record AppOptions(bool Headless, int Frames, string? Screenshot)
{
    /// <summary>Frames a headless run takes when no count is given.</summary>
    public const int DefaultHeadlessFrames = 60;

    /// <summary>Frames run before a screenshot when no count is given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Reads the options; unknown ones are an error so typos do not go unnoticed.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        bool headless = false;
        int frames = 0;
        string? screenshot = null;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--frames":
                    if (!int.TryParse(Value(args, ref i), NumberStyles.Integer, CultureInfo.InvariantCulture, out frames) || frames < 0)
                        throw new ArgumentException("--frames needs a whole number of frames, 0 or more.");
                    break;
                case "--screenshot":
                    screenshot = Value(args, ref i);
                    break;
                case "--data-dir":
                    Value(args, ref i);
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'.");
            }
        }
        if (screenshot is not null && headless) throw new ArgumentException("--screenshot needs a window; drop --headless.");
        if (frames == 0 && headless) frames = DefaultHeadlessFrames;
        if (frames == 0 && screenshot is not null) frames = DefaultScreenshotFrames;
        return new AppOptions(headless, frames, screenshot);
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count) throw new ArgumentException($"{args[i]} needs a value.");
        return args[++i];
    }
}
