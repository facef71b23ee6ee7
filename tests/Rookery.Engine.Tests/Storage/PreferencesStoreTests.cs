using Rookery.Engine.Storage;

namespace Rookery.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private static readonly string KeyA = Convert.ToBase64String(Enumerable.Range(1, 32).Select(i => (byte)i).ToArray());
    private static readonly string KeyB = Convert.ToHexString(Enumerable.Range(100, 32).Select(i => (byte)i).ToArray());

    private readonly TempFolder _dir = new();
    private readonly List<string> _log = new();

    public void Dispose() => _dir.Dispose();

    private PreferencesStore Open(string? key = null) => new(_dir.Path, "prefs", key ?? KeyA, _log.Add);

    private static void Save(PreferencesStore store, params (string Key, string Value)[] values)
    {
        foreach (var (key, value) in values)
            store.SetString(key, value);
        store.Flush();
    }

    [Fact]
    public void Values_survive_a_flush_and_reopen_and_are_not_stored_in_the_clear()
    {
        var store = Open();
        var json = "{\"exp\": 12, \"name\": \"アデリー\"}";
        Save(store, ("crypto_user", json), ("empty", ""), ("gone", "x"));
        store.DeleteKey("gone");
        store.Flush();

        var reopened = Open();

        Assert.Equal(json, reopened.GetString("crypto_user"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("fallback", reopened.GetString("gone", "fallback"));
        var raw = File.ReadAllBytes(reopened.FilePath);
        Assert.DoesNotContain("exp", System.Text.Encoding.UTF8.GetString(raw));
        Assert.False(File.Exists(reopened.TempPath));
    }

    public static TheoryData<string> Damages => new() { "truncated", "garbled", "empty" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_falls_back_to_the_previous_save_and_is_kept_aside(string damage)
    {
        var store = Open();
        Save(store, ("a", "first"));
        Save(store, ("a", "second"), ("b", "second"));
        var damagedBytes = Damage(store.FilePath, damage);

        var reopened = Open();

        Assert.Equal("first", reopened.GetString("a"));
        Assert.False(reopened.HasKey("b"));
        var aside = Assert.Single(reopened.KeptAside);
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
        Assert.Contains(_log, line => line.Contains("restored the previous save"));

        // The next save neither overwrites the kept file nor the good backup.
        Save(reopened, ("a", "third"));
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
        Assert.Equal("third", Open().GetString("a"));
    }

    [Fact]
    public void A_torn_temp_file_from_a_crashed_flush_leaves_the_last_save_intact()
    {
        var store = Open();
        Save(store, ("a", "saved"));
        File.WriteAllBytes(store.TempPath, [1, 2, 3]);

        var reopened = Open();

        Assert.Equal("saved", reopened.GetString("a"));
        Assert.Empty(reopened.KeptAside);
        Save(reopened, ("a", "next"));
        Assert.Equal("next", Open().GetString("a"));
    }

    [Fact]
    public void A_wrong_key_gives_defaults_and_keeps_both_files_aside()
    {
        var store = Open(KeyA);
        Save(store, ("a", "first"));
        Save(store, ("a", "second"));
        var mainBytes = File.ReadAllBytes(store.FilePath);
        var backupBytes = File.ReadAllBytes(store.BackupPath);

        var wrong = Open(KeyB);

        Assert.False(wrong.HasKey("a"));
        Assert.Equal(2, wrong.KeptAside.Count);
        Assert.Equal(mainBytes, File.ReadAllBytes(wrong.KeptAside[0]));
        Assert.Equal(backupBytes, File.ReadAllBytes(wrong.KeptAside[1]));
        Assert.False(File.Exists(wrong.FilePath));

        Save(wrong, ("a", "new"));
        Assert.Equal(mainBytes, File.ReadAllBytes(wrong.KeptAside[0]));

        // The kept file still opens with the right key.
        File.Copy(wrong.KeptAside[0], Path.Combine(_dir.Path, "old.prefs"));
        Assert.Equal("second", new PreferencesStore(_dir.Path, "old", KeyA, _log.Add).GetString("a"));
    }

    [Fact]
    public void Going_back_to_the_right_key_keeps_every_file_aside_under_its_own_number_and_the_log_names_the_key()
    {
        Save(Open(KeyA), ("a", "good"));
        var good = File.ReadAllBytes(Path.Combine(_dir.Path, "prefs.prefs"));

        var wrong = Open(KeyB);
        Save(wrong, ("a", "wrong"));
        Save(wrong, ("a", "wrong again"));
        var right = Open(KeyA);

        var kept = Directory.GetFiles(_dir.Path, "prefs.prefs*.unreadable-*").Order().ToArray();
        Assert.Equal(["prefs.prefs.bak.unreadable-1", "prefs.prefs.unreadable-1", "prefs.prefs.unreadable-2"], kept.Select(Path.GetFileName));
        Assert.Equal(good, File.ReadAllBytes(Path.Combine(_dir.Path, "prefs.prefs.unreadable-1")));
        Assert.False(right.HasKey("a"));
        var told = _log.Last();
        Assert.Contains("does not open with the key from the setting ROOKERY_PREFS_KEY", told);
        Assert.Contains("key has most likely changed", told);
        Assert.Contains(right.KeptAside[0], told);
        Assert.DoesNotContain(KeyA, string.Join("\n", _log));
        Assert.DoesNotContain(KeyB, string.Join("\n", _log));

        // Put back as the README says, the first file opens with the right key.
        File.Copy(Path.Combine(_dir.Path, "prefs.prefs.unreadable-1"), right.FilePath, overwrite: true);
        Assert.Equal("good", Open(KeyA).GetString("a"));
    }

    [Fact]
    public void A_backup_that_cannot_be_written_is_logged_and_the_save_still_happens()
    {
        var store = Open();
        Save(store, ("a", "first"));
        Directory.CreateDirectory(store.BackupPath);
        File.WriteAllText(Path.Combine(store.BackupPath, "in the way"), "");

        Save(store, ("a", "second"));
        Save(store, ("a", "third"));

        Assert.Equal("third", Open().GetString("a"));
        Assert.Contains(_log, line => line.Contains("Could not write the backup", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp"));
    }

    public static TheoryData<string> UnusableFolders => new() { "store is a folder", "key file is a folder", "backup is a folder behind a damaged store" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void Files_that_cannot_be_read_stop_the_open_and_nothing_is_written_over_them(string setup)
    {
        var seed = new PreferencesStore(_dir.Path, "prefs", keySetting: null, _log.Add);
        Save(seed, ("a", "kept"));
        switch (setup)
        {
            case "store is a folder":
                File.Delete(seed.FilePath);
                Directory.CreateDirectory(seed.FilePath);
                break;
            case "key file is a folder":
                File.Delete(seed.KeyFilePath);
                Directory.CreateDirectory(seed.KeyFilePath);
                break;
            default:
                File.WriteAllBytes(seed.FilePath, [1, 2, 3]);
                Directory.CreateDirectory(seed.BackupPath);
                break;
        }
        var before = Snapshot();

        var e = Record.Exception(() => new PreferencesStore(_dir.Path, "prefs", keySetting: null, _log.Add));

        Assert.True(e is IOException or UnauthorizedAccessException, e?.ToString() ?? "it opened");
        Assert.Equal(before, Snapshot());
    }

    private string Snapshot() => string.Join("\n", Directory.EnumerateFileSystemEntries(_dir.Path, "*", SearchOption.AllDirectories).Order()
        .Select(p => File.Exists(p) ? $"{p} {Convert.ToHexString(File.ReadAllBytes(p))}" : p));

    [Fact]
    public void Without_a_key_setting_a_key_file_is_made_once_readable_by_the_owner_only()
    {
        var store = new PreferencesStore(_dir.Path, "prefs", keySetting: null, _log.Add);
        Save(store, ("a", "kept"));
        var keyText = File.ReadAllText(store.KeyFilePath);

        var reopened = new PreferencesStore(_dir.Path, "prefs", keySetting: "", _log.Add);

        Assert.Equal("kept", reopened.GetString("a"));
        Assert.Equal(keyText, File.ReadAllText(store.KeyFilePath));
        Assert.Equal(32, Convert.FromBase64String(keyText).Length);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.KeyFilePath));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.FilePath));
        }
    }

    [Fact]
    public void A_damaged_key_file_is_kept_aside_and_the_store_opens_with_defaults()
    {
        var store = new PreferencesStore(_dir.Path, "prefs", keySetting: null, _log.Add);
        Save(store, ("a", "old"));
        File.WriteAllText(store.KeyFilePath, "not a key");

        var reopened = new PreferencesStore(_dir.Path, "prefs", keySetting: null, _log.Add);

        Assert.False(reopened.HasKey("a"));
        Assert.Single(Directory.GetFiles(_dir.Path, "prefs.key.unreadable-*"));
        Assert.Single(reopened.KeptAside);
        Assert.Equal(32, Convert.FromBase64String(File.ReadAllText(reopened.KeyFilePath)).Length);
    }

    private static byte[] Damage(string path, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        var damaged = damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "garbled" => bytes.Select((b, i) => i == bytes.Length - 3 ? (byte)(b ^ 0x5A) : b).ToArray(),
            "empty" => [],
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        File.WriteAllBytes(path, damaged);
        return damaged;
    }
}
