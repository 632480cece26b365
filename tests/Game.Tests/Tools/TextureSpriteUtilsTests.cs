/*
 * Checks that PNG files are saved and loaded only below the data folder. Each case tries one
 * refused path on the save method and both load methods, compares the folder tree before and
 * after, and ends with a normal round trip. The constructor points the static data path into a
 * temporary folder, which Dispose cleans up.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Tools.Utils;

namespace Game.Tests.Tools;

public sealed class TextureSpriteUtilsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public TextureSpriteUtilsTests()
    {
        // The data folder sits two levels down, so an escape would land in the test's own folder.
        var data = _folder.File(Path.Combine("outer", "data"));
        Directory.CreateDirectory(data);
        Application.PersistentDataPath = data;
    }

    public void Dispose() => _folder.Dispose();

    // Stands for a rooted path into the test's own folder, outside the data folder.
    private const string Absolute = "<absolute>";

    /// <summary>
    /// Some of these would stay inside the data folder, such as "./x.png" and "shots//x.png". They
    /// are refused as well, so the form of the path counts and not just where it leads.
    /// </summary>
    public static TheoryData<string> Escapes => new()
    {
        // relative path given by a caller
        "../x.png",
        "../../x",
        "shots/../../x.png",
        "shots//x.png",
        "./x.png",
        "",
        Absolute,
        "\\\\server\\share\\x.png",
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Paths_outside_the_data_folder_are_refused_for_saving_and_loading(string relativePath)
    {
        // The temporary folder belongs to the test instance and is unknown to the static list, so
        // the marker is replaced here.
        if (relativePath == Absolute)
            relativePath = _folder.File("x.png");
        var texture = new Texture2D(2, 2);
        texture.SetPixel(1, 1, Color.Red);
        // A real image waits where "../../x" and the rooted path lead, so a load that got out
        // would succeed instead of failing on a missing file.
        File.WriteAllBytes(_folder.File("x.png"), texture.EncodeToPNG());
        var before = Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories);

        Assert.Throws<ArgumentException>(() => TextureSpriteUtils.SavePngToPersistantDataPath(texture, relativePath));
        Assert.Throws<ArgumentException>(() => TextureSpriteUtils.LoadTexturePngFromPersistantDataPath(relativePath));
        Assert.Throws<ArgumentException>(() => TextureSpriteUtils.LoadSpritePngFromPersistantDataPath(relativePath));

        Assert.Equal(before, Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories));
        // Shows that refusal is not the answer to everything: the extension is added when absent,
        // the subfolder is created, and the red pixel comes back.
        TextureSpriteUtils.SavePngToPersistantDataPath(texture, "shots/x");
        Assert.Equal(new Color32(255, 0, 0, 255), TextureSpriteUtils.LoadTexturePngFromPersistantDataPath("shots/x.png")!.GetPixel32(1, 1));
    }
}
