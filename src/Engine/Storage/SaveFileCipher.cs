using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// AES-GCM sealing of save files. Layout: magic, nonce, tag, cipher text. The tag makes a truncated,
/// garbled or wrongly keyed file fail as a whole instead of yielding half-read data.
/// Keys are derived once per password and kept in memory only.
/// </summary>
internal static class SaveFileCipher
{
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int KeySize = 32;
    private const int Iterations = 20_000;
    private static readonly byte[] Magic = "QSF1"u8.ToArray();
    private static readonly byte[] Salt = "Quelt.SaveFile.Key"u8.ToArray();
    private static readonly Dictionary<string, byte[]> Keys = new(StringComparer.Ordinal);

    public static byte[] Seal(ReadOnlySpan<byte> plain, string password)
    {
        var result = new byte[Magic.Length + NonceSize + TagSize + plain.Length];
        var span = result.AsSpan();
        Magic.CopyTo(span);
        var nonce = span.Slice(Magic.Length, NonceSize);
        var tag = span.Slice(Magic.Length + NonceSize, TagSize);
        var cipher = span[(Magic.Length + NonceSize + TagSize)..];
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(KeyFor(password), TagSize);
        aes.Encrypt(nonce, plain, cipher, tag, Magic);
        return result;
    }

    /// <exception cref="InvalidDataException">Not a sealed save file.</exception>
    /// <exception cref="CryptographicException">Damaged or sealed with another key.</exception>
    public static byte[] Open(ReadOnlySpan<byte> sealedBytes, string password)
    {
        var headerSize = Magic.Length + NonceSize + TagSize;
        if (sealedBytes.Length < headerSize || !sealedBytes[..Magic.Length].SequenceEqual(Magic))
            throw new InvalidDataException("not an encrypted save file");
        var nonce = sealedBytes.Slice(Magic.Length, NonceSize);
        var tag = sealedBytes.Slice(Magic.Length + NonceSize, TagSize);
        var cipher = sealedBytes[headerSize..];
        var plain = new byte[cipher.Length];
        using var aes = new AesGcm(KeyFor(password), TagSize);
        aes.Decrypt(nonce, cipher, tag, plain, Magic);
        return plain;
    }

    private static byte[] KeyFor(string password)
    {
        if (!Keys.TryGetValue(password, out var key))
        {
            key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Salt, Iterations, HashAlgorithmName.SHA256, KeySize);
            Keys[password] = key;
        }
        return key;
    }
}
