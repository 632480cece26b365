using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;

namespace QueltCore.Tools.Utils;

/// <summary>
/// Camera captures, sprites over textures, and PNG files. The persistent-data forms take a relative path that
/// must stay inside the data folder: a rooted path or one with "..", "." or empty segments throws
/// <see cref="ArgumentException"/> before the disk is touched.
/// </summary>
public static class TextureSpriteUtils
{
    /// <summary>Renders the camera into a temporary target, reads it into a new texture (the caller's), then restores the camera.</summary>
    public static Texture2D RenderTextureToTexture2D(Camera camera, RenderTexture rt)
    {
        var temp = new RenderTexture(rt.Width, rt.Height, rt.Depth);
        var texture = new Texture2D(rt.Width, rt.Height);
        try
        {
            camera.TargetTexture = temp;
            camera.Render();
            texture.ReadPixels(temp, 0, 0, rt.Width, rt.Height);
            texture.Apply();
            camera.TargetTexture = rt;
            camera.Render();
        }
        finally { temp.Release(); }
        return texture;
    }

    public static Sprite Texture2DToSprite(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f);

    public static void SavePng(Texture2D texture, string path)
    {
        path = Path.ChangeExtension(path, ".png");
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, texture.EncodeToPNG());
    }

    public static void SavePng(Camera camera, RenderTexture rt, string path) => SavePng(RenderTextureToTexture2D(camera, rt), path);

    public static void SavePngToPersistantDataPath(Texture2D texture, string relativePath) =>
        SavePng(texture, InDataFolder(relativePath));

    public static void SavePngToPersistantDataPath(Camera camera, RenderTexture rt, string relativePath) =>
        SavePng(camera, rt, InDataFolder(relativePath));

    /// <summary>The decoded picture, or none when the file is missing (or is not a readable PNG).</summary>
    public static Texture2D? LoadTexturePng(string filePath)
    {
        if (!File.Exists(filePath)) return null;
        var texture = new Texture2D(2, 2);
        return texture.LoadImage(File.ReadAllBytes(filePath)) ? texture : null;
    }

    public static Sprite? LoadSpritePNG(string filePath)
    {
        var texture = LoadTexturePng(filePath);
        return texture is null ? null : Texture2DToSprite(texture);
    }

    public static Texture2D? LoadTexturePngFromPersistantDataPath(string relativePath) =>
        LoadTexturePng(InDataFolder(relativePath));

    public static Sprite? LoadSpritePngFromPersistantDataPath(string relativePath) =>
        LoadSpritePNG(InDataFolder(relativePath));

    private static string InDataFolder(string relativePath) => StoragePaths.Resolve(Application.PersistentDataPath, relativePath);
}
