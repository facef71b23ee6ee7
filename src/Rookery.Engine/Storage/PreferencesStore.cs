using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Rookery.Engine.Storage;

/// <summary>
/// The encrypted preferences store: one AES-GCM file of text values per store, under a data
/// directory. Values live in memory; <see cref="Flush"/> writes them all at once.
/// </summary>
/// <remarks>
/// A flush writes a temp file and syncs it to disk, copies the previous file to <c>.bak</c>, then
/// renames the temp file over the old one, so a crash leaves either the old or the new file whole.
/// On open, a file that does not decrypt or parse is moved aside as <c>.unreadable-&lt;time&gt;</c>
/// (never overwritten) and the <c>.bak</c> is tried next, then an empty store. Main thread only.
/// </remarks>
public sealed class PreferencesStore : IPreferencesStore
{
    public const string FileExtension = ".prefs";

    private static readonly UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly List<string> _keptAside = new();
    private readonly byte[] _key;
    private readonly Action<string> _log;
    private readonly Func<DateTime> _utcNow;

    /// <summary>Opens the store <paramref name="name"/> in <paramref name="directory"/>, keyed by the
    /// setting <see cref="PreferencesKey.SettingName"/> when it is set, else by the key file.</summary>
    public static PreferencesStore Open(string directory, string name = "prefs", Action<string>? log = null) =>
        new(directory, name, Environment.GetEnvironmentVariable(PreferencesKey.SettingName), log);

    public PreferencesStore(string directory, string name, string? keySetting, Action<string>? log = null, Func<DateTime>? utcNow = null)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('.'))
            throw new ArgumentException($"Store name '{name}' must be a plain file name without dots.", nameof(name));

        _log = log ?? (message => Console.Error.WriteLine(message));
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        Directory.CreateDirectory(directory);
        FilePath = Path.Combine(directory, name + FileExtension);
        KeyFilePath = Path.Combine(directory, name + ".key");
        _key = PreferencesKey.Resolve(keySetting, KeyFilePath, _log);
        Load();
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    public string TempPath => FilePath + ".tmp";
    public string KeyFilePath { get; }

    /// <summary>Paths of the unreadable files that opening moved aside.</summary>
    public IReadOnlyList<string> KeptAside => _keptAside;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void Flush()
    {
        var plaintext = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_values));
        var sealedBytes = PreferencesCipher.Seal(_key, plaintext);
        WriteDurably(TempPath, sealedBytes);

        if (File.Exists(FilePath))
        {
            var backupTemp = BackupPath + ".tmp";
            WriteDurably(backupTemp, File.ReadAllBytes(FilePath));
            File.Move(backupTemp, BackupPath, overwrite: true);
        }

        File.Move(TempPath, FilePath, overwrite: true);
    }

    private void Load()
    {
        var main = TryRead(FilePath);
        if (main.Values is { } values)
        {
            Adopt(values);
            return;
        }

        var backup = TryRead(BackupPath);
        if (main.Exists)
            KeepAside(FilePath);

        if (backup.Values is { } backupValues)
        {
            if (main.Exists)
                _log($"Preferences file {FilePath} was unreadable; restored the previous save from {BackupPath}.");
            Adopt(backupValues);
            return;
        }

        if (backup.Exists)
            KeepAside(BackupPath);
        if (main.Exists || backup.Exists)
            _log($"Preferences file {FilePath} and its backup were unreadable; starting from defaults.");
    }

    private void Adopt(Dictionary<string, string> values)
    {
        foreach (var (key, value) in values)
            _values[key] = value;
    }

    private (bool Exists, Dictionary<string, string>? Values) TryRead(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return (false, null);
        }

        if (!PreferencesCipher.TryOpen(_key, bytes, out var plaintext))
            return (true, null);

        try
        {
            var values = JsonConvert.DeserializeObject<Dictionary<string, string>>(Encoding.UTF8.GetString(plaintext));
            if (values is null || values.Values.Any(v => v is null))
                return (true, null);
            return (true, values);
        }
        catch (JsonException)
        {
            return (true, null);
        }
    }

    private void KeepAside(string path)
    {
        var stamp = _utcNow().ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        File.Move(path, aside);
        _keptAside.Add(aside);
        _log($"Kept unreadable preferences file as {aside}.");
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;

        try
        {
            using var stream = new FileStream(path, options);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            File.Delete(path);
            throw;
        }
    }
}
