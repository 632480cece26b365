/*
 * Checks the file services: a data folder that takes relative paths, a folder zipper and a stored
 * device id. Each test that touches the disk first creates a temporary data folder, because
 * objects built without a path, and the static device id call, work in whichever data folder is
 * current. Results are then checked through the service itself or straight on the disk.
 */
using System.IO.Compression;
using Engine.Services;
using Engine.Services.Files;

namespace Engine.Tests.Services;

public sealed class FilesTests
{
    [Fact]
    public void Files_and_folders_round_trip_under_the_data_folder()
    {
        using var data = new TempDataFolder();
        var folder = new DataFolder();
        folder.WriteAllText("Saves/App.data", "app");
        folder.WriteAllBytes("Saves/Level.data", [1, 2, 3]);
        folder.CreateDirectory("Saves/Old");
        Assert.True(folder.DirectoryExists("Saves"));
        Assert.True(folder.FileExists("Saves/App.data"));
        Assert.Equal("app", folder.ReadAllText("Saves/App.data"));
        Assert.Equal([1, 2, 3], folder.ReadAllBytes("Saves/Level.data"));
        // Listings return paths relative to the base, with forward slashes, so they can be passed
        // straight back in. They do not descend: "Saves/Old" appears only among the directories.
        Assert.Equal(["Saves/App.data", "Saves/Level.data"], folder.GetFiles("Saves"));
        Assert.Equal(["Saves/Old"], folder.GetDirectories("Saves"));
        // The empty name stands for the base folder in listings, and a missing folder lists as
        // empty instead of throwing.
        Assert.Equal(["Saves"], folder.GetDirectories(""));
        Assert.Empty(folder.GetFiles("Missing"));

        folder.DeleteFile("Saves/App.data");
        // Deleting a file that is already gone does nothing, so callers need no existence check.
        folder.DeleteFile("Saves/App.data");
        Assert.False(folder.FileExists("Saves/App.data"));
        folder.DeleteDirectory("Saves");
        Assert.False(folder.DirectoryExists("Saves"));
        Assert.True(Directory.Exists(data.Path));
    }

    /// <summary>
    /// The empty name would resolve to the base folder itself, which is no file, so each file
    /// operation must refuse it.
    /// </summary>
    public static TheoryData<string, Action<DataFolder>> EmptyNameUses => new()
    {
        // operation given the empty name
        { "write text", folder => folder.WriteAllText("", "x") },
        { "write bytes", folder => folder.WriteAllBytes("", [1]) },
        { "read text", folder => folder.ReadAllText("") },
        { "read bytes", folder => folder.ReadAllBytes("") },
        { "delete", folder => folder.DeleteFile("") },
    };

    [Theory]
    [MemberData(nameof(EmptyNameUses))]
    public void A_file_operation_on_the_empty_name_is_refused_and_touches_no_folder(string operation, Action<DataFolder> use)
    {
        using var data = new TempDataFolder();
        // The base is nested one level down so that the test can also see anything written beside
        // it.
        var root = Path.Combine(data.Path, "base");
        var folder = new DataFolder(root);
        folder.WriteAllText("kept.txt", "kept");
        // Taken after the first write, which creates the base folder; taken earlier, the
        // comparison below would fail.
        var beside = Directory.GetFileSystemEntries(data.Path);

        Assert.Throws<ArgumentException>(() => use(folder));

        Assert.Equal(beside, Directory.GetFileSystemEntries(data.Path));
        Assert.Equal([Path.Combine(root, "kept.txt")], Directory.GetFileSystemEntries(root));
        // Shows that the folder still works after the refusal.
        folder.WriteAllText("kept.txt", operation);
        Assert.Equal(operation, folder.ReadAllText("kept.txt"));
    }

    [Fact]
    public void Copy_takes_only_the_files_directly_inside_and_overwrites()
    {
        using var data = new TempDataFolder();
        var folder = new DataFolder();
        folder.WriteAllText("a/one.txt", "new");
        folder.WriteAllText("a/sub/deep.txt", "deep");
        folder.WriteAllText("b/one.txt", "old");
        // The count covers only "a/one.txt"; "a/sub" is neither copied nor created in the target.
        // A missing source throws, unlike a listing, which comes back empty.
        Assert.Equal(1, folder.CopyFiles("a", "b"));
        Assert.Equal("new", folder.ReadAllText("b/one.txt"));
        Assert.False(folder.DirectoryExists("b/sub"));
        Assert.Throws<DirectoryNotFoundException>(() => folder.CopyFiles("none", "b"));
    }

    /// <summary>
    /// Refusal goes by the form of the path, not only by where it ends up: "Saves//App.data" and
    /// "./App.data" would stay inside, yet the empty and "." segments are rejected as well.
    /// Writing, deleting and listing must all apply the same rule.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("Saves/../../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("Saves//App.data")]
    [InlineData("./App.data")]
    public void Paths_that_could_leave_the_data_folder_are_refused(string path)
    {
        using var data = new TempDataFolder();
        var folder = new DataFolder();
        Assert.Throws<ArgumentException>(() => folder.WriteAllText(path, "x"));
        Assert.Throws<ArgumentException>(() => folder.DeleteDirectory(path));
        Assert.Throws<ArgumentException>(() => folder.GetFiles(path));
    }

    [Fact]
    public void The_base_folder_itself_cannot_be_deleted()
    {
        using var data = new TempDataFolder();
        // The empty name is valid for listing the base but not for deleting it, which would wipe
        // all saved data.
        Assert.Throws<ArgumentException>(() => new DataFolder().DeleteDirectory(""));
    }

    /// <summary>
    /// The dot in the new extension is optional, and a path without an extension gains one.
    /// </summary>
    [Theory]
    [InlineData("shots/a.jpg", ".png", "shots/a.png")]
    [InlineData("shots/a.jpg", "png", "shots/a.png")]
    [InlineData("shots/a", ".png", "shots/a.png")]
    public void Change_extension(string path, string extension, string expected) =>
        Assert.Equal(expected, DataFolder.ChangeExtension(path, extension));

    [Fact]
    public void Zipping_a_folder_packs_its_tree_and_replaces_an_old_archive()
    {
        using var data = new TempDataFolder();
        var folder = new DataFolder();
        folder.WriteAllText("stage/logs.txt", "log");
        folder.WriteAllText("stage/Saves/App.data", "save");
        string archive = data.File("out/Quelt SaveDataAndLogs.zip");
        Directory.CreateDirectory(data.File("out"));
        // Plain text is no valid archive, so opening the file below succeeds only if the old
        // content was replaced, not added to.
        File.WriteAllText(archive, "stale");

        var result = FolderZipper.Zip(folder.GetFullPath("stage"), archive);

        Assert.True(result.Succeeded, result.Error);
        using var zip = ZipFile.OpenRead(archive);
        // Entries of length 0, such as folders, are skipped. Ordinal order puts capital "S" before
        // "l", whatever the culture or packing order.
        Assert.Equal(["Saves/App.data", "logs.txt"], zip.Entries.Where(e => e.Length > 0).Select(e => e.FullName.Replace('\\', '/')).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Zipping_a_missing_folder_fails_and_leaves_no_archive()
    {
        using var data = new TempDataFolder();
        using var _ = new LogCapture();
        string archive = data.File("x.zip");
        // The failure comes back in the result instead of as an exception. Neither the archive nor
        // its ".tmp" file may remain, so a caller never finds a half-written zip.
        var result = FolderZipper.Zip(data.File("none"), archive);
        Assert.False(result.Succeeded);
        Assert.NotEmpty(result.Error);
        Assert.False(File.Exists(archive));
        Assert.False(File.Exists(archive + ".tmp"));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_across_runs()
    {
        using var data = new TempDataFolder();
        string first = DeviceIdentifier.Get();
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, DeviceIdentifier.Get());
        // The file holds exactly the id, with no line break or other text around it, which is how
        // a later run gets the same value.
        Assert.Equal(first, File.ReadAllText(data.File(DeviceIdentifier.FileName)));
    }

    [Fact]
    public void A_damaged_device_id_file_is_replaced()
    {
        using var data = new TempDataFolder();
        using var _ = new LogCapture();
        File.WriteAllText(data.File(DeviceIdentifier.FileName), "not an id");
        string id = DeviceIdentifier.Get();
        Assert.Matches("^[0-9a-f]{32}$", id);
        // Getting the same id twice shows that the replacement was saved, not made up again on
        // each call.
        Assert.Equal(id, DeviceIdentifier.Get());
    }
}
