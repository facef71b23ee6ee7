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
/// On open, only regular files are read, up to <see cref="MaxFileBytes"/>. A file that does not
/// decrypt or parse, or is no file at all (a named pipe, a device, a link to one), is moved aside as
/// <c>.unreadable-N</c> (numbered, never overwritten) and the <c>.bak</c> is tried next, then an empty
/// store. A file that is there but cannot be read (a directory, another user's file) gives way to a
/// good <c>.bak</c> and is moved aside too; without one, or when it cannot be moved, the open throws
/// (<see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>) before anything is
/// written, as it does for a folder that cannot be written. Main thread only.
/// </remarks>
public sealed class PreferencesStore : IPreferencesStore
{
    public const string FileExtension = ".prefs";

    /// <summary>Far above any save the game writes: a longer file is not one of ours, and reading it
    /// would only eat memory.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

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
        // Whatever keeps the main file from being read, a good backup may still hold the records; without
        // one nothing is moved or written, as for a folder that cannot be written.
        if (main.Error is { } mainError && backup.Values is null)
            throw mainError;
        // A backup that is there but cannot be read may be the only good copy: nothing is moved over it.
        if (backup.Error is { } backupError)
            throw backupError;

        string? mainAside = null;
        try
        {
            if (main.Exists) mainAside = KeepAside(FilePath);
        }
        catch (Exception e) when (backup.Values != null && e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Preferences file {FilePath} {main.Problem}, and it could not be moved aside " +
                $"for the backup {BackupPath} to take its place ({e.Message}).", e);
        }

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
        // After a run with another key, the player's own save is one kept aside then, not one kept now.
        var earlier = EarlierSaveThatOpens() is { } found
            ? $" An earlier save kept as {found} does open with this key: to get it back, quit and copy it over {FilePath} (the README says how)."
            : "";
        var otherKey = (main.MaybeOtherKey || !main.Exists) && (backup.MaybeOtherKey || !backup.Exists);
        _log(otherKey
            ? $"Preferences file {FilePath} does not open with the key from {_keySource}: it is damaged or was written with another key. " +
              $"Starting from defaults; the saved data is kept, unchanged, as {kept}." +
              (earlier.Length > 0
                  ? earlier
                  : " If the key has changed since it was saved, quit, give the earlier key again and put the kept file back in place of the store (the README says how).")
            : $"Preferences file {FilePath} {(backup.Exists ? $"{main.Problem ?? "is missing"} and its backup {BackupPath} {backup.Problem}" : main.Problem)}; " +
              $"starting from defaults. Kept {kept}." + earlier);
    }

    private string? EarlierSaveThatOpens()
    {
        foreach (var kept in KeptAsideFile.Kept(FilePath).Concat(KeptAsideFile.Kept(BackupPath)))
        {
            if (!_keptAside.Contains(kept) && TryRead(kept).Values is not null)
                return kept;
        }
        return null;
    }

    private void Adopt(Dictionary<string, string> values)
    {
        foreach (var (key, value) in values)
            _values[key] = value;
    }

    /// <summary>What a file holds. One that is there but cannot be read at all (a directory, another
    /// user's file) comes back with the <see cref="ReadResult.Error"/> to throw; one that is not a save
    /// (damaged, a pipe, a device) with its problem, to be kept aside.</summary>
    private ReadResult TryRead(string path)
    {
        byte[]? bytes;
        try
        {
            var (kind, problem) = StoredFile.Inspect(path, MaxFileBytes);
            switch (kind)
            {
                case StoredFileKind.Missing:
                    return ReadResult.Missing;
                case StoredFileKind.Directory:
                    return ReadResult.Unreadable(problem!, new IOException($"{Describe(path)} {path} {problem}."));
                case StoredFileKind.NotAFile:
                    return ReadResult.Unusable(problem!);
            }
            bytes = StoredFile.ReadAll(path, MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ReadResult.Unreadable($"cannot be read ({e.Message})", e);
        }

        if (bytes is null)
            return ReadResult.Unusable("is far larger than any save");

        if (!PreferencesCipher.TryOpen(_key, bytes, out var plaintext))
        {
            // Another key and damage inside the sealed part fail the same check: only the header tells them from other files.
            return PreferencesCipher.IsSealed(bytes)
                ? ReadResult.Unusable("is damaged or was written with another key", maybeOtherKey: true)
                : ReadResult.Unusable("is not a preferences file (damaged or cut short)");
        }

        try
        {
            var values = JsonConvert.DeserializeObject<Dictionary<string, string>>(Encoding.UTF8.GetString(plaintext));
            if (values is null || values.Values.Any(v => v is null))
                return ReadResult.Unusable("holds no values");
            return new ReadResult(true, values, null, false, null);
        }
        catch (JsonException)
        {
            return ReadResult.Unusable("holds damaged values");
        }
    }

    private string Describe(string path) => path == FilePath ? "Preferences file" : path == BackupPath ? "Backup" : "Kept file";

    private readonly record struct ReadResult(bool Exists, Dictionary<string, string>? Values, string? Problem, bool MaybeOtherKey, Exception? Error)
    {
        public static ReadResult Missing => new(false, null, null, false, null);

        public static ReadResult Unusable(string problem, bool maybeOtherKey = false) => new(true, null, problem, maybeOtherKey, null);

        public static ReadResult Unreadable(string problem, Exception error) => new(true, null, problem, false, error);
    }

    private string KeepAside(string path)
    {
        string aside;
        if (Directory.Exists(path))
        {
            aside = KeptAsideFile.NextFreePath(path);
            Directory.Move(path, aside);
        }
        else
        {
            aside = KeptAsideFile.Move(path);
        }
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
