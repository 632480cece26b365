/*
 * Decoding runs in one pass over the chunks followed by three steps on one buffer. TryDecode walks
 * the chunks, keeps the header fields and palette data, and joins the IDAT bodies into a single
 * zlib stream, which it inflates into raw, where a filter byte precedes each row. Unfilter then
 * restores the samples in place, using Paeth for filter type 4, and Expand copies them into
 * four-byte pixels. Expand relies on the colour type and palette checks made before it, so that
 * order must hold.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Rendering;

/// <summary>
/// Reads non-interlaced 8-bit PNG files (greyscale, grey with alpha, RGB, RGBA and palette) into RGBA32. Input is
/// treated as untrusted: sizes are checked before allocating and anything malformed or unsupported is refused.
/// </summary>
internal static class PngDecoder
{
    /// <summary>Largest side accepted; keeps a forged header from asking for gigabytes.</summary>
    public const int MaxSide = 16384;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Decodes <paramref name="data"/> to RGBA32, top row first. False for anything it cannot read.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out int width, out int height, out byte[] rgba)
    {
        // The out values get defaults for the early returns. A failure after the header can leave
        // width and height set, so they mean something only when the result is true.
        width = height = 0;
        rgba = [];
        if (data.Length < Signature.Length || !data[..Signature.Length].SequenceEqual(Signature)) return false;

        int colorType = -1;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var idat = new MemoryStream();
        int pos = Signature.Length;
        bool sawHeader = false, sawEnd = false;
        while (pos + 8 <= data.Length && !sawEnd)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            var type = data.Slice(pos + 4, 4);
            pos += 8;
            // The unsigned comparison refuses lengths above int.MaxValue before the casts below.
            // The second test keeps room for the CRC: with 20 bytes left, a length of 18 leaves 2
            // and is refused.
            if (length > (uint)(data.Length - pos) || data.Length - pos - (int)length < 4) return false;
            var body = data.Slice(pos, (int)length);
            pos += (int)length + 4; // skip the CRC
            if (type.SequenceEqual("IHDR"u8))
            {
                if (body.Length != 13) return false;
                // Held as long, a stored 0xFFFFFFFF stays 4294967295 and fails the range test
                // instead of turning into -1.
                long w = BinaryPrimitives.ReadUInt32BigEndian(body), h = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                if (w is <= 0 or > MaxSide || h is <= 0 or > MaxSide) return false;
                if (body[8] != 8 || body[10] != 0 || body[11] != 0 || body[12] != 0) return false; // depth, compression, filter, interlace
                colorType = body[9];
                if (colorType is not (0 or 2 or 3 or 4 or 6)) return false;
                width = (int)w;
                height = (int)h;
                sawHeader = true;
            }
            else if (!sawHeader) return false;
            else if (type.SequenceEqual("PLTE"u8)) palette = body.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) paletteAlpha = body.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (type.SequenceEqual("IEND"u8)) sawEnd = true;
        }
        if (!sawHeader || idat.Length == 0) return false;
        // Palette images need whole RGB triples; Expand dereferences the palette without a null
        // check because of this line.
        if (colorType == 3 && (palette is null || palette.Length % 3 != 0)) return false;

        // Samples per pixel, which equals bytes per pixel at depth 8. A palette pixel is one index
        // byte, and the last arm can only be type 6.
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        int stride = width * channels;
        // The extra byte per row holds its filter type: an RGB image 2 wide has a stride of 6 and
        // rows of 7 bytes. At MaxSide with four channels this is 65537 * 16384 bytes, still below
        // int.MaxValue.
        var raw = new byte[(long)(stride + 1) * height];
        // Writing left the position at the end, where the inflater would find nothing to read.
        idat.Position = 0;
        try
        {
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            // Pixel data that ends early throws EndOfStreamException here, which the catch turns
            // into false.
            z.ReadExactly(raw);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException) { return false; }

        if (!Unfilter(raw, stride, height, channels)) return false;
        rgba = Expand(raw, width, height, channels, colorType, palette, paletteAlpha);
        return true;
    }

    /// <summary>
    /// Works top to bottom and left to right because each prediction uses bytes already restored,
    /// to the left and in the row above.
    /// </summary>
    private static bool Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        int row = stride + 1;
        for (int y = 0; y < height; y++)
        {
            int start = y * row + 1;
            // Negative for the first row, so it is used only when y is above 0.
            int prev = start - row;
            byte filter = raw[start - 1];
            for (int i = 0; i < stride; i++)
            {
                // The same channel one pixel to the left, hence bpp bytes back; neighbours outside
                // the image count as 0.
                int a = i >= bpp ? raw[start + i - bpp] : 0;
                int b = y > 0 ? raw[prev + i] : 0;
                int c = y > 0 && i >= bpp ? raw[prev + i - bpp] : 0;
                // Valid predictions are 0 to 255, which leaves -1 free to mark an unknown filter
                // type. The average is taken in int, so 200 and 100 give 150 without wrapping.
                int add = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => -1,
                };
                if (add < 0) return false;
                // The sum wraps modulo 256, as PNG filtering requires: 250 + 10 becomes 4.
                raw[start + i] = (byte)(raw[start + i] + add);
            }
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 15 the estimate is 15, the distances are 5, 5 and 0, and c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static byte[] Expand(byte[] raw, int width, int height, int channels, int colorType, byte[]? palette, byte[]? paletteAlpha)
    {
        // MaxSide bounds this product at 16384 * 16384 * 4 = 1073741824, which fits an int.
        var rgba = new byte[width * height * 4];
        int stride = width * channels;
        for (int y = 0; y < height; y++)
        {
            int src = y * (stride + 1) + 1;
            int dst = y * width * 4;
            for (int x = 0; x < width; x++, src += channels, dst += 4)
            {
                byte r, g, b, a = 255;
                switch (colorType)
                {
                    case 0: r = g = b = raw[src]; break;
                    case 4: r = g = b = raw[src]; a = raw[src + 1]; break;
                    case 2: r = raw[src]; g = raw[src + 1]; b = raw[src + 2]; break;
                    case 6: r = raw[src]; g = raw[src + 1]; b = raw[src + 2]; a = raw[src + 3]; break;
                    default:
                        int index = raw[src];
                        // An index past the palette draws black. With two colours (6 bytes), index
                        // 1 reaches byte 5 and passes, while index 2 would need byte 8.
                        if (index * 3 + 2 < palette!.Length)
                        {
                            r = palette[index * 3];
                            g = palette[index * 3 + 1];
                            b = palette[index * 3 + 2];
                        }
                        else r = g = b = 0;
                        // The alpha table may be shorter than the palette; indices beyond it stay
                        // opaque.
                        if (paletteAlpha is not null && index < paletteAlpha.Length) a = paletteAlpha[index];
                        break;
                }
                rgba[dst] = r;
                rgba[dst + 1] = g;
                rgba[dst + 2] = b;
                rgba[dst + 3] = a;
            }
        }
        return rgba;
    }
}
