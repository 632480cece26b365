using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The key/value save-file library. Each file is a JSON object of entries ({"type": stored name, "value": ...}),
/// sealed with AES when its settings ask for it. Files are read once and kept in memory; every change is
/// written through at once, atomically. A file that cannot be read is logged, kept aside as
/// "&lt;name&gt;.corrupt" and treated as empty, so play goes on from defaults. When it can be neither read
/// nor moved aside (locked by another program, say) nothing is cached and nothing is written over it;
/// the next access tries again.
/// A file that can't be written (a full or read-only disk) keeps its entries in memory, so play goes on: the failure
/// is logged once, every later save (of any file) tries that file again, and the first write that succeeds is logged.
/// Main thread only.
/// </summary>
public static class SaveFile
{
    private const string Tag = "[SaveFile] ";
    private const string TypeMember = "type";
    private const string ValueMember = "value";
    private static readonly Dictionary<string, JsonObject> Cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SaveFileSettings> Pending = new(StringComparer.Ordinal);
    private static int _batchDepth;

    // Files whose last write failed, retried at every later save until one succeeds.
    private static readonly Dictionary<string, SaveFileSettings> Unwritten = new(StringComparer.Ordinal);
    private static readonly WriteFailureLog WriteFailures = new();

    /// <summary>The types a file may name.</summary>
    public static SaveTypeRegistry Types { get; } = new();

    /// <summary>The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when the file or the key is missing.</summary>
    /// <exception cref="SaveFileException">
    /// The entry is damaged (no value, a null one, a number out of its type's range), names an unknown type, or holds another type.
    /// </exception>
    public static T Load<T>(string key, T defaultValue, SaveFileSettings? settings = null)
    {
        settings ??= new SaveFileSettings();
        var entries = Entries(settings);
        if (!entries.TryGetPropertyValue(key, out var entry))
            return defaultValue;
        if (entry is not JsonObject entryObject
            || !entryObject.TryGetPropertyValue(TypeMember, out var typeNode)
            || typeNode is not JsonValue typeValue
            || !typeValue.TryGetValue(out string? storedName))
            throw new SaveFileException($"Entry \"{key}\" of {settings} is damaged.");
        if (!Types.TryGetType(storedName, out var type))
            throw new SaveFileException($"Entry \"{key}\" of {settings} names \"{storedName}\", which is not a save type.");
        if (!typeof(T).IsAssignableFrom(type))
            throw new SaveFileException($"Entry \"{key}\" of {settings} holds {storedName}, not {typeof(T).Name}.");
        try
        {
            entryObject.TryGetPropertyValue(ValueMember, out var valueNode);
            // Nothing is ever saved as null, so an absent or null value is damage, not a stored "nothing".
            var value = valueNode?.Deserialize(type, SaveFileJson.Options)
                ?? throw new SaveFileException($"Entry \"{key}\" of {settings} has no value.");
            return (T)value;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            throw new SaveFileException($"Entry \"{key}\" of {settings} can't be read as {storedName}: {e.Message}", e);
        }
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> and writes the file at once.</summary>
    /// <exception cref="ArgumentNullException">The value is null: the file has no "nothing"; delete the key instead.</exception>
    /// <exception cref="ArgumentException">The value's type is not a save type, or it holds a NaN or an infinity.</exception>
    public static void Save<T>(string key, T value, SaveFileSettings? settings = null)
    {
        if (value is null)
            throw new ArgumentNullException(nameof(value), $"Null can't be saved under \"{key}\"; use DeleteKey to remove it.");
        settings ??= new SaveFileSettings();
        var type = value.GetType();
        if (!Types.TryGetName(type, out var storedName))
            throw new ArgumentException($"{type.FullName} is not a registered save type.", nameof(value));
        var node = JsonSerializer.SerializeToNode(value, type, SaveFileJson.Options);
        var entries = Entries(settings, out var writable);
        entries[key] = new JsonObject { [TypeMember] = storedName, [ValueMember] = node };
        Write(settings, entries, writable);
    }

    public static bool KeyExists(string key, SaveFileSettings? settings = null) =>
        Entries(settings ?? new SaveFileSettings()).ContainsKey(key);

    /// <summary>Removes <paramref name="key"/> and writes the file when it was there.</summary>
    public static void DeleteKey(string key, SaveFileSettings? settings = null)
    {
        settings ??= new SaveFileSettings();
        var entries = Entries(settings, out var writable);
        if (entries.Remove(key))
            Write(settings, entries, writable);
    }

    public static bool FileExists(SaveFileSettings? settings = null) =>
        StorageFiles.FileSystem.FileExists((settings ?? new SaveFileSettings()).FullPath);

    /// <summary>Deletes the file and forgets its cached entries.</summary>
    public static void DeleteFile(SaveFileSettings? settings = null)
    {
        var path = (settings ?? new SaveFileSettings()).FullPath;
        Cache.Remove(path);
        Pending.Remove(path);
        ForgetUnwritten(path);
        if (StorageFiles.FileSystem.FileExists(path))
            StorageFiles.FileSystem.Delete(path);
    }

    /// <summary>
    /// Deletes a folder of saves (by default the whole saves folder) inside the base folder, and forgets
    /// every cached file under it. Returns false when there was no such folder.
    /// </summary>
    /// <exception cref="ArgumentException">The path leaves the base folder.</exception>
    public static bool DeleteDirectory(string relativePath = SaveFileSettings.SavesFolder, string? baseDirectory = null)
    {
        var path = StoragePaths.Resolve(baseDirectory ?? Core.Application.PersistentDataPath, relativePath);
        var prefix = path + Path.DirectorySeparatorChar;
        foreach (var cached in Cache.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList())
            Cache.Remove(cached);
        foreach (var pending in Pending.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList())
            Pending.Remove(pending);
        foreach (var unwritten in Unwritten.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList())
            ForgetUnwritten(unwritten);
        if (!StorageFiles.FileSystem.DirectoryExists(path))
            return false;
        StorageFiles.FileSystem.DeleteDirectory(path);
        return true;
    }

    /// <summary>
    /// Copies the file (by default the default file) to its path plus ".bak", atomically.
    /// Returns false when there is nothing to copy or the copy failed (logged).
    /// </summary>
    public static bool CreateBackup(SaveFileSettings? settings = null)
    {
        settings ??= new SaveFileSettings();
        var path = settings.FullPath;
        try
        {
            if (!StorageFiles.FileSystem.FileExists(path))
                return false;
            StorageFiles.WriteAtomically(path + SaveFileSettings.BackupSuffix, StorageFiles.FileSystem.ReadAllBytes(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Tag}Backup of {settings.Path} failed: {e.Message}");
            return false;
        }
    }

    /// <summary>Forgets every cached file, so the next access reads the disk again (as a new run would).</summary>
    public static void ClearCache()
    {
        Cache.Clear();
        Unwritten.Clear();
        WriteFailures.Clear();
    }

    /// <summary>
    /// Starts a batch of changes that belong together, such as money taken from the balance and given to what it
    /// pays for. Until the returned scope is disposed, changes are kept in memory only; then each changed file is
    /// written once, so a process killed in between leaves the disk with all of them or none (per file).
    /// Decide: batches nest (the outermost scope writes); reads inside a batch see its changes; a file that can't be
    /// written is logged when the batch ends, as an unbatched write would be.
    /// </summary>
    public static Batch BeginBatch()
    {
        _batchDepth++;
        return new Batch(true);
    }

    /// <summary>The scope of <see cref="BeginBatch"/>; disposing it more than once ends the batch once.</summary>
    public struct Batch : IDisposable
    {
        private bool _open;

        internal Batch(bool open) => _open = open;

        public void Dispose()
        {
            if (!_open) return;
            _open = false;
            if (--_batchDepth > 0) return;
            foreach (var settings in Pending.Values)
                Write(settings, Entries(settings, out var writable), writable);
            Pending.Clear();
        }
    }

    private static JsonObject Entries(SaveFileSettings settings) => Entries(settings, out _);

    /// <param name="writable">False when the file on disk holds entries that could not be read: writing would destroy them.</param>
    private static JsonObject Entries(SaveFileSettings settings, out bool writable)
    {
        var path = settings.FullPath;
        writable = true;
        if (!Cache.TryGetValue(path, out var entries))
        {
            var read = Read(settings, path);
            if (read is null)
            {
                writable = false;
                return [];
            }
            entries = read;
            Cache[path] = entries;
        }
        return entries;
    }

    /// <returns>The entries, empty when the file is missing or was moved aside; null when it is still there unread.</returns>
    private static JsonObject? Read(SaveFileSettings settings, string path)
    {
        var fileSystem = StorageFiles.FileSystem;
        try
        {
            if (!fileSystem.FileExists(path))
                return [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Tag}{settings.Path} can't be opened: {e.Message}; it will not be written until it can.");
            return null;
        }

        try
        {
            var bytes = fileSystem.ReadAllBytes(path);
            if (settings.Encryption == SaveEncryption.Aes)
                bytes = SaveFileCipher.Open(bytes, settings.Password);
            return StorageFiles.ParseEntries(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
            or System.Security.Cryptography.CryptographicException or JsonException)
        {
            // Moved aside even when only unreadable, so the next write cannot replace it with a partial set.
            var aside = StorageFiles.KeepAside(path);
            if (aside is null)
            {
                Log.Error($"{Tag}{settings.Path} can't be read ({e.Message}) nor moved aside; it will not be written until it can.");
                return null;
            }
            Log.Error($"{Tag}{settings.Path} is damaged or has another key ({e.Message}); kept aside as {Path.GetFileName(aside)}; starting from defaults.");
            return [];
        }
    }

    private static void Write(SaveFileSettings settings, JsonObject entries, bool writable)
    {
        if (_batchDepth > 0 && writable)
        {
            Pending[settings.FullPath] = settings;
            return;
        }
        if (!writable)
        {
            Log.Error($"{Tag}{settings.Path} not written: the file on disk could not be read.");
            return;
        }
        WriteNow(settings, entries);
        RetryUnwritten(settings.FullPath);
    }

    private static void WriteNow(SaveFileSettings settings, JsonObject entries)
    {
        var path = settings.FullPath;
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(entries, SaveFileJson.Options);
            if (settings.Encryption == SaveEncryption.Aes)
                bytes = SaveFileCipher.Seal(bytes, settings.Password);
            StorageFiles.WriteAtomically(path, bytes);
            Unwritten.Remove(path);
            if (WriteFailures.Recovered(path)) Log.Info($"{Tag}{settings.Path} is written again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Unwritten[path] = settings;
            if (WriteFailures.Failed(path)) Log.Error($"{Tag}{settings.Path} can't be written: {e.Message}; play goes on and each later save tries again.");
        }
    }

    /// <summary>Writes again the files an earlier write failed on, from their entries in memory.</summary>
    private static void RetryUnwritten(string justWritten)
    {
        if (Unwritten.Count == 0) return;
        // Only while the disk refuses writes: the copy lets a write that succeeds leave the set.
        foreach (var (path, settings) in Unwritten.ToArray())
        {
            if (path != justWritten && Cache.TryGetValue(path, out var entries))
                WriteNow(settings, entries);
        }
    }

    private static void ForgetUnwritten(string path)
    {
        Unwritten.Remove(path);
        WriteFailures.Forget(path);
    }
}
