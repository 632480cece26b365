using Engine.Core;
using Engine.Storage;

namespace TestSupport;

/// <summary>A fresh persistent data folder for one test; storage caches start and end empty.</summary>
public sealed class TempDataFolder : IDisposable
{
    private readonly string _previous;

    public TempDataFolder()
    {
        _previous = Application.PersistentDataPath;
        Path = Directory.CreateTempSubdirectory("quelt-data-").FullName;
        Application.PersistentDataPath = Path;
        Restart();
    }

    public string Path { get; }

    /// <summary>What a new run sees: nothing in memory, only the disk.</summary>
    public static void Restart()
    {
        SaveFile.ClearCache();
        Preferences.ClearCache();
    }

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    public void Dispose()
    {
        Restart();
        StorageFiles.FileSystem = new DiskFileSystem();
        Application.PersistentDataPath = _previous;
        Directory.Delete(Path, recursive: true);
    }
}
