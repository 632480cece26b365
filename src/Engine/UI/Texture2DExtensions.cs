using Engine.Rendering;

namespace Engine.UI;

public static class Texture2DExtensions
{
    /// <summary>
    /// Replaces the texture's size and pixels with a decoded PNG and applies it. False, with the texture
    /// unchanged, when the bytes are not a PNG this decoder reads (8-bit, not interlaced).
    /// </summary>
    public static bool LoadImage(this Texture2D texture, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(data);
        if (!PngDecoder.TryDecode(data, out int width, out int height, out var pixels)) return false;
        texture.Reinitialize(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, pixels[y * width + x]);
        texture.Apply();
        return true;
    }
}
