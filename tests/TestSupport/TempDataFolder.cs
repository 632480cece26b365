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

    /// <summary>Puts a save file on disk as given (sealed with the default key unless plain), for the next run to read.</summary>
    public void WriteSaveFile(string relative, string json, SaveEncryption encryption = SaveEncryption.Aes)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(json);
        if (encryption == SaveEncryption.Aes)
            bytes = SaveFileCipher.Seal(bytes, SaveFileSettings.DefaultPassword);
        var path = File(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllBytes(path, bytes);
        Restart();
    }

    public void Dispose()
    {
        Restart();
        StorageFiles.FileSystem = new DiskFileSystem();
        Application.PersistentDataPath = _previous;
        Directory.Delete(Path, recursive: true);
    }
}
