using System.IO.Compression;
using Engine.Diagnostics;

namespace Engine.Services.Files;

/// <summary>Packs a folder (with its sub-folders) into a zip archive.</summary>
public static class FolderZipper
{
    /// <summary>
    /// Writes <paramref name="archivePath"/>, replacing an old archive of that name. Any failure (missing folder,
    /// unreadable file, full disk) is logged and returned as a failure, and no half-written archive is left.
    /// </summary>
    public static ZipResult Zip(string sourceFolder, string archivePath)
    {
        ArgumentNullException.ThrowIfNull(sourceFolder);
        ArgumentNullException.ThrowIfNull(archivePath);
        string archive = Path.GetFullPath(archivePath);
        string source = Path.GetFullPath(sourceFolder);
        string temp = archive + ".tmp";
        try
        {
            if (!Directory.Exists(source)) throw new DirectoryNotFoundException($"No folder \"{source}\".");
            string? folder = Path.GetDirectoryName(archive);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(temp)) File.Delete(temp);
            ZipFile.CreateFromDirectory(source, temp, CompressionLevel.Optimal, includeBaseDirectory: false);
            File.Move(temp, archive, overwrite: true);
            return new ZipResult(true, archive, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            Log.Warning($"Cannot zip \"{source}\" into \"{archive}\": {e.Message}");
            return new ZipResult(false, archive, e.Message);
        }
    }
}
