using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Rookery.Content.Caching;

/// <summary>
/// One cached item on disk: a small header naming what it holds and for which content version, a
/// checksum, then the body. Reads accept only an intact file of the same kind, key and version; writes go
/// through a temporary file and a rename, so a reader never sees a half-written file.
/// </summary>
public static class CacheFile
{
    private const uint Magic = 0x31434B52; // "RKC1"
    private const int HashLength = 32;

    public static void Write(string path, string kind, string contentVersion, string key, ReadOnlySpan<byte> body)
    {
        string? dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string temp = path + "." + Environment.ProcessId + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(Magic);
                writer.Write(kind);
                writer.Write(contentVersion);
                writer.Write(key);
                writer.Write((long)body.Length);
                writer.Write(SHA256.HashData(body));
                writer.Write(body);
                // No fsync: a cache entry torn by a power cut fails its checksum and is simply made again.
                writer.Flush();
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>The body of an intact entry, or null when the file is missing, foreign, stale or damaged.</summary>
    public static byte[]? TryRead(string path, string kind, string contentVersion, string key)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            if (reader.ReadUInt32() != Magic) return null;
            if (reader.ReadString() != kind || reader.ReadString() != contentVersion || reader.ReadString() != key) return null;
            long length = reader.ReadInt64();
            if (length < 0 || length != stream.Length - stream.Position - HashLength) return null;
            byte[] hash = reader.ReadBytes(HashLength);
            byte[] body = new byte[length];
            stream.ReadExactly(body);
            return SHA256.HashData(body).AsSpan().SequenceEqual(hash) ? body : null;
        }
        catch (Exception)
        {
            // Any damage (truncation, garbage lengths, bad text) means "not cached": the caller rebuilds.
            return null;
        }
    }

    /// <summary>A file name made only of safe characters, so a name can never reach outside the cache folder.</summary>
    public static string SafeFileName(string key, string extension)
    {
        var sb = new StringBuilder(key.Length + 16);
        foreach (char c in key)
            sb.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        // Names that differ only in replaced characters must not share a file.
        uint h = 2166136261;
        foreach (char c in key) h = (h ^ c) * 16777619;
        sb.Append('.').Append(h.ToString("x8", CultureInfo.InvariantCulture)).Append(extension);
        return sb.ToString();
    }
}
