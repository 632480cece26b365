using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Stored preferences: small int, float and string values by key in "prefs.json" under the persistent
/// data folder. Every change is written at once and atomically, so no flush is ever needed; an unreadable
/// file is logged, kept aside as "prefs.json.corrupt" and play goes on from defaults; one that can be neither
/// read nor moved aside is never written over (the next access tries again). A write that fails keeps the values in
/// memory; the failure is logged once and the next change writes the whole file again.
/// A key holds one kind of value; asking for another kind gives the default. An entry of the asked kind whose value
/// can't be read as that kind (a null, a float beyond range such as "1e400") is logged as damaged and gives the
/// default, so the next write replaces it. An entry that can't even be parsed (a lone surrogate escape in its text)
/// is damaged alone: logged, moved to "prefs.json.corrupt" (the first free such name) and read as missing, while the
/// other entries load. Main thread only.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    private const string Tag = "[Preferences] ";
    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    private static readonly WriteFailureLog WriteFailures = new();
    private static JsonObject? _entries;
    private static string? _loadedPath;

    public static int GetInt(string key, int defaultValue = 0) => TryGet(key, IntKind, out int value) ? value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => TryGet(key, FloatKind, out float value) ? value : defaultValue;

    public static string GetString(string key, string defaultValue = "") => TryGet(key, StringKind, out string? value) ? value! : defaultValue;

    public static void SetInt(string key, int value) => Set(key, IntKind, JsonValue.Create(value));

    /// <exception cref="ArgumentOutOfRangeException">NaN or an infinity: the file has no form for them, and keeping one in memory would fail every later write.</exception>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite floats can be stored.");
        Set(key, FloatKind, JsonValue.Create(value));
    }

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StringKind, JsonValue.Create(value));
    }

    public static bool HasKey(string key) => Entries().ContainsKey(key);

    public static void DeleteKey(string key)
    {
        var entries = Entries(out var writable);
        if (entries.Remove(key))
            Write(entries, writable);
    }

    public static void DeleteAll()
    {
        var entries = Entries(out var writable);
        entries.Clear();
        Write(entries, writable);
    }

    /// <summary>Writes the preferences now (every change already does).</summary>
    public static void Save()
    {
        var entries = Entries(out var writable);
        Write(entries, writable);
    }

    private static void Write(JsonObject entries, bool writable)
    {
        if (!writable)
        {
            Log.Error($"{Tag}{FileName} not written: the file on disk could not be read.");
            return;
        }
        var path = _loadedPath!;
        try
        {
            StorageFiles.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(entries));
            if (WriteFailures.Recovered(path)) Log.Info($"{Tag}{FileName} is written again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every change writes the whole file, so the next one retries what this one could not write.
            if (WriteFailures.Failed(path)) Log.Error($"{Tag}{FileName} can't be written: {e.Message}; play goes on and each later change tries again.");
        }
    }

    /// <summary>Forgets the values in memory, so the next access reads the file again (as a new run would).</summary>
    public static void ClearCache()
    {
        _entries = null;
        _loadedPath = null;
        WriteFailures.Clear();
    }

    private static bool TryGet<T>(string key, string kind, out T? value)
    {
        value = default;
        if (!Entries().TryGetPropertyValue(key, out var entry)
            || entry is not JsonObject typed
            || !typed.TryGetPropertyValue(kind, out var node))
            return false;
        // The reader turns a float beyond range ("1e400") into an infinity, which no later write could store.
        if (node is JsonValue jsonValue && jsonValue.TryGetValue(out value) && (value is not float number || float.IsFinite(number)))
            return true;
        Log.Error($"{Tag}Entry \"{key}\" of {FileName} is damaged ({node?.ToJsonString() ?? "null"} is not a {kind}); using the default.");
        value = default;
        return false;
    }

    private static void Set(string key, string kind, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var entries = Entries(out var writable);
        entries[key] = new JsonObject { [kind] = value };
        Write(entries, writable);
    }

    private static JsonObject Entries() => Entries(out _);

    // Reloads when the data folder changed, so a host (or a test) that points it elsewhere gets that folder's values.
    private static JsonObject Entries(out bool writable)
    {
        var path = Path.Combine(Application.PersistentDataPath, FileName);
        writable = true;
        if (_entries is null || _loadedPath != path)
        {
            var read = Read(path, out var keptAside);
            if (read is null)
            {
                writable = false;
                return [];
            }
            _entries = read;
            _loadedPath = path;
            // The damaged entries are safe in their aside copy; the file now says what the game reads.
            if (keptAside)
                Write(_entries, writable);
        }
        return _entries;
    }

    /// <returns>The entries, empty when the file is missing or was moved aside; null when it is still there unread.</returns>
    private static JsonObject? Read(string path, out bool keptAside)
    {
        keptAside = false;
        try
        {
            if (!StorageFiles.FileSystem.FileExists(path))
                return [];
            var damaged = new List<DamagedEntry>();
            var entries = StorageFiles.ParseEntries(StorageFiles.FileSystem.ReadAllBytes(path), damaged);
            if (damaged.Count > 0)
            {
                // Failing that, the whole file goes aside below: writing without the entries would lose them.
                var kept = StorageFiles.KeepEntriesAside(path, damaged, bytes => bytes);
                foreach (var entry in damaged)
                    Log.Error($"{Tag}Entry \"{entry.Name}\" of {FileName} is damaged ({entry.Problem}); kept aside in {Path.GetFileName(kept)}; using the default.");
                keptAside = true;
            }
            return entries;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            var aside = StorageFiles.KeepAside(path);
            if (aside is null)
            {
                Log.Error($"{Tag}{FileName} can't be read ({e.Message}) nor moved aside; it will not be written until it can.");
                return null;
            }
            Log.Error($"{Tag}{FileName} is damaged ({e.Message}); kept aside as {Path.GetFileName(aside)}; starting from defaults.");
            return [];
        }
    }
}
