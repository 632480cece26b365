using System.Globalization;
using System.Text;

namespace App.Tests;

/// <summary>
/// Scratch space for App runs: the data folder the environment names (already holding a file of its own) and a
/// plain file to misuse as a folder. <see cref="Snapshot"/> shows whether a run changed anything in it.
/// </summary>
internal sealed class AppScratch : IDisposable
{
    private readonly TempDataFolder _root = new();

    public AppScratch()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "keep.txt"), "kept");
        File.WriteAllText(PlainFile, "not a folder");
    }

    public string Root => _root.Path;

    public string DataFolder => Path.Combine(Root, "data");

    public string PlainFile => Path.Combine(Root, "a-file");

    /// <summary>Fills in {dir} (the scratch folder) and {file} (the plain file).</summary>
    public string Expand(string text) => text.Replace("{dir}", Root).Replace("{file}", PlainFile);

    /// <summary>A '|'-separated table cell as the App's arguments.</summary>
    public string[] Args(string cell) => cell.Length == 0 ? [] : cell.Split('|').Select(Expand).ToArray();

    /// <summary>Every entry under the scratch folder with its size and time of change.</summary>
    public string Snapshot()
    {
        var text = new StringBuilder();
        foreach (var entry in new DirectoryInfo(Root).EnumerateFileSystemInfos("*", SearchOption.AllDirectories).OrderBy(e => e.FullName, StringComparer.Ordinal))
        {
            long size = entry is FileInfo file ? file.Length : -1;
            text.Append(Path.GetRelativePath(Root, entry.FullName)).Append(' ').Append(size).Append(' ')
                .Append(entry.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        return text.ToString();
    }

    public void Dispose() => _root.Dispose();
}
