using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PngTests
{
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
        Assert.False(texture.LoadImage(png[..(png.Length / 2)]));
        // A header claiming a huge image must not be believed.
        var forged = Build(2, [0, 0, 0, 0], 100_000, 1);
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
        byte[]? prev = null;
        foreach (var row in rows)
        {
            raw.Add(filter);
            for (int i = 0; i < row.Length; i++)
            {
                int a = i >= 3 ? row[i - 3] : 0, b = prev?[i] ?? 0, c = i >= 3 && prev is not null ? prev[i - 3] : 0;
                int predictor = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                raw.Add((byte)(row[i] - predictor));
            }
            prev = row;
        }
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(Build(2, raw.ToArray(), 3, 2)));
        Assert.Equal(new Color32(0, 255, 0, 255), texture.GetPixel32(1, 1)); // top row is y = 1
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel32(2, 1));
        Assert.Equal(new Color32(100, 100, 100, 255), texture.GetPixel32(2, 0));
    }

    [Fact]
    public void PaletteWithTransparencyDecodes()
    {
        byte[] raw = [0, 0, 1];
        var png = Build(3, raw, 2, 1, plte: [10, 20, 30, 200, 100, 50], trns: [0]);
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(png));
        Assert.Equal(new Color32(10, 20, 30, 0), texture.GetPixel32(0, 0));
        Assert.Equal(new Color32(200, 100, 50, 255), texture.GetPixel32(1, 0));
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>A PNG file around already-filtered scanlines; CRCs are left zero (the decoder does not check them).</summary>
    private static byte[] Build(byte colorType, byte[] filtered, int width, int height, byte[]? plte = null, byte[]? trns = null)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colorType;
        Chunk(file, "IHDR", header);
        if (plte is not null) Chunk(file, "PLTE", plte);
        if (trns is not null) Chunk(file, "tRNS", trns);
        using (var z = new MemoryStream())
        {
            using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(filtered);
            Chunk(file, "IDAT", z.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] body)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(body);
        s.Write(new byte[4]);
    }
}
