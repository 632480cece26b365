using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A CPU-side RGBA32 image. Pixel (0, 0) is the bottom-left, like screen space. Edits become visible to the host
/// after <see cref="Apply"/>. A texture made by <see cref="Drawn"/> is drawn the first time its pixels are read or
/// changed; main thread only, like every texture.
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[] _pixels;
    private Action<Texture2D>? _draw;

    public Texture2D(int width, int height) : base(width, height)
    {
        _pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// A texture whose pixels <paramref name="draw"/> sets, run once, the first time anything reads or changes them
    /// (the host's upload, a hit test, an edit, an encode): a picture nobody shows is never drawn, and one that is
    /// shown is drawn with the frame that first shows it, not while its scene is built. It counts as applied: the
    /// draw needs no <see cref="Apply"/> and doesn't change <see cref="Texture.Version"/>. A resize or a loaded
    /// image before then replaces the drawing.
    /// </summary>
    public static Texture2D Drawn(int width, int height, Action<Texture2D> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var texture = new Texture2D(width, height) { _draw = draw };
        texture.Version++;
        return texture;
    }

    /// <summary>Raw RGBA32 bytes, rows bottom to top.</summary>
    public ReadOnlySpan<byte> RawData
    {
        get
        {
            EnsureDrawn();
            return _pixels;
        }
    }

    private void EnsureDrawn()
    {
        var draw = _draw;
        if (draw is null) return;
        // Cleared first: the draw writes through SetPixel, which comes back here.
        _draw = null;
        draw(this);
    }

    public Color32 GetPixel32(int x, int y)
    {
        EnsureDrawn();
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return default;
        int i = (y * Width + x) * 4;
        return new Color32(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public void SetPixel(int x, int y, Color color)
    {
        EnsureDrawn();
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Color32 c = color;
        int i = (y * Width + x) * 4;
        _pixels[i] = c.R;
        _pixels[i + 1] = c.G;
        _pixels[i + 2] = c.B;
        _pixels[i + 3] = c.A;
    }

    /// <summary>Changes the size; the pixels become clear.</summary>
    public void Reinitialize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        _draw = null;
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        Version++;
    }

    /// <summary>
    /// Copies the region (<paramref name="x"/>, <paramref name="y"/>, <paramref name="width"/>, <paramref name="height"/>)
    /// of <paramref name="source"/> to (<paramref name="destX"/>, <paramref name="destY"/>). The region is clipped to
    /// both textures, so a source smaller than asked copies what it has. False when nothing could be read.
    /// </summary>
    public bool ReadPixels(RenderTexture source, int x, int y, int width, int height, int destX = 0, int destY = 0)
    {
        ArgumentNullException.ThrowIfNull(source);
        var backend = Graphics.Backend;
        if (backend is null) return false;
        var full = new byte[source.Width * source.Height * 4];
        if (!backend.ReadPixels(source, full)) return false;
        // A region is copied over the drawing, so the drawing comes first.
        EnsureDrawn();

        int x0 = Math.Max(0, Math.Max(x, x - destX));
        int y0 = Math.Max(0, Math.Max(y, y - destY));
        int x1 = Math.Min(Math.Min(x + width, source.Width), Width - destX + x);
        int y1 = Math.Min(Math.Min(y + height, source.Height), Height - destY + y);
        if (x1 <= x0 || y1 <= y0) return false;
        int rowBytes = (x1 - x0) * 4;
        for (int sy = y0; sy < y1; sy++)
        {
            int dy = sy - y + destY;
            Buffer.BlockCopy(full, (sy * source.Width + x0) * 4, _pixels, (dy * Width + (x0 - x + destX)) * 4, rowBytes);
        }
        return true;
    }

    /// <summary>Copies all of <paramref name="source"/> to the bottom-left corner.</summary>
    public bool ReadPixels(RenderTexture source) => ReadPixels(source, 0, 0, source.Width, source.Height);

    public void Apply() => Version++;

    /// <summary>
    /// Replaces the image with a decoded PNG file (any standard PNG, see <see cref="PngCodec"/>), taking its size.
    /// False, with the texture left as it was, when the data is not a readable PNG.
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!PngCodec.TryDecode(data, out int width, out int height, out var topDown)) return false;
        _draw = null;
        Width = width;
        Height = height;
        _pixels = FlipRows(topDown, width, height);
        Version++;
        return true;
    }

    /// <summary>The image as a PNG file.</summary>
    public byte[] EncodeToPNG()
    {
        EnsureDrawn();
        return PngCodec.Encode(FlipRows(_pixels, Width, Height), Width, Height);
    }

    private static byte[] FlipRows(byte[] pixels, int width, int height)
    {
        var flipped = new byte[pixels.Length];
        int stride = width * 4;
        for (int row = 0; row < height; row++)
            Buffer.BlockCopy(pixels, row * stride, flipped, (height - 1 - row) * stride, stride);
        return flipped;
    }
}
