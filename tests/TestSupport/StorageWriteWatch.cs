using Engine.Storage;

namespace TestSupport;

/// <summary>
/// While alive, calls back after every file the storage layer puts in place on disk: each call is a moment a
/// killed process could have left the disk in, so a test can check what a new run would find at every one of them.
/// </summary>
public sealed class StorageWriteWatch : IDisposable
{
    private readonly IStorageFileSystem _previous;

    public StorageWriteWatch(Action<string> afterWrite)
    {
        _previous = StorageFiles.FileSystem;
        StorageFiles.FileSystem = new Watching(_previous, afterWrite);
    }

    public void Dispose() => StorageFiles.FileSystem = _previous;

    private sealed class Watching(IStorageFileSystem inner, Action<string> afterWrite) : IStorageFileSystem
    {
        public bool FileExists(string path) => inner.FileExists(path);
        public bool DirectoryExists(string path) => inner.DirectoryExists(path);
        public byte[] ReadAllBytes(string path) => inner.ReadAllBytes(path);
        public void WriteDurably(string path, ReadOnlySpan<byte> bytes) => inner.WriteDurably(path, bytes);
        public void Delete(string path) => inner.Delete(path);
        public void CreateDirectory(string path) => inner.CreateDirectory(path);
        public void DeleteDirectory(string path) => inner.DeleteDirectory(path);

        public void Replace(string source, string destination)
        {
            inner.Replace(source, destination);
            afterWrite(destination);
        }
    }
}
