/*
 * Exercises the PNG reading and writing of Texture2D, both by a round trip through EncodeToPNG and
 * with files put together by hand. Build wraps scanlines that are already filtered into a complete
 * PNG, using Chunk for the framing, so a test controls the header, filter bytes, palette and
 * claimed size directly. SamplePng sits on top of it and derives the file's bytes and the expected
 * pixels from one sample formula. PNG stores its top row first while the texture counts y from the
 * bottom, so hand-built images are compared with y flipped.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PngTests
{
    /// <summary>
    /// Gives the four channels different gradients, so swapped axes, swapped channels or a lost
    /// alpha show up in a comparison. Pixel (4, 2) of a 5x3 pattern, for example, is (160, 100, 8,
    /// 249).
    /// </summary>
    private static Texture2D Pattern(int w, int h)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, y, new Color32((byte)(x * 40), (byte)(y * 50), (byte)(x * y), (byte)(255 - x - y)));
        return t;
    }

    [Fact]
    public void EncodeThenLoadGivesTheSamePixelsAndResizesTheTexture()
    {
        var source = Pattern(5, 3);
        var target = new Texture2D(1, 1);
        // Taken before the load, because the test needs to see the counter rise when the pixels
        // are replaced.
        int version = target.Version;
        Assert.True(target.LoadImage(source.EncodeToPNG()));
        Assert.Equal((5, 3), (target.Width, target.Height));
        Assert.Equal(source.RawData.ToArray(), target.RawData.ToArray());
        Assert.True(target.Version > version);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void GarbageIsRefusedAndLeavesTheTextureAlone(byte[] data)
    {
        var texture = Pattern(2, 2);
        // A copy of the bytes, so the later comparison would catch a load that wrote some pixels
        // before giving up.
        var before = texture.RawData.ToArray();
        Assert.False(texture.LoadImage(data));
        Assert.Equal(2, texture.Width);
        Assert.Equal(before, texture.RawData.ToArray());
    }

    [Fact]
    public void TruncatedAndForgedFilesAreRefused()
    {
        var png = Pattern(4, 4).EncodeToPNG();
        var texture = new Texture2D(1, 1);
        // Half of the file still holds the whole 8-byte signature, so the refusal has to come from
        // reading what follows it.
        Assert.False(texture.LoadImage(png[..(png.Length / 2)]));
        // A header claiming a huge image must not be believed.
        var forged = Build(2, [0, 0, 0, 0], 100_000, 1);
        // One RGB row of 100,000 pixels needs 300,001 bytes with its filter byte, but the
        // compressed data inflates to only 4.
        Assert.False(texture.LoadImage(forged));
        Assert.Equal(1, texture.Width);
    }

    [Theory]
    [InlineData(1)] // sub
    [InlineData(2)] // up
    [InlineData(3)] // average
    [InlineData(4)] // paeth
    public void EveryRowFilterDecodes(byte filter)
    {
        // RGB 3x2: top row red, green, blue; bottom row all grey 100.
        byte[][] rows = [[255, 0, 0, 0, 255, 0, 0, 0, 255], [100, 100, 100, 100, 100, 100, 100, 100, 100]];
        var raw = new List<byte>();
        // Null while the first row is filtered; the row above the image then counts as zeros.
        byte[]? prev = null;
        foreach (var row in rows)
        {
            // A PNG scanline starts with the number of the filter used on it, so both rows here go
            // through the filter under test.
            raw.Add(filter);
            for (int i = 0; i < row.Length; i++)
            {
                // Neighbours are whole pixels away: a is the same channel one pixel to the left (3
                // bytes back in RGB), b the one above, c the one above and to the left. Outside
                // the image they are 0.
                int a = i >= 3 ? row[i - 3] : 0, b = prev?[i] ?? 0, c = i >= 3 && prev is not null ? prev[i - 3] : 0;
                int predictor = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                // The cast wraps modulo 256, which the decoder undoes by adding modulo 256. With
                // the sub filter, byte 3 of the top row is 0 - 255, stored as 1, and 1 + 255 wraps
                // back to 0.
                raw.Add((byte)(row[i] - predictor));
            }
            prev = row;
        }
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(Build(2, raw.ToArray(), 3, 2)));
        Assert.Equal(new Color32(0, 255, 0, 255), texture.GetPixel32(1, 1)); // top row is y = 1
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel32(2, 1));
        // The last pixel of the bottom row: with sub, average or paeth it comes out right only if
        // the pixels before it in the row did.
        Assert.Equal(new Color32(100, 100, 100, 255), texture.GetPixel32(2, 0));
    }

    [Fact]
    public void PaletteWithTransparencyDecodes()
    {
        // One scanline at 8 bits per index: filter 0, then palette entries 0 and 1.
        byte[] raw = [0, 0, 1];
        // The transparency list is shorter than the palette: entry 0 gets alpha 0, and entry 1,
        // having none of its own, must decode as opaque.
        var png = Build(3, raw, 2, 1, plte: [10, 20, 30, 200, 100, 50], trns: [0]);
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(png));
        Assert.Equal(new Color32(10, 20, 30, 0), texture.GetPixel32(0, 0));
        Assert.Equal(new Color32(200, 100, 50, 255), texture.GetPixel32(1, 0));
    }

    // colour type, bit depth, interlaced
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 4, false)]
    [InlineData(0, 8, false)]
    [InlineData(0, 16, false)]
    [InlineData(4, 8, false)]
    [InlineData(4, 16, false)]
    [InlineData(2, 8, false)]
    [InlineData(2, 16, false)]
    [InlineData(6, 16, false)]
    [InlineData(3, 1, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 4, false)]
    [InlineData(3, 8, false)]
    [InlineData(0, 8, true)]
    [InlineData(2, 16, true)]
    [InlineData(3, 4, true)]
    [InlineData(6, 8, true)]
    public void Every_standard_depth_colour_type_and_interlacing_decodes(byte colorType, byte depth, bool interlaced)
    {
        const int width = 11, height = 9; // more than one Adam7 block, with partial ones at the edges
        var png = SamplePng(colorType, depth, interlaced, width, height, out var expected);
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(png));
        Assert.Equal((width, height), (texture.Width, texture.Height));
        // The expected array has the top row at y = 0, so its row 0 is compared with texture row 8
        // and its row 8 with texture row 0.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Assert.Equal(expected[x, y], texture.GetPixel32(x, height - 1 - y));
    }

    // claimed width, claimed height
    [Theory]
    [InlineData(16384, 16384)]
    [InlineData(8000, 8000)]
    [InlineData(16384, 1)]
    public void A_forged_size_is_refused_without_allocating_the_picture(int width, int height)
    {
        byte[] tiny = [0, 1, 2, 3, 4, 5, 6, 7, 8];
        var forged = Build(6, tiny, width, height);
        var texture = new Texture2D(1, 1);
        // Read after the file and the texture are built, so only the load is measured. The counter
        // is cumulative, so a garbage collection in between cannot hide an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(texture.LoadImage(forged));
        // The limit is 1 MiB. As RGBA8, 16384x16384 would take 1 GiB and 8000x8000 256,000,000
        // bytes. The 16384x1 case would need just 65,536 bytes, so there it is the refusal above
        // that counts.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, "the claimed picture was allocated");
        Assert.Equal(1, texture.Width);
    }

    /// <summary>
    /// Only the first two entries are not opaque (alpha 0 and 60), which lets SamplePng write a
    /// transparency list of just two bytes. SamplePng uses at most the first 16 entries, and over
    /// those the red ramp does not wrap; entry 1 is (15, 240, 7, 60).
    /// </summary>
    private static readonly Color32[] Palette = Enumerable.Range(0, 256)
        .Select(i => new Color32((byte)(i * 15), (byte)(255 - i * 15), (byte)(i * 7), (byte)(i < 2 ? 60 * i : 255)))
        .ToArray();

    /// <summary>A PNG of the given format whose samples follow a pattern, with the RGBA8 pixels it must decode to.</summary>
    private static byte[] SamplePng(byte colorType, byte depth, bool interlaced, int width, int height, out Color32[,] expected)
    {
        int channels = colorType switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        int max = (1 << depth) - 1;
        // A palette cannot have more entries than the index depth can address: 2 at depth 1, 4 at
        // depth 2, and 16 at depths 4 and 8.
        int paletteSize = Math.Min(max + 1, 16);
        // Palette samples stay below paletteSize, so no index points past the palette. For the
        // others the factor 4099 spreads values into the high byte at depth 16: x = 1 gives 3 *
        // 4099 = 12297, whose high byte is 48 and low byte 9.
        int Sample(int x, int y, int c) => colorType == 3 ? (x + y * width) % paletteSize : (x * 3 + y * 5 + c * 7) * 4099 % (max + 1);
        // Brings a sample to 8 bits the way the decoder is expected to: depth 16 keeps the high
        // byte, lower depths scale so that the largest value becomes 255. At depth 2 a sample of 1
        // becomes 85, at depth 4 it becomes 17.
        byte Eight(int v) => depth == 16 ? (byte)(v >> 8) : (byte)(v * 255 / max);

        expected = new Color32[width, height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                byte g = Eight(Sample(x, y, 0));
                expected[x, y] = colorType switch
                {
                    0 => new Color32(g, g, g, 255),
                    4 => new Color32(g, g, g, Eight(Sample(x, y, 1))),
                    2 => new Color32(g, Eight(Sample(x, y, 1)), Eight(Sample(x, y, 2)), 255),
                    6 => new Color32(g, Eight(Sample(x, y, 1)), Eight(Sample(x, y, 2)), Eight(Sample(x, y, 3))),
                    _ => Palette[Sample(x, y, 0)],
                };
            }

        // Adam7 passes as (x0, y0, dx, dy); a plain image is the one pass over everything.
        (int X0, int Y0, int Dx, int Dy)[] passes = interlaced
            ? [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)]
            : [(0, 0, 1, 1)];
        var raw = new List<byte>();
        foreach (var (x0, y0, dx, dy) in passes)
        {
            // A pass that holds no pixels adds nothing to the data, not even a filter byte. An
            // image 4 pixels wide, for instance, has no second pass.
            if (x0 >= width || y0 >= height) continue;
            for (int y = y0; y < height; y += dy)
            {
                raw.Add(0);
                // Reset for each row, because a scanline starts on a byte boundary.
                int bits = 0, acc = 0;
                for (int x = x0; x < width; x += dx)
                    for (int c = 0; c < channels; c++)
                    {
                        int v = Sample(x, y, c);
                        // 16-bit samples are stored high byte first and need no packing.
                        if (depth == 16) { raw.Add((byte)(v >> 8)); raw.Add((byte)v); continue; }
                        // Earlier samples end up in the higher bits: at depth 2 the samples 1, 2,
                        // 3, 0 pack into 0x6C. Depths 1, 2, 4 and 8 divide 8, so bits reaches
                        // exactly 8 and never jumps over it.
                        acc = (acc << depth) | v;
                        bits += depth;
                        if (bits == 8) { raw.Add((byte)acc); bits = acc = 0; }
                    }
                // Pads the unfinished last byte with zeros on its low side. A full row of 11
                // one-bit samples leaves 3 over, which move up by 5.
                if (bits > 0) raw.Add((byte)(acc << (8 - bits)));
            }
        }
        byte[]? plte = null, trns = null;
        if (colorType == 3)
        {
            plte = Palette.Take(paletteSize).SelectMany(p => new[] { p.R, p.G, p.B }).ToArray();
            trns = [Palette[0].A, Palette[1].A];
        }
        return Build(colorType, raw.ToArray(), width, height, plte, trns, depth, interlaced);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b, then c; the decoder
    /// must break ties the same way. For the last byte of the grey row a = 100, b = 255 and c = 0:
    /// the estimate is 355, b is nearest, and 100 - 255 is stored as 101.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>A PNG file around already-filtered scanlines; CRCs are left zero (the decoder does not check them).</summary>
    private static byte[] Build(byte colorType, byte[] filtered, int width, int height, byte[]? plte = null, byte[]? trns = null,
        byte depth = 8, bool interlaced = false)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 and 11, the compression and filter methods, stay 0, the value the PNG format
        // defines for both.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colorType;
        header[12] = interlaced ? (byte)1 : (byte)0;
        // Chunk order matters in a PNG: the header comes first, the palette before its
        // transparency, and both before the pixel data.
        Chunk(file, "IHDR", header);
        if (plte is not null) Chunk(file, "PLTE", plte);
        if (trns is not null) Chunk(file, "tRNS", trns);
        using (var z = new MemoryStream())
        {
            // The compressor has to be disposed before z is read, since that is when it writes out
            // the end of its data; leaveOpen keeps z open past that point.
            using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(filtered);
            Chunk(file, "IDAT", z.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] body)
    {
        var len = new byte[4];
        // Big-endian, and counting the body alone, without the type or the checksum.
        BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(body);
        s.Write(new byte[4]);
    }
}
