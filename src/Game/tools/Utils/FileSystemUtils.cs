namespace QueltCore.Tools.Utils;

public static class FileSystemUtils
{
    /// <summary>Deletes the files, then the subdirectories (depth first), then the directory; file-system errors propagate.</summary>
    public static void DeleteDirectory(string target_dir)
    {
        foreach (var file in Directory.GetFiles(target_dir))
        {
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
        }
        foreach (var dir in Directory.GetDirectories(target_dir)) DeleteDirectory(dir);
        Directory.Delete(target_dir, false);
    }
}
