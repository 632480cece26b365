using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Makes a save batch that changed several files all-or-nothing across them, where each file alone is replaced
/// atomically: the new contents of every file are first put in place together as one journal, then the files are
/// written one by one, then the journal is deleted. A run that finds a journal (its batch was cut short) writes those
/// files from it before reading any save, so a kill at any instant leaves every file of the batch old or every one new.
/// Decide: the journal is "Saves/SaveBatch.journal" under the files' common base folder, holding each file's path
/// relative to that folder and its bytes as they go on disk (sealed files stay sealed); files of different base
/// folders are written without one. While a file of the batch can't be written the journal stays, so the batch is
/// finished by the next run; until then every later write in that folder goes through a new journal that also carries
/// the refused files as they are now, so the journal never puts older contents back over a later save, nor loses a
/// batch that is not on disk yet. An unreadable journal is logged and kept aside; its batch is then lost, as before.
/// Main thread only; owned by <see cref="SaveFile"/>.
/// </summary>
internal static class SaveBatchJournal
{
    public const string FileName = SaveFileSettings.SavesFolder + "/SaveBatch.journal";

    private const string Tag = "[SaveFile] ";
    private static readonly HashSet<string> Checked = new(StringComparer.Ordinal);

    // Folders whose journal this run left because a file of its batch could not be written.
    private static readonly HashSet<string> Left = new(StringComparer.Ordinal);

    /// <summary>Forgets which folders were checked, as a new run would.</summary>
    public static void Forget()
    {
        Checked.Clear();
        Left.Clear();
    }

    /// <summary>A file of the batch could not be written: the journal stays until every file is written.</summary>
    public static void Keep(string baseDirectory) => Left.Add(baseDirectory);

    /// <summary>True while a journal this run left in <paramref name="baseDirectory"/> waits for a refused file.</summary>
    public static bool IsKept(string baseDirectory) => Left.Contains(baseDirectory);

    /// <summary>A batch that carried every refused file of the folder is all on disk: its journal goes, and the folder's wait ends.</summary>
    public static void Written(string baseDirectory)
    {
        Finish(baseDirectory);
        Left.Remove(baseDirectory);
    }

    /// <summary>Every file that failed is written now: journals left by this run go.</summary>
    public static void FinishKept()
    {
        if (Left.Count == 0) return;
        foreach (var folder in Left) Finish(folder);
        Left.Clear();
    }

    public static string PathIn(string baseDirectory) => StoragePaths.Resolve(baseDirectory, FileName);

    /// <summary>Puts the batch's files in place as one journal; false (nothing written) when it could not be.</summary>
    public static bool Write(string baseDirectory, IReadOnlyList<(string relativePath, byte[] bytes)> files)
    {
        var list = new JsonArray();
        foreach (var (relativePath, bytes) in files)
            list.Add(new JsonObject { ["path"] = relativePath, ["bytes"] = Convert.ToBase64String(bytes) });
        try
        {
            StorageFiles.WriteAtomically(PathIn(baseDirectory), JsonSerializer.SerializeToUtf8Bytes(new JsonObject { ["files"] = list }));
            Checked.Add(baseDirectory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Tag}The batch's journal can't be written ({e.Message}); its files are written one by one.");
            return false;
        }
    }

    /// <summary>The batch's files are all on disk: the journal goes.</summary>
    public static void Finish(string baseDirectory)
    {
        try
        {
            StorageFiles.FileSystem.Delete(PathIn(baseDirectory));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left, it would put this batch back over later saves at the next start.
            Log.Error($"{Tag}{FileName} can't be deleted ({e.Message}); the next start writes its batch again.");
        }
    }

    /// <summary>Once per folder and run, before the first save is read: finishes a batch a killed run left.</summary>
    public static void FinishLeftBatch(string baseDirectory)
    {
        if (!Checked.Add(baseDirectory)) return;
        var path = PathIn(baseDirectory);
        var fileSystem = StorageFiles.FileSystem;
        try
        {
            if (!fileSystem.FileExists(path)) return;
            var files = JsonNode.Parse(fileSystem.ReadAllBytes(path))?["files"]?.AsArray()
                ?? throw new InvalidDataException("it lists no files");
            foreach (var file in files)
            {
                var relativePath = file?["path"]?.GetValue<string>() ?? throw new InvalidDataException("a file has no path");
                var bytes = Convert.FromBase64String(file["bytes"]?.GetValue<string>() ?? throw new InvalidDataException("a file has no bytes"));
                StorageFiles.WriteAtomically(StoragePaths.Resolve(baseDirectory, relativePath), bytes);
            }
            fileSystem.Delete(path);
            Log.Warning($"{Tag}A save batch was cut short; its {files.Count} files are written from {FileName}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException
            or FormatException or InvalidOperationException or ArgumentException)
        {
            var aside = StorageFiles.KeepAside(path);
            Log.Error($"{Tag}{FileName} can't be used ({e.Message}); {(aside is null ? "it stays" : $"kept aside as {Path.GetFileName(aside)}")}, and its batch is not finished.");
        }
    }
}
