using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Where a save file lives and how it is protected. The path is relative to <see cref="BaseDirectory"/>
/// (the persistent data folder unless set) and may be changed in place.
/// The encryption key is a setting: <see cref="DefaultPassword"/> seeds every new settings object and can be
/// replaced at start-up; the key is never logged or shown (see <see cref="ToString"/>).
/// </summary>
public sealed class SaveFileSettings
{
    /// <summary>The default save file, kept inside the saves folder so a wipe or an export covers it.</summary>
    public const string DefaultPath = "Saves/Default.save";

    /// <summary>The folder that holds every save file.</summary>
    public const string SavesFolder = "Saves";

    /// <summary>Suffix of the backup copy that <see cref="SaveFile.CreateBackup"/> writes.</summary>
    public const string BackupSuffix = ".bak";

    private const string ShippedPassword = "qu3lt-s4ve-f1le-k3y";

    private string _path;

    public SaveFileSettings()
        : this(null)
    {
    }

    /// <param name="path">Relative path; absent or empty means the default file.</param>
    /// <param name="encryption">Protection on disk.</param>
    public SaveFileSettings(string? path, SaveEncryption encryption = SaveEncryption.Aes)
    {
        _path = Checked(path);
        Encryption = encryption;
        Password = DefaultPassword;
    }

    /// <summary>The key new settings objects start with.</summary>
    public static string DefaultPassword { get; set; } = ShippedPassword;

    /// <summary>Relative path of the file; absent or empty selects the default file.</summary>
    /// <exception cref="ArgumentException">The path leaves the base folder or has unsafe segments.</exception>
    [AllowNull]
    public string Path
    {
        get => _path;
        set => _path = Checked(value);
    }

    public SaveEncryption Encryption { get; set; }

    /// <summary>The encryption key. Never logged.</summary>
    public string Password { get; set; }

    /// <summary>Folder the path is relative to; absent means the engine's persistent data folder.</summary>
    public string? BaseDirectory { get; set; }

    /// <summary>The absolute path of the file.</summary>
    public string FullPath => StoragePaths.Resolve(BaseDirectory ?? Application.PersistentDataPath, _path);

    /// <summary>Describes the file without the key.</summary>
    public override string ToString() => $"{_path} ({Encryption})";

    private static string Checked(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return DefaultPath;
        if (!StoragePaths.IsSafeRelativePath(path))
            throw new ArgumentException($"Not a safe relative save path: \"{path}\".", nameof(path));
        return path;
    }
}
