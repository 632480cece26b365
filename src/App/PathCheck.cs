namespace App;

/// <summary>
/// Checks a path given on the command line before anything is written, so a bad value is refused in one line
/// and no folder is made on the way. Pure: reads the file system, never changes it.
/// </summary>
public static class PathCheck
{
    /// <summary>Why <paramref name="path"/> can't be a folder of ours, or null when it can be made or already is one.</summary>
    public static string? FolderProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "needs a folder";
        if (!TryFullPath(path, out string full)) return "is not a valid path";
        if (File.Exists(full)) return "is a file, not a folder";
        string? blocker = FileAbove(full);
        return blocker is null ? null : $"can't be made: '{blocker}' is a file";
    }

    /// <summary>Why <paramref name="path"/> can't be a file we write, or null when it can be.</summary>
    public static string? FileProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "needs a file name";
        if (!TryFullPath(path, out string full)) return "is not a valid path";
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(full)) return "is a folder, not a file";
        string? blocker = FileAbove(full);
        return blocker is null ? null : $"can't be written: '{blocker}' is a file";
    }

    private static bool TryFullPath(string path, out string full)
    {
        try
        {
            full = Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // The value itself is refused with a message; what the runtime disliked adds nothing for the user.
            full = "";
            return false;
        }
    }

    /// <summary>The nearest existing ancestor of <paramref name="fullPath"/> when it is a file (a folder can't be made under it).</summary>
    private static string? FileAbove(string fullPath)
    {
        for (string? dir = Path.GetDirectoryName(fullPath); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir)) return null;
            if (File.Exists(dir)) return dir;
        }
        return null;
    }
}
