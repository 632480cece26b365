using System.Buffers.Binary;
using StbImageSharp;
using StbImageWriteSharp;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Engine.Rendering;

/// <summary>
/// PNG files to and from RGBA32 pixels, top row first, on the stb codecs. Decoding takes every standard PNG (bit
/// depths 1 to 16, grey, palette, colour, with or without alpha, interlaced or not) and treats the input as
/// untrusted: before the codec runs, the header's size must be within <see cref="MaxSide"/> and
/// <see cref="MaxPixels"/> and must fit what the compressed data could inflate to, so a forged header can't make
/// it allocate the picture it claims. Anything else that is not a readable PNG is refused. Encoding writes 8-bit RGBA.
/// </summary>
internal static class PngCodec
{
    /// <summary>Largest side accepted.</summary>
    public const int MaxSide = 16384;

    /// <summary>Largest picture accepted (256 MiB as RGBA).</summary>
    public const long MaxPixels = 8192L * 8192;

    // Deflate inflates at most about 1032 to 1; a header promising more than that from its data is forged.
    private const long MaxInflation = 1032;
    private const int ChunkOverhead = 12; // length, type and CRC

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Decodes <paramref name="data"/> to RGBA32, top row first. False for anything it cannot read.</summary>
    public static bool TryDecode(byte[] data, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        if (!IsPlausible(data)) return false;
        try
        {
            var image = ImageResult.FromMemory(data, ReadComponents.RedGreenBlueAlpha);
            width = image.Width;
            height = image.Height;
            rgba = image.Data;
            return true;
        }
        catch (InvalidOperationException)
        {
            // The codec's way of saying the file is damaged or unsupported; the caller reports it.
            return false;
        }
    }

    /// <summary>Encodes <paramref name="rgba"/> given top row first.</summary>
    /// <exception cref="ArgumentException">The pixels are fewer than the size needs.</exception>
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        if (rgba.Length < (long)width * height * 4) throw new ArgumentException("Pixel data is shorter than the image.", nameof(rgba));
        using var output = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, WriteComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    // Reads the header and adds up the image data, walking the chunks without decompressing anything.
    private static bool IsPlausible(ReadOnlySpan<byte> data)
    {
        if (data.Length < Signature.Length || !data[..Signature.Length].SequenceEqual(Signature)) return false;
        var chunks = data[Signature.Length..];
        if (chunks.Length < ChunkOverhead + 13 || !chunks.Slice(4, 4).SequenceEqual("IHDR"u8)
            || BinaryPrimitives.ReadUInt32BigEndian(chunks) != 13)
            return false;
        var header = chunks.Slice(8, 13);
        long width = BinaryPrimitives.ReadUInt32BigEndian(header), height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        if (width is 0 or > MaxSide || height is 0 or > MaxSide || width * height > MaxPixels) return false;
        int channels = header[9] switch { 0 or 3 => 1, 4 => 2, 2 => 3, 6 => 4, _ => 0 };
        if (channels == 0) return false;

        long compressed = 0;
        while (chunks.Length >= ChunkOverhead)
        {
            long length = BinaryPrimitives.ReadUInt32BigEndian(chunks);
            if (length > chunks.Length - ChunkOverhead) return false;
            if (chunks.Slice(4, 4).SequenceEqual("IDAT"u8)) compressed += length;
            if (chunks.Slice(4, 4).SequenceEqual("IEND"u8)) break;
            chunks = chunks[(int)(length + ChunkOverhead)..];
        }
        // One filter byte per row plus the packed samples; interlacing only adds to it.
        long rowBytes = 1 + (width * channels * header[8] + 7) / 8;
        return compressed > 0 && rowBytes * height <= compressed * MaxInflation;
    }
}
