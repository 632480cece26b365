namespace Engine.Storage;

/// <summary>
/// Path checks for names that come from data (domains, relative save paths): a save must never
/// be read or written outside its base folder.
/// </summary>
public static class StoragePaths
{
    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>True for a single file-name segment: not empty, not "." or "..", no separators, drive marks or control characters.</summary>
    public static bool IsPlainFileName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == "." || name == "..")
            return false;
        foreach (var c in name)
        {
            if (c is '/' or '\\' or ':' || char.IsControl(c))
                return false;
        }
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
