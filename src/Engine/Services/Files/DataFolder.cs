using Engine.Core;
using Engine.Storage;

namespace Engine.Services.Files;

/// <summary>
/// File and folder operations on paths relative to one base folder (the persistent data folder unless another
/// is given). Relative paths are checked by <see cref="StoragePaths"/>: rooted paths and "..", "." or empty
/// segments are refused with <see cref="ArgumentException"/>, so data can never reach outside the base.
/// An empty path means the base folder itself for the folder queries; the file operations refuse it before
/// touching the disk (<see cref="FileExists"/> answers false). Listings return paths relative to the
/// base, with "/" separators, sorted ordinally.
/// </summary>
public sealed class DataFolder
{
    private readonly string? _root;

    /// <param name="root">The base folder; <see cref="Application.PersistentDataPath"/> (read at each use) when null.</param>
    public DataFolder(string? root = null) => _root = root is null ? null : Path.GetFullPath(root);

    public string Root => _root ?? Path.GetFullPath(Application.PersistentDataPath);

    /// <summary>The full path of <paramref name="relativePath"/> under the base.</summary>
    public string GetFullPath(string relativePath) =>
        relativePath.Length == 0 ? Root : StoragePaths.Resolve(Root, relativePath);

    public bool DirectoryExists(string relativePath) => Directory.Exists(GetFullPath(relativePath));

    public void CreateDirectory(string relativePath) => Directory.CreateDirectory(GetFullPath(relativePath));

    /// <summary>Deletes a folder with everything in it; nothing happens when it does not exist. The base itself cannot be deleted.</summary>
    public void DeleteDirectory(string relativePath)
    {
        if (relativePath.Length == 0) throw new ArgumentException("The base folder cannot be deleted.", nameof(relativePath));
        string path = GetFullPath(relativePath);
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }

    /// <summary>The files directly inside a folder; empty when it does not exist.</summary>
    public IReadOnlyList<string> GetFiles(string relativePath) => List(relativePath, Directory.GetFiles);

    /// <summary>The folders directly inside a folder; empty when it does not exist.</summary>
    public IReadOnlyList<string> GetDirectories(string relativePath) => List(relativePath, Directory.GetDirectories);

    /// <summary>
    /// Copies the files directly inside <paramref name="sourceRelative"/> (not its sub-folders) into
    /// <paramref name="targetRelative"/>, creating it and overwriting files of the same name. Returns the number copied.
    /// </summary>
    /// <exception cref="DirectoryNotFoundException">The source folder does not exist.</exception>
    public int CopyFiles(string sourceRelative, string targetRelative)
    {
        string source = GetFullPath(sourceRelative);
        string target = GetFullPath(targetRelative);
        if (!Directory.Exists(source)) throw new DirectoryNotFoundException($"No folder \"{sourceRelative}\".");
        Directory.CreateDirectory(target);
        int copied = 0;
        foreach (var file in Directory.GetFiles(source))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
            copied++;
        }
        return copied;
    }

    public bool FileExists(string relativePath) => relativePath.Length > 0 && File.Exists(GetFullPath(relativePath));

    public byte[] ReadAllBytes(string relativePath) => File.ReadAllBytes(GetFilePath(relativePath));

    public string ReadAllText(string relativePath) => File.ReadAllText(GetFilePath(relativePath));

    /// <summary>Writes the file, creating its folder; the old content is replaced in one step.</summary>
    public void WriteAllBytes(string relativePath, byte[] bytes) => StorageFiles.WriteAtomically(GetFilePath(relativePath), bytes);

    public void WriteAllText(string relativePath, string text) =>
        StorageFiles.WriteAtomically(GetFilePath(relativePath), System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Deletes a file; nothing happens when it does not exist.</summary>
    public void DeleteFile(string relativePath)
    {
        string path = GetFilePath(relativePath);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>"shots/a.jpg" with ".png" gives "shots/a.png"; the extension may be given with or without its dot.</summary>
    public static string ChangeExtension(string path, string extension)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(extension);
        return Path.ChangeExtension(path, extension);
    }

    // An empty path names the base folder, never a file: writing "" would put the temporary file beside the base.
    private string GetFilePath(string relativePath) =>
        relativePath.Length == 0
            ? throw new ArgumentException("A file needs a name; the empty path is the base folder.", nameof(relativePath))
            : StoragePaths.Resolve(Root, relativePath);

    private IReadOnlyList<string> List(string relativePath, Func<string, string[]> list)
    {
        string folder = GetFullPath(relativePath);
        if (!Directory.Exists(folder)) return [];
        string root = Root;
        var entries = list(folder);
        var relative = new string[entries.Length];
        for (int i = 0; i < entries.Length; i++)
            relative[i] = Path.GetRelativePath(root, entries[i]).Replace('\\', '/');
        Array.Sort(relative, StringComparer.Ordinal);
        return relative;
    }
}
