using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>The real disk, except that the chosen step throws as a crash or a full disk would.</summary>
internal sealed class FailingFileSystem : IStorageFileSystem
{
    private readonly DiskFileSystem _disk = new();

    public bool FailWrite { get; set; }
    public bool FailReplace { get; set; }

    public bool FileExists(string path) => _disk.FileExists(path);

    public bool DirectoryExists(string path) => _disk.DirectoryExists(path);

    public byte[] ReadAllBytes(string path) => _disk.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        if (FailWrite)
        {
            // A torn temporary file, as a crash half-way through the write leaves it.
            _disk.WriteDurably(path, bytes[..(bytes.Length / 2)]);
            throw new IOException("simulated crash while writing");
        }
        _disk.WriteDurably(path, bytes);
    }

    public void Replace(string source, string destination)
    {
        if (FailReplace && !destination.EndsWith(StorageFiles.CorruptSuffix, StringComparison.Ordinal))
            throw new IOException("simulated crash before the rename");
        _disk.Replace(source, destination);
    }

    public void Delete(string path) => _disk.Delete(path);

    public void CreateDirectory(string path) => _disk.CreateDirectory(path);

    public void DeleteDirectory(string path) => _disk.DeleteDirectory(path);
}
