/*
 * Checks that two directory wipes, one from the tool utilities and one from the save system,
 * delete symbolic links without following them. The constructor builds a folder to wipe and a
 * separate one outside it; each case links the two in one of three ways, runs one wipe and then
 * reads the outside files again.
 */
using Engine.Storage;
using QueltCore.Tools.Utils;

namespace Game.Tests.Tools;

/// <summary>Wipes remove links, never what they point at.</summary>
public sealed class FileSystemUtilsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly string _saves;
    private readonly string _outside;

    public FileSystemUtilsTests()
    {
        _saves = _folder.File("Saves");
        _outside = _folder.File("Outside");
        Directory.CreateDirectory(Path.Combine(_saves, "sub"));
        File.WriteAllText(Path.Combine(_saves, "a.data"), "a");
        File.WriteAllText(Path.Combine(_saves, "sub", "b.data"), "b");
        Directory.CreateDirectory(Path.Combine(_outside, "deep"));
        File.WriteAllText(Path.Combine(_outside, "keep.txt"), "keep");
        File.WriteAllText(Path.Combine(_outside, "deep", "keep2.txt"), "keep2");
        // The read-only flag is a second probe: a wipe that clears attributes through a link would
        // change it even if the text survived.
        File.SetAttributes(Path.Combine(_outside, "keep.txt"), FileAttributes.ReadOnly);
    }

    public void Dispose()
    {
        // Windows refuses to delete a read-only file, so the flag is cleared before the temporary
        // folder is removed.
        File.SetAttributes(Path.Combine(_outside, "keep.txt"), FileAttributes.Normal);
        _folder.Dispose();
    }

    // where the link is, which wipe runs
    [Theory]
    [InlineData("folder link inside", "utils")]
    [InlineData("file link inside", "utils")]
    [InlineData("wiped folder is a link", "utils")]
    [InlineData("folder link inside", "save files")]
    [InlineData("file link inside", "save files")]
    [InlineData("wiped folder is a link", "save files")]
    public void A_wipe_removes_the_link_and_leaves_its_target_untouched(string link, string wipe)
    {
        var target = _saves;
        switch (link)
        {
            case "folder link inside": Directory.CreateSymbolicLink(Path.Combine(_saves, "sub", "elsewhere"), _outside); break;
            case "file link inside": File.CreateSymbolicLink(Path.Combine(_saves, "keep.txt"), Path.Combine(_outside, "keep.txt")); break;
            // Here the wiped path is itself the link, so only the link may go, while the folder
            // behind it keeps its content.
            default:
                target = _folder.File("Linked");
                Directory.CreateSymbolicLink(target, _outside);
                break;
        }

        if (wipe == "utils")
            FileSystemUtils.DeleteDirectory(target);
        else
            Assert.True(SaveFile.DeleteDirectory(Path.GetFileName(target)));

        Assert.False(Path.Exists(target));
        Assert.Equal("keep", File.ReadAllText(Path.Combine(_outside, "keep.txt")));
        Assert.Equal("keep2", File.ReadAllText(Path.Combine(_outside, "deep", "keep2.txt")));
        // The mask ignores other flags the file system may set, such as Archive.
        Assert.Equal(FileAttributes.ReadOnly, File.GetAttributes(Path.Combine(_outside, "keep.txt")) & FileAttributes.ReadOnly);
    }
}
