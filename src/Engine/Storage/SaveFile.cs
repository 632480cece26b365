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
/// Decide: damage is as small as it can be told apart. One entry that can't be read (a lone surrogate escape in
/// one text, no value, a number beyond its type, a record that refuses itself) is damaged alone: it is logged,
/// moved out of the file into the first free "&lt;name&gt;.corrupt" name (a file of the same form and key, holding
/// just the damaged entries) and reads as missing from then on, while the other entries load. When that aside
/// copy can't be written, the entry stays where it is, so nothing unread is ever written over.
/// Main thread only.
/// </summary>
public static class SaveFile
{
    private const string Tag = "[SaveFile] ";
    private static readonly Dictionary<string, JsonObject> Cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SaveFileSettings> Pending = new(StringComparer.Ordinal);
    private static int _batchDepth;

    // True while a journal's files are written: a refused file written again must not end the journal half-way.
    private static bool _writingJournaled;

    // Files whose last write failed, retried at every later save until one succeeds.
    private static readonly Dictionary<string, SaveFileSettings> Unwritten = new(StringComparer.Ordinal);
    private static readonly WriteFailureLog WriteFailures = new();

    /// <summary>The types a file may name.</summary>
    public static SaveTypeRegistry Types { get; } = new();

    /// <summary>The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when the file or the key is missing.</summary>
    /// <exception cref="SaveFileException">
    /// The entry is damaged (no value, a null one, a null where its record requires a value, a number out of its
    /// type's range), names an unknown type, or holds another type. It has been kept aside then (see the type's
    /// summary), so the next load of the key gives the default.
    /// </exception>
    public static T Load<T>(string key, T defaultValue, SaveFileSettings? settings = null)
    {
        settings ??= new SaveFileSettings();
        var entries = Entries(settings, out var writable);
        if (!entries.TryGetPropertyValue(key, out var entry))
            return defaultValue;
        var problem = SaveEntry.Read(entry, typeof(T), Types, out var value);
        if (problem is null)
            return (T)value!;
        throw new SaveFileException($"Entry \"{key}\" of {settings} {problem}; {MoveAside(settings, entries, key, writable)}.");
    }

    /// <summary>
    /// Keeps the entry under <paramref name="key"/> aside as damaged, as a load does with an entry it can't read (see
    /// the type's summary), and logs it in one line with <paramref name="problem"/>. For callers whose own check
    /// refused what they loaded, such as a record kept as text. A missing key does nothing.
    /// </summary>
    public static void KeepAside(string key, string problem, SaveFileSettings? settings = null)
    {
        settings ??= new SaveFileSettings();
        var entries = Entries(settings, out var writable);
        if (!entries.ContainsKey(key))
            return;
        Log.Error($"{Tag}Entry \"{key}\" of {settings.Path} is damaged ({problem}); {MoveAside(settings, entries, key, writable)}; it starts from its default.");
    }

    /// <summary>Moves one refused entry out of the file into an aside copy; says where it went, for the caller's one line.</summary>
    private static string MoveAside(SaveFileSettings settings, JsonObject entries, string key, bool writable)
    {
        var entry = entries[key];
        entries.Remove(key);
        var aside = new JsonObject { [key] = entry };
        var kept = StorageFiles.WriteAside(settings.FullPath, Seal(settings, JsonSerializer.SerializeToUtf8Bytes(aside, SaveFileJson.Options)));
        aside.Remove(key);
        if (kept is null)
        {
            entries[key] = entry;
            return "it could not be kept aside and stays in the file until it is saved again";
        }
        Write(settings, entries, writable);
        return $"kept aside in {Path.GetFileName(kept)}";
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> and writes the file at once.</summary>
    /// <exception cref="ArgumentNullException">The value is null: the file has no "nothing"; delete the key instead.</exception>
    /// <exception cref="ArgumentException">
    /// The value's type is not a save type, or it holds a NaN, an infinity, or a null where its record requires a value.
    /// </exception>
    public static void Save<T>(string key, T value, SaveFileSettings? settings = null)
    {
        if (value is null)
            throw new ArgumentNullException(nameof(value), $"Null can't be saved under \"{key}\"; use DeleteKey to remove it.");
        settings ??= new SaveFileSettings();
        var type = value.GetType();
        if (!Types.TryGetName(type, out var storedName))
            throw new ArgumentException($"{type.FullName} is not a registered save type.", nameof(value));
        JsonNode? node;
        try
        {
            node = JsonSerializer.SerializeToNode(value, type, SaveFileJson.Options);
        }
        catch (JsonException e)
        {
            // A null where the record requires a value: stored, it would be refused as damage by the next load.
            throw new ArgumentException($"\"{key}\" can't be saved: {e.Message}", nameof(value), e);
        }
        var entries = Entries(settings, out var writable);
        entries[key] = SaveEntry.Create(storedName, node);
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
        SaveBatchJournal.Forget();
        Unwritten.Clear();
        WriteFailures.Clear();
    }

    /// <summary>
    /// Starts a batch of changes that belong together, such as money taken from the balance and given to what it
    /// pays for. Until the returned scope is disposed, changes are kept in memory only; then each changed file is
    /// written once, so a process killed in between leaves the disk with all of them or none (per file).
    /// Decide: batches nest (the outermost scope writes); reads inside a batch see its changes; a file that can't be
    /// written is logged when the batch ends, as an unbatched write would be. A batch that changed several files of one
    /// base folder writes them through a journal (<see cref="SaveBatchJournal"/>), so a kill leaves all of them or
    /// none across the files too.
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
            var pending = WithRefusedFiles(Pending.Values.ToList());
            Pending.Clear();
            if (pending.Count > 1 && WriteThroughJournal(pending)) return;
            foreach (var settings in pending)
                Write(settings, Entries(settings, out var writable), writable);
        }
    }

    private static bool WriteThroughJournal(List<SaveFileSettings> pending)
    {
        var baseDirectory = BaseOf(pending[0]);
        var files = new List<(string, byte[])>(pending.Count);
        foreach (var settings in pending)
        {
            if (!string.Equals(BaseOf(settings), baseDirectory, StringComparison.Ordinal)) return false;
            files.Add((settings.Path, Seal(settings, JsonSerializer.SerializeToUtf8Bytes(Entries(settings), SaveFileJson.Options))));
        }
        if (!SaveBatchJournal.Write(baseDirectory, files)) return false;
        var written = true;
        _writingJournaled = true;
        try
        {
            for (var i = 0; i < pending.Count; i++)
                written &= WriteNow(pending[i], files[i].Item2);
        }
        finally
        {
            _writingJournaled = false;
        }
        if (!written)
        {
            SaveBatchJournal.Keep(baseDirectory);
            return true;
        }
        SaveBatchJournal.Written(baseDirectory);
        if (Unwritten.Count == 0) SaveBatchJournal.FinishKept();
        return true;
    }

    /// <summary>
    /// While a journal waits for a refused file of the first file's folder, the files to write get that folder's
    /// refused files added, so the new journal carries them as they are now (see <see cref="SaveBatchJournal"/>).
    /// </summary>
    private static List<SaveFileSettings> WithRefusedFiles(List<SaveFileSettings> files)
    {
        if (files.Count == 0 || Unwritten.Count == 0) return files;
        var baseDirectory = BaseOf(files[0]);
        if (!SaveBatchJournal.IsKept(baseDirectory)) return files;
        foreach (var (path, settings) in Unwritten)
        {
            if (Cache.ContainsKey(path) && string.Equals(BaseOf(settings), baseDirectory, StringComparison.Ordinal)
                && !files.Exists(f => string.Equals(f.FullPath, path, StringComparison.Ordinal)))
                files.Add(settings);
        }
        return files;
    }

    private static string BaseOf(SaveFileSettings settings) => Path.GetFullPath(settings.BaseDirectory ?? Core.Application.PersistentDataPath);

    private static JsonObject Entries(SaveFileSettings settings) => Entries(settings, out _);

    /// <param name="writable">False when the file on disk holds entries that could not be read: writing would destroy them.</param>
    private static JsonObject Entries(SaveFileSettings settings, out bool writable)
    {
        var path = settings.FullPath;
        writable = true;
        if (!Cache.TryGetValue(path, out var entries))
        {
            SaveBatchJournal.FinishLeftBatch(BaseOf(settings));
            var read = Read(settings, path, out var keptAside);
            if (read is null)
            {
                writable = false;
                return [];
            }
            entries = read;
            Cache[path] = entries;
            // The damaged entries are safe in their aside copy; the file now says what the game reads.
            if (keptAside)
                Write(settings, entries, writable);
        }
        return entries;
    }

    /// <returns>The entries, empty when the file is missing or was moved aside; null when it is still there unread.</returns>
    /// <param name="keptAside">True when damaged entries were left out and kept aside.</param>
    private static JsonObject? Read(SaveFileSettings settings, string path, out bool keptAside)
    {
        var fileSystem = StorageFiles.FileSystem;
        keptAside = false;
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
            var damaged = new List<DamagedEntry>();
            var entries = StorageFiles.ParseEntries(bytes, damaged);
            if (damaged.Count > 0)
            {
                // Failing that, the whole file goes aside below: writing without the entries would lose them.
                var aside = StorageFiles.KeepEntriesAside(path, damaged, bytes => Seal(settings, bytes));
                foreach (var entry in damaged)
                    Log.Error($"{Tag}Entry \"{entry.Name}\" of {settings.Path} is damaged ({entry.Problem}); kept aside in {Path.GetFileName(aside)}; it starts from its default.");
                keptAside = true;
            }
            return entries;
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

    private static byte[] Seal(SaveFileSettings settings, byte[] bytes) =>
        settings.Encryption == SaveEncryption.Aes ? SaveFileCipher.Seal(bytes, settings.Password) : bytes;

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
        // While a journal waits for a refused file of this folder, the save goes through a journal carrying that file too.
        if (Unwritten.Count == 0 || !SaveBatchJournal.IsKept(BaseOf(settings)) || !WriteThroughJournal(WithRefusedFiles([settings])))
            WriteNow(settings, entries);
        RetryUnwritten(settings.FullPath);
    }

    private static void WriteNow(SaveFileSettings settings, JsonObject entries) =>
        WriteNow(settings, Seal(settings, JsonSerializer.SerializeToUtf8Bytes(entries, SaveFileJson.Options)));

    /// <returns>False when the file could not be written (logged once; retried by later saves).</returns>
    private static bool WriteNow(SaveFileSettings settings, byte[] bytes)
    {
        var path = settings.FullPath;
        try
        {
            StorageFiles.WriteAtomically(path, bytes);
            if (Unwritten.Remove(path) && Unwritten.Count == 0 && !_writingJournaled) SaveBatchJournal.FinishKept();
            if (WriteFailures.Recovered(path)) Log.Info($"{Tag}{settings.Path} is written again.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Unwritten[path] = settings;
            if (WriteFailures.Failed(path)) Log.Error($"{Tag}{settings.Path} can't be written: {e.Message}; play goes on and each later save tries again.");
            return false;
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
