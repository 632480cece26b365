using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A CPU-side RGBA picture. Pixel (0, 0) is the lower-left corner. <see cref="Version"/> grows on
/// <see cref="Apply"/> and loads, so a renderer knows when to upload it again.
/// </summary>
public sealed class Texture2D : EngineObject
{
    private Color32[] _pixels;

    public Texture2D(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new Color32[Width * Height];
    }

    public override string Name { get; set; } = "";

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Version { get; private set; }

    public Color32 GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        _pixels[y * Width + x] = color;
    }

    /// <summary>The pixel under normalised coordinates (0..1 from the lower left), nearest sample.</summary>
    public Color32 GetPixelNormalized(float u, float v) =>
        GetPixel((int)MathF.Floor(u * Width), (int)MathF.Floor(v * Height));

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    public ReadOnlySpan<Color32> Pixels => _pixels;

    public void SetPixels32(Color32[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != _pixels.Length) throw new ArgumentException("Pixel count does not match the texture size.", nameof(pixels));
        pixels.CopyTo(_pixels, 0);
    }

    public void Fill(Color32 color) => Array.Fill(_pixels, color);

    public void Reinitialize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new Color32[Width * Height];
        Version++;
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    public byte[] EncodeToPNG() => PngCodec.Encode(Width, Height, _pixels);

    /// <summary>Replaces size and pixels with a decoded PNG; false (texture unchanged) when the data is not one.</summary>
    public bool LoadImage(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!PngCodec.TryDecode(data, out int w, out int h, out var pixels)) return false;
        Width = w;
        Height = h;
        _pixels = pixels;
        Version++;
        return true;
    }
}
