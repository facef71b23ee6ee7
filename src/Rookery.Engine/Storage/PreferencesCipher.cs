using System.Security.Cryptography;

namespace Rookery.Engine.Storage;

/// <summary>
/// The store file's sealed form: a 5-byte header (magic and version), a 12-byte nonce, a 16-byte
/// tag, then the AES-GCM ciphertext. The header is bound in as associated data, so a file of
/// another format or version fails to open instead of decrypting into nonsense.
/// </summary>
internal static class PreferencesCipher
{
    private static readonly byte[] Header = "RKPS"u8.ToArray().Append((byte)1).ToArray();
    private const int NonceSize = 12;
    private const int TagSize = 16;

    public static byte[] Seal(byte[] key, ReadOnlySpan<byte> plaintext)
    {
        var sealedBytes = new byte[Header.Length + NonceSize + TagSize + plaintext.Length];
        var span = sealedBytes.AsSpan();
        Header.CopyTo(span);
        var nonce = span.Slice(Header.Length, NonceSize);
        var tag = span.Slice(Header.Length + NonceSize, TagSize);
        var cipher = span[(Header.Length + NonceSize + TagSize)..];
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plaintext, cipher, tag, Header);
        return sealedBytes;
    }

    /// <summary>The bytes have the sealed form (header and room for nonce and tag): a failure to open
    /// them then means another key or damage inside, not a file of something else.</summary>
    public static bool IsSealed(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= Header.Length + NonceSize + TagSize && bytes[..Header.Length].SequenceEqual(Header);

    /// <summary>The plaintext, or false when the bytes are not a sealed file this key opens.</summary>
    public static bool TryOpen(byte[] key, ReadOnlySpan<byte> sealedBytes, out byte[] plaintext)
    {
        plaintext = [];
        if (sealedBytes.Length < Header.Length + NonceSize + TagSize || !sealedBytes[..Header.Length].SequenceEqual(Header))
            return false;

        var nonce = sealedBytes.Slice(Header.Length, NonceSize);
        var tag = sealedBytes.Slice(Header.Length + NonceSize, TagSize);
        var cipher = sealedBytes[(Header.Length + NonceSize + TagSize)..];
        var output = new byte[cipher.Length];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(nonce, cipher, tag, output, Header);
        }
        catch (AuthenticationTagMismatchException)
        {
            return false;
        }

        plaintext = output;
        return true;
    }
}
