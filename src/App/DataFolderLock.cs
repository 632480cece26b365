namespace App;

/// <summary>
/// One App per data folder: held for the whole run, so a second App on the same folder can't overwrite the first
/// one's progress with its own. The lock is the operating system's lock on "app.lock" in the folder, not the file
/// itself, so a run that is killed lets go with its process and leaves nothing stale; the file stays for the next run.
/// Decide: taken after the folder passed the write probe, so a failure to open the file here means it is held.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "app.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>The lock of <paramref name="folder"/>, or null when another process holds it.</summary>
    /// <exception cref="UnauthorizedAccessException">The lock file may not be opened for writing (another user's, say).</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        try
        {
            // FileShare.None is an exclusive lock the system drops when the process ends, however it ends.
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            // The folder took the write probe just before, so the open failed on the lock: another App holds it.
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
