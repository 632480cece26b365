/*
 * Passes each storage step straight to File, Directory or FileStream and lets their exceptions
 * reach the caller; nothing is cached or retried.
 */
namespace Engine.Storage;

/// <summary>The real disk.</summary>
internal sealed class DiskFileSystem : IStorageFileSystem
{
    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // FileMode.Create empties an existing file before the new bytes arrive, so a crash here
        // can leave it partial; write to another path first, then call Replace.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    // rename(2) replaces the destination atomically on the same volume.
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void DeleteDirectory(string path) => Directory.Delete(path, recursive: true);
}
