using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Engine.Storage;

/// <summary>Shared file plumbing of the save files and the preferences.</summary>
internal static class StorageFiles
{
    public const string TempSuffix = ".tmp";
    public const string CorruptSuffix = ".corrupt";

    public static IStorageFileSystem FileSystem { get; set; } = new DiskFileSystem();

    private static readonly JsonDocumentOptions ParseOptions = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Parses a stored set of entries and checks each entry whole: nodes are otherwise decoded lazily, so a
    /// duplicated name or invalid text would throw later, from any read, instead of counting as damage here.
    /// An entry that fails its check (a lone surrogate escape in its name or in one of its texts, a member named
    /// twice) goes to <paramref name="damaged"/> as it was stored and is left out; the other entries load.
    /// </summary>
    /// <exception cref="InvalidDataException">
    /// The bytes are not a well-formed set of entries: not UTF-8, not one JSON object, or a name stored twice
    /// (which of the two is the progress can't be told, so neither is taken).
    /// </exception>
    public static JsonObject ParseEntries(ReadOnlySpan<byte> bytes, List<DamagedEntry> damaged)
    {
        if (!Utf8.IsValid(bytes))
            throw new InvalidDataException("the text is not valid UTF-8");
        try
        {
            var reader = new Utf8JsonReader(bytes);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new InvalidDataException("the content is not a set of entries");
            var entries = new JsonObject();
            var names = new HashSet<string>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                int start = (int)reader.TokenStartIndex;
                string? decoded = TryGetString(ref reader);
                // A name that can't be decoded is told apart and logged by its escaped form, as stored.
                string name = decoded ?? Encoding.UTF8.GetString(reader.ValueSpan);
                reader.Read();
                int valueStart = (int)reader.TokenStartIndex;
                reader.Skip();
                int end = (int)reader.BytesConsumed;
                if (!names.Add(name))
                    throw new InvalidDataException($"the entry \"{name}\" is stored twice");
                JsonNode? node = null;
                var problem = decoded is null ? "its name is not valid text" : TryParseEntry(bytes[valueStart..end], out node);
                if (problem is null) entries.Add(name, node);
                else damaged.Add(new DamagedEntry(name, bytes[start..end].ToArray(), problem));
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                throw new InvalidDataException("the content is not a set of entries");
            return entries;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>
    /// Writes the damaged entries of <paramref name="path"/> aside (see <see cref="WriteAside"/>) as a stored set of
    /// their own, byte for byte as they were read and sealed like their file, so the copy opens as the file did.
    /// Returns the copy's path.
    /// </summary>
    /// <exception cref="InvalidDataException">The copy can't be written; the caller must then not drop the entries.</exception>
    public static string KeepEntriesAside(string path, IReadOnlyList<DamagedEntry> damaged, Func<byte[], byte[]> seal) =>
        WriteAside(path, seal(JoinEntries(damaged)))
            ?? throw new InvalidDataException($"{damaged.Count} damaged entries can't be kept aside");

    private static byte[] JoinEntries(IReadOnlyList<DamagedEntry> damaged)
    {
        var text = new MemoryStream();
        text.WriteByte((byte)'{');
        for (int i = 0; i < damaged.Count; i++)
        {
            if (i > 0) text.WriteByte((byte)',');
            text.Write(damaged[i].Stored);
        }
        text.WriteByte((byte)'}');
        return text.ToArray();
    }

    private static string? TryGetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate escape: the name has no text form; the caller keeps the entry aside by its raw name.
            return null;
        }
    }

    /// <returns>Null when the entry is whole, else what is wrong with it.</returns>
    private static string? TryParseEntry(ReadOnlySpan<byte> value, out JsonNode? node)
    {
        try
        {
            node = JsonNode.Parse(value, documentOptions: ParseOptions);
            Check(node);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or JsonException)
        {
            node = null;
            return e.Message;
        }
    }

    private static void Check(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject entries:
                foreach (var (_, child) in entries)
                    Check(child);
                break;
            case JsonArray items:
                foreach (var child in items)
                    Check(child);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                value.GetValue<string>();
                break;
        }
    }

    /// <summary>
    /// Writes a temporary file, flushes it to disk and renames it over <paramref name="path"/>,
    /// so a crash at any moment leaves either the old or the new file, never a torn one.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory))
            FileSystem.CreateDirectory(directory);
        var temp = path + TempSuffix;
        FileSystem.WriteDurably(temp, bytes);
        FileSystem.Replace(temp, path);
    }

    /// <summary>
    /// Moves an unreadable file out of the way so the next write cannot destroy what is left of it.
    /// An earlier corrupt copy is kept: the first free of ".corrupt", ".corrupt.1", ".corrupt.2"... is used.
    /// </summary>
    public static string? KeepAside(string path)
    {
        try
        {
            var aside = FreeAsidePath(path);
            FileSystem.Replace(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes damaged parts of <paramref name="path"/> to the first free of its ".corrupt" names, atomically, so
    /// they outlive the next write of the file. Null when that write failed.
    /// </summary>
    public static string? WriteAside(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            var aside = FreeAsidePath(path);
            WriteAtomically(aside, bytes);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string FreeAsidePath(string path)
    {
        var aside = path + CorruptSuffix;
        for (var i = 1; FileSystem.FileExists(aside); i++)
            aside = $"{path}{CorruptSuffix}.{i}";
        return aside;
    }
}
