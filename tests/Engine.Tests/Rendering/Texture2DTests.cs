/*
 * Checks how a texture reads back render targets, encodes itself as PNG, and puts off a drawing
 * callback until its pixels are needed. A pattern backend stands in for a real renderer: each
 * pixel encodes its own source coordinates, so a test can tell where a copied pixel came from. The
 * backend sits in a static property, set by the constructor and cleared by Dispose around each
 * test. The drawing tests share one helper and count callback runs to prove that the work is
 * delayed and done once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class Texture2DTests : IDisposable
{
    /// <summary>A backend whose render textures hold a known pattern: red = x, green = y.</summary>
    private sealed class PatternBackend : IRenderBackend
    {
        public void Render(Camera camera) { }

        public bool ReadPixels(RenderTexture source, Span<byte> rgba)
        {
            for (int y = 0; y < source.Height; y++)
                for (int x = 0; x < source.Width; x++)
                {
                    // Rows are packed without padding at four bytes a pixel, and the row y = 0
                    // comes first, which the texture treats as its bottom row.
                    int i = (y * source.Width + x) * 4;
                    rgba[i] = (byte)x;
                    rgba[i + 1] = (byte)y;
                    rgba[i + 2] = 0;
                    rgba[i + 3] = 255;
                }
            return true;
        }
    }

    public Texture2DTests() => Graphics.Backend = new PatternBackend();

    /// <summary>
    /// The property is static, so leaving the backend set would leak it into later tests.
    /// </summary>
    public void Dispose() => Graphics.Backend = null;

    [Fact]
    public void ReadPixelsCopiesWithBottomLeftOrigin()
    {
        var texture = new Texture2D(4, 3);
        Assert.True(texture.ReadPixels(new RenderTexture(4, 3)));
        Assert.Equal(new Color32(3, 2, 0, 255), texture.GetPixel32(3, 2));
        Assert.Equal(new Color32(1, 0, 0, 255), texture.GetPixel32(1, 0));
    }

    [Fact]
    public void ReadPixelsBeyondEitherSizeIsClippedSafely()
    {
        var small = new Texture2D(2, 2);
        Assert.True(small.ReadPixels(new RenderTexture(8, 8), 0, 0, 8, 8));
        // The 8×8 request is cut to the 2×2 target, not scaled: pixel (1, 1) still holds source
        // pixel (1, 1).
        Assert.Equal(new Color32(1, 1, 0, 255), small.GetPixel32(1, 1));

        var big = new Texture2D(8, 8);
        // Both sides clip here: the source has 3×3 pixels, but from (6, 6) the 8×8 target has room
        // for 2×2. Target (7, 7) therefore receives source (1, 1), and pixels outside that corner
        // stay default.
        Assert.True(big.ReadPixels(new RenderTexture(3, 3), 0, 0, 8, 8, 6, 6));
        Assert.Equal(new Color32(1, 1, 0, 255), big.GetPixel32(7, 7));
        Assert.Equal(default, big.GetPixel32(0, 0));

        // The source rectangle starts at (5, 5), wholly outside the 3×3 source, so nothing can be
        // copied and the call returns false.
        Assert.False(big.ReadPixels(new RenderTexture(3, 3), 5, 5, 2, 2));
    }

    [Fact]
    public void ReadPixelsWithoutADrawingHostReportsFailure()
    {
        Graphics.Backend = null;
        Assert.False(new Texture2D(2, 2).ReadPixels(new RenderTexture(2, 2)));
    }

    [Fact]
    public void EncodeToPngWritesTheTopRowFirst()
    {
        var texture = new Texture2D(2, 2);
        // With y pointing up, (0, 1) is the top left pixel and (1, 0) the bottom right. PNG stores
        // rows from the top, so red must land in the first row.
        texture.SetPixel(0, 1, Color.Red);
        texture.SetPixel(1, 0, Color.Blue);
        byte[] png = texture.EncodeToPNG();

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // The width follows the 8-byte signature and the 4-byte length and 4-byte type of the IHDR
        // chunk: 8 + 4 + 4 = 16.
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        // IHDR takes 4 + 4 + 13 + 4 = 25 bytes, so the next chunk starts at 8 + 25 = 33: length at
        // 33, type at 37, data at 41. This holds only while IDAT directly follows IHDR.
        int idatLength = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33));
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, 37, 4));
        using var z = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress);
        // Each row is one filter byte plus two pixels of four bytes, 9 bytes in all.
        var raw = new byte[2 * (1 + 8)];
        z.ReadExactly(raw);
        // The leading 0 is the filter type "none"; pixels never set come out as four zero bytes.
        Assert.Equal([0, 255, 0, 0, 255, 0, 0, 0, 0], raw[..9]);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 255, 255], raw[9..]);
    }

    /// <summary>A 2×2 drawing: red = 10 + x, green = 20 + y; counts its runs.</summary>
    private static Texture2D Drawing(int[] runs) => Texture2D.Drawn(2, 2, t =>
    {
        runs[0]++;
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
                t.SetPixel(x, y, new Color32((byte)(10 + x), (byte)(20 + y), 0, 255));
    });

    [Fact]
    public void A_drawn_texture_is_not_drawn_until_its_pixels_are_read_and_counts_as_applied()
    {
        int[] runs = [0];
        var texture = Drawing(runs);
        Assert.Equal(0, runs[0]);
        // The version is 1 before the callback runs and must stay 1 after it, so code that watches
        // the version sees no extra change when the delayed drawing happens.
        Assert.Equal(1, texture.Version);
        Assert.Equal(new Color32(11, 21, 0, 255), texture.GetPixel32(1, 1));
        Assert.Equal(1, texture.Version);
    }

    [Theory]
    // read: the first access to the pixels, each of which must show the drawing, drawn once
    [InlineData("raw")]
    [InlineData("pixel")]
    [InlineData("png")]
    [InlineData("set")]
    [InlineData("read back")]
    public void Every_first_access_draws_once_and_sees_the_drawing(string read)
    {
        int[] runs = [0];
        var texture = Drawing(runs);
        switch (read)
        {
            case "raw": Assert.Equal(10, texture.RawData[0]); break;
            case "pixel": Assert.Equal(new Color32(10, 20, 0, 255), texture.GetPixel32(0, 0)); break;
            case "png": Assert.True(new Texture2D(1, 1).LoadImage(texture.EncodeToPNG())); break;
            // An edit lands on the drawing, not under it.
            case "set": texture.SetPixel(0, 0, new Color32(1, 2, 3, 4)); break;
            // A read-back covers the drawing where it copies (the 1×1 source), and leaves the rest drawn.
            case "read back": Assert.True(texture.ReadPixels(new RenderTexture(1, 1))); break;
        }
        // No case touches (1, 1): the edit and the 1×1 read-back both change only (0, 0). It must
        // therefore show the drawing, 10 + 1 and 20 + 1, and this second access must not run the
        // callback again.
        Assert.Equal(new Color32(11, 21, 0, 255), texture.GetPixel32(1, 1));
        Assert.Equal(1, runs[0]);
    }

    [Fact]
    public void A_resize_before_the_first_read_replaces_the_drawing()
    {
        int[] runs = [0];
        var texture = Drawing(runs);
        texture.Reinitialize(3, 3);
        // The new size discards the pending drawing, so (1, 1) is blank rather than (11, 21) and
        // the callback never runs.
        Assert.Equal(default, texture.GetPixel32(1, 1));
        Assert.Equal(0, runs[0]);
    }
}
