using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>The real disk, except that the chosen step throws as a crash or a full disk would.</summary>
internal sealed class FailingFileSystem : IStorageFileSystem
{
    private readonly DiskFileSystem _disk = new();

    public bool FailWrite { get; set; }
    public bool FailReplace { get; set; }

    /// <summary>Reads fail as a file locked by another program would.</summary>
    public bool FailRead { get; set; }

    /// <summary>Moving a file aside as corrupt fails too.</summary>
    public bool FailKeepAside { get; set; }

    /// <summary>Putting a file in place fails for destinations ending so (a file the disk refuses alone).</summary>
    public string? FailReplaceEndingWith { get; set; }

    public bool FileExists(string path) => _disk.FileExists(path);

    public bool DirectoryExists(string path) => _disk.DirectoryExists(path);

    public byte[] ReadAllBytes(string path) =>
        FailRead ? throw new IOException("simulated lock by another program") : _disk.ReadAllBytes(path);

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
        if (FailKeepAside && destination.Contains(StorageFiles.CorruptSuffix, StringComparison.Ordinal))
            throw new IOException("simulated lock while moving aside");
        if (FailReplace && !destination.Contains(StorageFiles.CorruptSuffix, StringComparison.Ordinal))
            throw new IOException("simulated crash before the rename");
        if (FailReplaceEndingWith is { } end && destination.EndsWith(end, StringComparison.Ordinal))
            throw new IOException("simulated refusal of one file");
        _disk.Replace(source, destination);
    }

    public void Delete(string path) => _disk.Delete(path);

    public void CreateDirectory(string path) => _disk.CreateDirectory(path);

    public void DeleteDirectory(string path) => _disk.DeleteDirectory(path);
}
