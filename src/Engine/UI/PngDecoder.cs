/*
 * Decodes a PNG in one pass driven by TryDecode, keeping no state between calls. It walks the
 * chunks to gather header, palette and compressed data, checks that the format is supported, then
 * inflates everything into one buffer. Each row then goes through Unfilter and ToPixel, in file
 * order, because a row's filter refers to the restored row above it. The out values are meant for
 * use only when the result is true.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// PNG reading for textures: 8-bit, non-interlaced grey, grey-alpha, RGB, RGBA and palette images. The result
/// is bottom row first (texture convention); the file stores the top row first.
/// </summary>
internal static class PngDecoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    
    public static bool TryDecode(ReadOnlySpan<byte> data, out int width, out int height, out Color32[] pixels)
    {
        width = height = 0;
        pixels = [];
        if (data.Length < 8 || !data[..8].SequenceEqual(Signature)) return false;
        int pos = 8, bitDepth = 0, colorType = 0, interlace = 0;
        byte[]? palette = null, alpha = null;
        // Image data may be split over several IDAT chunks, so their bodies are joined in file
        // order before inflating.
        using var idat = new MemoryStream();
        // The 12 is a chunk's 4-byte length, 4-byte type and 4-byte CRC, which is stepped over
        // unread.
        while (pos + 12 <= data.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data[pos..]);
            if (length < 0 || pos + 12 + length > data.Length) return false;
            var type = data.Slice(pos + 4, 4);
            var body = data.Slice(pos + 8, length);
            if (type.SequenceEqual("IHDR"u8) && length >= 13)
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                bitDepth = body[8];
                colorType = body[9];
                interlace = body[12];
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = body.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) alpha = body.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (type.SequenceEqual("IEND"u8)) break;
            pos += 12 + length;
        }
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (width <= 0 || height <= 0 || bitDepth != 8 || channels == 0 || interlace != 0) return false;
        if (colorType == 3 && palette is null) return false;
        // Multiplied as long so the product cannot wrap; 8192 by 8192 is exactly the limit and
        // passes.
        if ((long)width * height > 64L * 1024 * 1024) return false;

        int stride = width * channels;
        // One filter byte leads each row: RGB at width 2 has a stride of 6 and takes 7 bytes.
        var raw = new byte[(stride + 1) * height];
        try
        {
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            int read = 0;
            while (read < raw.Length)
            {
                // Read may return less than asked, hence the loop; 0 before the buffer is full
                // means truncated data.
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0) return false;
                read += n;
            }
        }
        catch (InvalidDataException) { return false; }

        var current = new byte[stride];
        // Still all zero for the first row, which has none above it; the buffers then swap after
        // each row.
        var previous = new byte[stride];
        pixels = new Color32[width * height];
        for (int row = 0; row < height; row++)
        {
            int offset = row * (stride + 1);
            byte filter = raw[offset];
            Array.Copy(raw, offset + 1, current, 0, stride);
            if (!Unfilter(filter, current, previous, channels)) return false;
            int y = height - 1 - row;
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = ToPixel(current, x * channels, colorType, palette, alpha);
            (previous, current) = (current, previous);
        }
        return true;
    }

    private static Color32 ToPixel(byte[] row, int i, int colorType, byte[]? palette, byte[]? alpha) => colorType switch
    {
        0 => new Color32(row[i], row[i], row[i], 255),
        2 => new Color32(row[i], row[i + 1], row[i + 2], 255),
        3 => PaletteColor(row[i], palette!, alpha),
        4 => new Color32(row[i], row[i], row[i], row[i + 1]),
        _ => new Color32(row[i], row[i + 1], row[i + 2], row[i + 3]),
    };

    private static Color32 PaletteColor(int index, byte[] palette, byte[]? alpha)
    {
        // Index 5 needs bytes 15 to 17; an index past the palette gives the default colour rather
        // than failing.
        if (index * 3 + 2 >= palette.Length) return default;
        // The alpha table may be shorter than the palette; entries beyond it are opaque.
        byte a = alpha is not null && index < alpha.Length ? alpha[index] : (byte)255;
        return new Color32(palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2], a);
    }

    /// <summary>
    /// Works in place from left to right, because the left neighbour, bpp bytes back, must already
    /// be restored. An unknown filter fails the row.
    /// </summary>
    private static bool Unfilter(byte filter, byte[] cur, byte[] prev, int bpp)
    {
        for (int i = 0; i < cur.Length; i++)
        {
            int left = i >= bpp ? cur[i - bpp] : 0;
            int up = prev[i];
            int upLeft = i >= bpp ? prev[i - bpp] : 0;
            int add = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                4 => Paeth(left, up, upLeft),
                _ => -1,
            };
            if (add < 0) return false;
            // The cast wraps modulo 256, as the filters require: 250 + 10 gives 4.
            cur[i] = (byte)(cur[i] + add);
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20, 15 the
    /// estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
