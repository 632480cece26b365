namespace Engine.Storage;

/// <summary>
/// Checks, before play starts, that a data folder takes saves: a small file is written into its saves folder the
/// way every save is (a temporary file flushed to the disk, then renamed into place) and removed again, so a
/// read-only folder or a full disk is found at start-up rather than after progress was made that can't be kept.
/// Decide: the probe file is named after the process ("write-check-PID"), so two runs probing one folder at once
/// never share it; a probe file left behind by a killed run is harmless and overwritten by the next probe of its id.
/// </summary>
public static class StorageProbe
{
    public const string FileNamePrefix = "write-check-";

    // Large enough to need a block of its own on the disk, so a full disk refuses it.
    private const int ProbeBytes = 4096;

    /// <summary>Null when saves can be written under <paramref name="dataFolder"/>; else the system's reason.</summary>
    public static string? WriteProblem(string dataFolder)
    {
        var path = StoragePaths.Resolve(dataFolder, $"{SaveFileSettings.SavesFolder}/{FileNamePrefix}{Environment.ProcessId}");
        try
        {
            StorageFiles.WriteAtomically(path, new byte[ProbeBytes]);
            StorageFiles.FileSystem.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(path + StorageFiles.TempSuffix);
            TryDelete(path);
            return e.Message;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (StorageFiles.FileSystem.FileExists(path)) StorageFiles.FileSystem.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder refused the probe already; what is left of it is an empty file the next probe replaces.
        }
    }
}
