namespace Engine.Storage;

/// <summary>Shared file plumbing of the save files and the preferences.</summary>
internal static class StorageFiles
{
    public const string TempSuffix = ".tmp";
    public const string CorruptSuffix = ".corrupt";

    public static IStorageFileSystem FileSystem { get; set; } = new DiskFileSystem();

    /// <summary>
    /// Writes a temporary file, flushes it to disk and renames it over <paramref name="path"/>,
    /// so a crash at any moment leaves either the old or the new file, never a torn one.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory))
            FileSystem.CreateDirectory(directory);
        var temp = path + TempSuffix;
        FileSystem.WriteDurably(temp, bytes);
        FileSystem.Replace(temp, path);
    }

    /// <summary>
    /// Moves an unreadable file out of the way so the next write cannot destroy what is left of it.
    /// An earlier corrupt copy is kept: the first free of ".corrupt", ".corrupt.1", ".corrupt.2"... is used.
    /// </summary>
    public static string? KeepAside(string path)
    {
        try
        {
            var aside = path + CorruptSuffix;
            for (var i = 1; FileSystem.FileExists(aside); i++)
                aside = $"{path}{CorruptSuffix}.{i}";
            FileSystem.Replace(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
