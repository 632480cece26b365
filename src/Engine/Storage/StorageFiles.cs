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
    /// Parses a stored set of entries and checks all of it at once: nodes are otherwise decoded lazily, so a
    /// duplicated name or invalid text would throw later, from any read, instead of counting as damage here.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a well-formed set of entries.</exception>
    public static JsonObject ParseEntries(ReadOnlySpan<byte> bytes)
    {
        if (!Utf8.IsValid(bytes))
            throw new InvalidDataException("the text is not valid UTF-8");
        try
        {
            var entries = JsonNode.Parse(bytes, documentOptions: ParseOptions) as JsonObject
                ?? throw new InvalidDataException("the content is not a set of entries");
            Check(entries);
            return entries;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException(e.Message, e);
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
            var aside = path + CorruptSuffix;
            for (var i = 1; FileSystem.FileExists(aside); i++)
                aside = $"{path}{CorruptSuffix}.{i}";
            FileSystem.Replace(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
