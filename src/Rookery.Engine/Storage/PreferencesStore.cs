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
/// On open, a file that does not decrypt or parse is moved aside as <c>.unreadable-N</c> (numbered,
/// never overwritten) and the <c>.bak</c> is tried next, then an empty store. A file that cannot be
/// read at all, or a folder that cannot be written, throws (<see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/>) before anything is written. Main thread only.
/// </remarks>
public sealed class PreferencesStore : IPreferencesStore
{
    public const string FileExtension = ".prefs";

    private static readonly UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly List<string> _keptAside = new();
    private readonly byte[] _key;
    private readonly Action<string> _log;
    private readonly string _keySource = "";

    /// <summary>Opens the store <paramref name="name"/> in <paramref name="directory"/>, keyed by the
    /// setting <see cref="PreferencesKey.SettingName"/> when it is set, else by the key file.</summary>
    public static PreferencesStore Open(string directory, string name = "prefs", Action<string>? log = null) =>
        new(directory, name, Environment.GetEnvironmentVariable(PreferencesKey.SettingName), log);

    public PreferencesStore(string directory, string name, string? keySetting, Action<string>? log = null)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('.'))
            throw new ArgumentException($"Store name '{name}' must be a plain file name without dots.", nameof(name));

        _log = log ?? (message => Console.Error.WriteLine(message));
        Directory.CreateDirectory(directory);
        FilePath = Path.Combine(directory, name + FileExtension);
        KeyFilePath = Path.Combine(directory, name + ".key");
        _key = PreferencesKey.Resolve(keySetting, KeyFilePath, _log);
        _keySource = string.IsNullOrWhiteSpace(keySetting) ? $"the key file {KeyFilePath}" : $"the setting {PreferencesKey.SettingName}";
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
            TryBackUp();

        File.Move(TempPath, FilePath, overwrite: true);
    }

    // The new file is already whole on disk: a backup that cannot be written costs only the backup.
    private void TryBackUp()
    {
        var backupTemp = BackupPath + ".tmp";
        try
        {
            WriteDurably(backupTemp, File.ReadAllBytes(FilePath));
            File.Move(backupTemp, BackupPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(backupTemp);
            _log($"Could not write the backup {BackupPath} ({e.Message}); the save goes on without it.");
        }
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
        var mainAside = main.Exists ? KeepAside(FilePath) : null;

        if (backup.Values is { } backupValues)
        {
            if (mainAside != null)
                _log($"Preferences file {FilePath} {main.Problem}; kept it as {mainAside} and restored the previous save from {BackupPath}.");
            Adopt(backupValues);
            return;
        }

        var backupAside = backup.Exists ? KeepAside(BackupPath) : null;
        if (mainAside == null && backupAside == null)
            return;

        var kept = string.Join(" and ", new[] { mainAside, backupAside }.OfType<string>());
        var keyLikely = (main.WrongKey || !main.Exists) && (backup.WrongKey || !backup.Exists);
        _log(keyLikely
            ? $"Preferences file {FilePath} does not open with the key from {_keySource}: the key has most likely changed since it was saved. " +
              $"Starting from defaults; the saved data is kept, unchanged, as {kept}. To get it back, quit, give the earlier key again " +
              "and put the kept file back in place of the store (the README says how)."
            : $"Preferences file {FilePath} and its backup could not be used ({main.Problem ?? "missing"}; backup {backup.Problem ?? "missing"}); " +
              $"starting from defaults. Kept {kept}.");
    }

    private void Adopt(Dictionary<string, string> values)
    {
        foreach (var (key, value) in values)
            _values[key] = value;
    }

    /// <summary>What a file holds; <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// when it is there but cannot be read at all.</summary>
    private ReadResult TryRead(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadResult.Missing;
        }

        if (!PreferencesCipher.TryOpen(_key, bytes, out var plaintext))
        {
            return PreferencesCipher.IsSealed(bytes)
                ? ReadResult.Unusable("does not open with the current key", wrongKey: true)
                : ReadResult.Unusable("is not a preferences file (damaged or cut short)");
        }

        try
        {
            var values = JsonConvert.DeserializeObject<Dictionary<string, string>>(Encoding.UTF8.GetString(plaintext));
            if (values is null || values.Values.Any(v => v is null))
                return ReadResult.Unusable("holds no values");
            return new ReadResult(true, values, null, false);
        }
        catch (JsonException)
        {
            return ReadResult.Unusable("holds damaged values");
        }
    }

    private readonly record struct ReadResult(bool Exists, Dictionary<string, string>? Values, string? Problem, bool WrongKey)
    {
        public static ReadResult Missing => new(false, null, null, false);

        public static ReadResult Unusable(string problem, bool wrongKey = false) => new(true, null, problem, wrongKey);
    }

    private string KeepAside(string path)
    {
        var aside = KeptAsideFile.Move(path);
        _keptAside.Add(aside);
        return aside;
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
            TryDelete(path);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write's own failure is the one worth reporting.
        }
    }
}
