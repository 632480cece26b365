using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Tools.Utils;

namespace Game.Tests.Tools;

public sealed class TextureSpriteUtilsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly string _data;

    public TextureSpriteUtilsTests()
    {
        // The data folder sits one level down, so an escape would land in the test's own folder.
        _data = _folder.File("data");
        Directory.CreateDirectory(_data);
        Application.PersistentDataPath = _data;
    }

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Escapes => new()
    {
        // relative path given by a caller
        "../x.png",
        "../../x",
        "shots/../../x.png",
        "shots//x.png",
        "./x.png",
        "",
        "/tmp/quelt-absolute.png",
        "\\\\server\\share\\x.png",
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Paths_outside_the_data_folder_are_refused_for_saving_and_loading(string relativePath)
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(1, 1, Color.Red);
        File.WriteAllBytes(_folder.File("x.png"), texture.EncodeToPNG());
        var before = Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories);

        Assert.Throws<ArgumentException>(() => TextureSpriteUtils.SavePngToPersistantDataPath(texture, relativePath));
        Assert.Throws<ArgumentException>(() => TextureSpriteUtils.LoadTexturePngFromPersistantDataPath(relativePath));
        Assert.Throws<ArgumentException>(() => TextureSpriteUtils.LoadSpritePngFromPersistantDataPath(relativePath));

        Assert.Equal(before, Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories));
        Assert.False(File.Exists("/tmp/quelt-absolute.png"));
        TextureSpriteUtils.SavePngToPersistantDataPath(texture, "shots/x");
        Assert.Equal(new Color32(255, 0, 0, 255), TextureSpriteUtils.LoadTexturePngFromPersistantDataPath("shots/x.png")!.GetPixel32(1, 1));
    }
}
