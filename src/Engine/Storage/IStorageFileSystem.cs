namespace Engine.Storage;

/// <summary>
/// The file operations storage needs, one step each, so tests can fail any single step
/// (for example a crash between the durable write and the rename).
/// </summary>
internal interface IStorageFileSystem
{
    bool FileExists(string path);
    bool DirectoryExists(string path);
    byte[] ReadAllBytes(string path);

    /// <summary>Writes the bytes and flushes them to the disk before returning.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    void Delete(string path);
    void CreateDirectory(string path);
    void DeleteDirectory(string path);
}
