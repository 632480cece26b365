namespace Engine.Storage;

/// <summary>
/// Path checks for names that come from data (domains, relative save paths): a save must never
/// be read or written outside its base folder.
/// </summary>
public static class StoragePaths
{
    private static readonly char[] Separators = ['/', '\\'];

    private static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>
    /// True for a single file-name segment that names the same one file on every desktop system: not empty,
    /// not "." or "..", no separators, drive marks, wildcards, quotes or control characters, no trailing dot or
    /// space (dropped on Windows, so "App." would share the file of "App"), and no device name such as "CON"
    /// or "nul.data" (a device on Windows, not a file).
    /// </summary>
    public static bool IsPlainFileName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == "." || name == "..")
            return false;
        foreach (var c in name)
        {
            if (c is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|' || char.IsControl(c))
                return false;
        }
        if (name[^1] is '.' or ' ')
            return false;
        var dot = name.IndexOf('.');
        if (DeviceNames.Contains(dot < 0 ? name : name[..dot]))
            return false;
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }

    /// <summary>True for a relative path made only of plain file names ("Saves/App.data").</summary>
    public static bool IsSafeRelativePath(string? path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path))
            return false;
        foreach (var segment in path.Split(Separators))
        {
            if (!IsPlainFileName(segment))
                return false;
        }
        return true;
    }

    /// <summary>The full path of <paramref name="relativePath"/> inside <paramref name="baseDirectory"/>.</summary>
    /// <exception cref="ArgumentException">The path is not a safe relative path.</exception>
    public static string Resolve(string baseDirectory, string relativePath)
    {
        if (!IsSafeRelativePath(relativePath))
            throw new ArgumentException($"Not a safe relative path: \"{relativePath}\".", nameof(relativePath));
        return Path.GetFullPath(Path.Combine(baseDirectory, relativePath));
    }
}
