using System.Security.Cryptography;

namespace Rookery.Engine.Storage;

/// <summary>
/// Where the store's 32-byte key comes from: the setting <see cref="SettingName"/> when given,
/// else a key file made once with owner-only access.
/// </summary>
public static class PreferencesKey
{
    public const string SettingName = "ROOKERY_PREFS_KEY";
    public const int KeySize = 32;

    /// <summary>Far above the 44 characters of a key: a longer key file is not one.</summary>
    private const long MaxKeyFileBytes = 64 * 1024;

    /// <summary>
    /// The key from the setting's text (base64 or hex of 32 bytes). Throws
    /// <see cref="FormatException"/> naming the setting, never echoing the secret.
    /// </summary>
    public static byte[] Parse(string setting)
    {
        var text = setting.Trim();
        if (text.Length == KeySize * 2 && text.All(Uri.IsHexDigit))
            return Convert.FromHexString(text);

        var buffer = new byte[text.Length];
        if (Convert.TryFromBase64String(text, buffer, out var written) && written == KeySize)
            return buffer[..KeySize];

        throw new FormatException(
            $"{SettingName} must hold a {KeySize}-byte key, as base64 (44 characters) or hex ({KeySize * 2} characters).");
    }

    /// <summary>
    /// The key for a store: the setting when it is not empty, else the key file's key, made on
    /// first use. A key file that cannot be read as a key is moved aside and a new one made, so a
    /// damaged key file never stops every start; the store then keeps its unreadable file aside too.
    /// </summary>
    public static byte[] Resolve(string? setting, string keyFilePath, Action<string>? log = null)
    {
        if (!string.IsNullOrWhiteSpace(setting))
            return Parse(setting);

        // The kind first: a pipe would block the read and a link to a device would have its mode changed.
        var (kind, problem) = StoredFile.Inspect(keyFilePath, MaxKeyFileBytes);
        if (kind == StoredFileKind.Directory)
            throw new IOException($"Key file {keyFilePath} {problem}.");
        if (kind != StoredFileKind.Missing)
        {
            if (kind == StoredFileKind.File)
            {
                RestrictToOwner(keyFilePath, log);
                // A key file that is there but cannot be read (another user's, say) throws: nothing is made over it.
                if (TryReadKeyFile(keyFilePath, out var key))
                    return key;
                problem = "is not a key";
            }
            var aside = KeptAsideFile.Move(keyFilePath);
            log?.Invoke($"Key file {keyFilePath} {problem}; kept it as {aside} and made a new key.");
        }

        return CreateKeyFile(keyFilePath);
    }

    /// <summary>The setting's problem, in words that name the setting and never its value; null when it
    /// is unset or holds a key.</summary>
    public static string? SettingProblem(string? setting)
    {
        if (string.IsNullOrWhiteSpace(setting)) return null;
        try
        {
            Parse(setting);
            return null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    private static bool TryReadKeyFile(string path, out byte[] key)
    {
        key = [];
        try
        {
            if (StoredFile.ReadAll(path, MaxKeyFileBytes) is not { } bytes)
                return false;
            using var text = new StreamReader(new MemoryStream(bytes)); // as File.ReadAllText: a byte-order mark is no part of the key
            key = Parse(text.ReadToEnd());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static byte[] CreateKeyFile(string path)
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var stream = new FileStream(path, options);
        try
        {
            using (stream)
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(Convert.ToBase64String(key));
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
        }
        catch
        {
            // A key cut short by a full disk would lock the next start out of what this one saves.
            File.Delete(path);
            throw;
        }

        // The create mode is filtered by the umask; setting it again makes the mode exact.
        RestrictToOwner(path, log: null);
        return key;
    }

    private static void RestrictToOwner(string path, Action<string>? log)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Key file {path} could not be made owner-only ({e.Message}).");
        }
    }
}
