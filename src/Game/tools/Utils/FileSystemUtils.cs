namespace QueltCore.Tools.Utils;

/// <summary>
/// Folder wipes that stay inside their folder: a link (to a file or a folder) is removed itself, never followed,
/// so a wipe can't reach the files of a folder a link points at. File-system errors propagate.
/// </summary>
public static class FileSystemUtils
{
    /// <summary>
    /// Deletes the files, then the subdirectories (depth first), then the directory. When
    /// <paramref name="target_dir"/> is itself a link, only the link is removed.
    /// </summary>
    public static void DeleteDirectory(string target_dir)
    {
        var directory = new DirectoryInfo(target_dir);
        if (IsLink(directory))
        {
            directory.Delete();
            return;
        }
        foreach (var file in directory.GetFiles())
        {
            // Clearing read-only on a link would change its target's attributes.
            if (!IsLink(file))
                file.Attributes = FileAttributes.Normal;
            file.Delete();
        }
        foreach (var subdirectory in directory.GetDirectories())
            DeleteDirectory(subdirectory.FullName);
        directory.Delete(false);
    }

    // Symbolic links and junctions both report a target.
    private static bool IsLink(FileSystemInfo entry) => entry.LinkTarget is not null;
}
