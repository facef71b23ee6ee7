/*
 * Runs PreferencesStore against real files in a temporary folder and checks what survives damage,
 * wrong keys, interrupted saves and paths that are not regular files. The usual path is to open a
 * store, save once or twice, harm the files, open again on the same folder, and then look at the
 * values, the files kept aside and the log. The number of saves matters, since a second save turns
 * the first into the backup. Tests of the key file call the constructor without a key setting; the
 * others mostly go through Open.
 */
using Rookery.Engine.Storage;

namespace Rookery.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// Bytes 1 to 32 in base 64 here and bytes 100 to 131 in hex below: two valid keys that differ
    /// in every byte, one in each accepted form.
    /// </summary>
    private static readonly string KeyA = Convert.ToBase64String(Enumerable.Range(1, 32).Select(i => (byte)i).ToArray());
    private static readonly string KeyB = Convert.ToHexString(Enumerable.Range(100, 32).Select(i => (byte)i).ToArray());

    private readonly TempFolder _dir = new();
    /// <summary>
    /// Shared by the stores a test opens, so _log.Last() is the latest line from whichever store
    /// wrote last.
    /// </summary>
    private readonly List<string> _log = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Calling this again on the same folder plays the part of a restart: the new store knows only
    /// what is on disk. Without an argument it uses KeyA, so no key file comes into play.
    /// </summary>
    private PreferencesStore Open(string? key = null) => new(_dir.Path, "prefs", key ?? KeyA, _log.Add);

    /// <summary>
    /// Sets all the values and flushes once, so one call makes one save. Tests count on this: after
    /// two calls the main file holds the second state and the backup the first.
    /// </summary>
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
        // "empty" and "gone" tell a stored empty string from a missing key: the first must win
        // over the caller's default, the second must not.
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
        // A finished flush leaves no temporary file behind.
        Assert.False(File.Exists(reopened.TempPath));
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "truncated", "is not a preferences file (damaged or cut short)" },
        // Damage inside the sealed part fails as another key does: the two cannot be told apart.
        { "garbled", "is damaged or was written with another key" },
        { "empty", "is not a preferences file (damaged or cut short)" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_falls_back_to_the_previous_save_and_is_kept_aside(string damage, string problem)
    {
        var store = Open();
        Save(store, ("a", "first"));
        // Key "b" exists only in this save, so its absence after the reopen shows that the backup
        // was restored whole and not mixed with the damaged file.
        Save(store, ("a", "second"), ("b", "second"));
        var damagedBytes = Damage(store.FilePath, damage);

        var reopened = Open();

        Assert.Equal("first", reopened.GetString("a"));
        Assert.False(reopened.HasKey("b"));
        // Only the main file is moved aside; the backup could be read and stays in use.
        var aside = Assert.Single(reopened.KeptAside);
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
        Assert.Contains(_log, line => line.Contains($"{reopened.FilePath} {problem}; kept it as {aside} and restored the previous save"));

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
        // Three junk bytes at the temporary path look like a flush that died half-way, before it
        // replaced the main file.
        File.WriteAllBytes(store.TempPath, [1, 2, 3]);

        var reopened = Open();

        Assert.Equal("saved", reopened.GetString("a"));
        // The leftover is not taken for a save, so it is not kept aside either, and the next flush
        // must cope with it being there.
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
        // Neither file opens with KeyB, so there is nothing to restore. The list holds the main
        // file first and the backup second.
        Assert.Equal(2, wrong.KeptAside.Count);
        Assert.Equal(mainBytes, File.ReadAllBytes(wrong.KeptAside[0]));
        Assert.Equal(backupBytes, File.ReadAllBytes(wrong.KeptAside[1]));
        // The file was moved, not copied, so the main path stays empty until the next save.
        Assert.False(File.Exists(wrong.FilePath));

        Save(wrong, ("a", "new"));
        Assert.Equal(mainBytes, File.ReadAllBytes(wrong.KeptAside[0]));

        // The kept file still opens with the right key.
        File.Copy(wrong.KeptAside[0], Path.Combine(_dir.Path, "old.prefs"));
        // The store's name picks its file, so a copy called old.prefs opens as the store "old".
        Assert.Equal("second", new PreferencesStore(_dir.Path, "old", KeyA, _log.Add).GetString("a"));
    }

    [Fact]
    public void Going_back_to_the_right_key_keeps_every_file_aside_under_its_own_number_and_the_log_names_the_key()
    {
        Save(Open(KeyA), ("a", "good"));
        var good = File.ReadAllBytes(Path.Combine(_dir.Path, "prefs.prefs"));

        // This open moves the good file to prefs.prefs.unreadable-1; there is no backup yet after
        // a single save. The two saves that follow leave "wrong again" in the main file and
        // "wrong" in the backup.
        var wrong = Open(KeyB);
        Save(wrong, ("a", "wrong"));
        Save(wrong, ("a", "wrong again"));
        var right = Open(KeyA);

        // The return to KeyA moved both files written with KeyB. The main file took number 2, as 1
        // was in use, while the backup counts on its own and took 1.
        var kept = Directory.GetFiles(_dir.Path, "prefs.prefs*.unreadable-*").Order().ToArray();
        Assert.Equal(["prefs.prefs.bak.unreadable-1", "prefs.prefs.unreadable-1", "prefs.prefs.unreadable-2"], kept.Select(Path.GetFileName));
        Assert.Equal(good, File.ReadAllBytes(Path.Combine(_dir.Path, "prefs.prefs.unreadable-1")));
        Assert.False(right.HasKey("a"));
        var told = _log.Last();
        Assert.Contains("does not open with the key from the setting ROOKERY_PREFS_KEY: it is damaged or was written with another key", told);
        // The first entry is the main file moved by this last open, prefs.prefs.unreadable-2.
        Assert.Contains(right.KeptAside[0], told);
        // The player's data is in the file kept by the wrong-key run, not in the one kept now.
        Assert.Contains($"An earlier save kept as {Path.Combine(_dir.Path, "prefs.prefs.unreadable-1")} does open with this key", told);
        // The log may name the setting, but the key itself must not appear in any line.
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
        // One save has made no backup yet, so the path is free for a directory. The file put
        // inside keeps it from being removed or replaced as an empty directory could be.
        Directory.CreateDirectory(store.BackupPath);
        File.WriteAllText(Path.Combine(store.BackupPath, "in the way"), "");

        Save(store, ("a", "second"));
        Save(store, ("a", "third"));

        Assert.Equal("third", Open().GetString("a"));
        Assert.Contains(_log, line => line.Contains("Could not write the backup", StringComparison.Ordinal));
        // The failed backup must not leave a temporary file behind either.
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp"));
    }

    /// <summary>
    /// {0} stands for the test's folder, which is known only at run time. The whole message is
    /// compared, so its wording is fixed here.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "store is a folder", "Preferences file {0}/prefs.prefs is a directory, not a file." },
        { "key file is a folder", "Key file {0}/prefs.key is a directory, not a file." },
        { "backup is a folder behind a damaged store", "Backup {0}/prefs.prefs.bak is a directory, not a file." },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void Files_that_cannot_be_read_stop_the_open_and_nothing_is_written_over_them(string setup, string message)
    {
        // Opened without a key setting so that a key file exists for the second case to replace.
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
                // Three bytes make the main file unreadable as a save, which sends the open on to
                // the backup, and that is a directory.
                File.WriteAllBytes(seed.FilePath, [1, 2, 3]);
                Directory.CreateDirectory(seed.BackupPath);
                break;
        }
        // Taken after the setup and compared after the failed open, so a file moved, created or
        // rewritten in between would show.
        var before = Snapshot();

        // Recorded instead of asserted by type because either of two exception types will do; when
        // nothing is thrown, e is null and the assertion reports "it opened".
        var e = Record.Exception(() => new PreferencesStore(_dir.Path, "prefs", keySetting: null, _log.Add));

        Assert.True(e is IOException or UnauthorizedAccessException, e?.ToString() ?? "it opened");
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, _dir.Path), e!.Message);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// The second text leaves its bracket open because it is matched as part of a log line that
    /// goes on after it.
    /// </summary>
    public static TheoryData<string, string> UnreadableMainFiles => new()
    {
        { "directory", "is a directory, not a file" },
        { "link that loops", "cannot be read (Too many levels of symbolic links" },
    };

    /// <summary>Tests run as root here, where mode 000 does not stop a read: a directory and a link loop
    /// are what even root cannot read (the real game is started without root's overrides for mode 000).</summary>
    [Theory]
    [MemberData(nameof(UnreadableMainFiles))]
    public void A_main_file_that_cannot_be_read_gives_way_to_a_good_backup_and_is_kept_aside(string what, string problem)
    {
        var store = Open();
        Save(store, ("a", "first"));
        Save(store, ("a", "second"));
        // The path must be free before a directory or a link can be created there.
        File.Delete(store.FilePath);
        if (what == "directory")
        {
            Directory.CreateDirectory(store.FilePath);
            File.WriteAllText(Path.Combine(store.FilePath, "in the way"), "");
        }
        else
        {
            // The link points at itself, so following it never reaches a file.
            File.CreateSymbolicLink(store.FilePath, store.FilePath);
        }

        // A directory in the main file's place stops the open when there is no backup, as the test
        // of unusable folders shows. Here the good backup lets it go on.
        var reopened = Open();

        Assert.Equal("first", reopened.GetString("a"));
        var aside = Assert.Single(reopened.KeptAside);
        Assert.Equal(store.FilePath + ".unreadable-1", aside);
        // The odd entry is kept as it was: the directory still has its content, and the link is
        // still a link.
        Assert.True(what == "directory" ? File.Exists(Path.Combine(aside, "in the way")) : new FileInfo(aside).LinkTarget is not null);
        Assert.Contains(_log, line => line.Contains($"{store.FilePath} {problem}", StringComparison.Ordinal) &&
                                      line.Contains($"kept it as {aside} and restored the previous save", StringComparison.Ordinal));
        Save(reopened, ("a", "third"));
        Assert.Equal("third", Open().GetString("a"));
    }

    /// <summary>
    /// Each row names the file to replace, what to put there and the words expected in the log. 16
    /// MiB is 16,777,216 bytes, so the sparse file is one byte over the limit MakeOdd takes from
    /// PreferencesStore.MaxFileBytes.
    /// </summary>
    public static TheoryData<string, string, string> OddFiles => new()
    {
        { "store", "named pipe", "is a named pipe, not a file" },
        { "store", "link to /dev/zero", "is a device, not a file (through the link to /dev/zero)" },
        { "store", "sparse file of 16 MiB and a byte", "is 16,777,217 bytes long, far more than the game ever writes there" },
        { "backup", "named pipe", "is a named pipe, not a file" },
        { "backup", "link to /dev/zero", "is a device, not a file (through the link to /dev/zero)" },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void A_save_that_is_no_regular_file_is_kept_aside_unopened_and_the_store_goes_on(string which, string odd, string problem)
    {
        var store = Open();
        Save(store, ("a", "first"));
        Save(store, ("a", "second"));
        // For the backup cases the main file is garbled as well, since a readable main file would
        // give "second" and the odd backup would not matter.
        var path = which == "store" ? store.FilePath : store.BackupPath;
        if (which == "backup")
            Damage(store.FilePath, "garbled");
        File.Delete(path);
        MakeOdd(path, odd);

        var reopened = OpenWithoutBlocking(() => Open());

        // The store's odd file gives way to the backup; behind a damaged store an odd backup leaves defaults.
        Assert.Equal(which == "store" ? "first" : "", reopened.GetString("a"));
        Assert.Contains(path + ".unreadable-1", reopened.KeptAside);
        // File.Exists is true for a pipe or a device too, so this checks the move without opening
        // anything.
        Assert.True(File.Exists(path + ".unreadable-1"));
        if (odd.StartsWith("link", StringComparison.Ordinal))
            Assert.Equal("/dev/zero", new FileInfo(path + ".unreadable-1").LinkTarget);
        Assert.Contains(_log, line => line.Contains($"{path} {problem}", StringComparison.Ordinal) &&
                                      line.Contains(path + ".unreadable-1", StringComparison.Ordinal));
        // With the odd file out of the way, a save can write an ordinary file and a reopen can
        // read it.
        Save(reopened, ("a", "third"));
        Assert.Equal("third", Open().GetString("a"));
    }

    /// <summary>
    /// Two different causes that must give the same message, because a seal that fails does not
    /// tell which of them it was.
    /// </summary>
    public static TheoryData<string> ClosedFiles => new() { "both damaged inside", "both of another key" };

    [Theory]
    [MemberData(nameof(ClosedFiles))]
    public void Sealed_files_that_do_not_open_are_called_damaged_or_of_another_key_as_the_two_look_the_same(string setup)
    {
        var store = Open(KeyA);
        Save(store, ("a", "first"));
        Save(store, ("a", "second"));
        if (setup == "both damaged inside")
        {
            Damage(store.FilePath, "garbled");
            Damage(store.BackupPath, "garbled");
        }

        // The damaged files are opened with their own key, the untouched ones with another, and
        // neither the main file nor the backup opens in either case.
        var reopened = Open(setup == "both damaged inside" ? KeyA : KeyB);

        Assert.False(reopened.HasKey("a"));
        var told = _log.Last();
        Assert.Contains($"{reopened.FilePath} does not open with the key from the setting ROOKERY_PREFS_KEY: it is damaged or was written with another key", told);
        // The log must not favour one cause over the other.
        Assert.DoesNotContain("most likely", told);
        Assert.Contains($"kept, unchanged, as {reopened.KeptAside[0]} and {reopened.KeptAside[1]}", told);
    }

    /// <summary>
    /// Lists each entry in sorted order, files with their content in hex and directories by path
    /// alone, so two snapshots are equal only if names and bytes are. Use it only where there are
    /// no named pipes: File.Exists accepts them, and reading one would wait for a writer.
    /// </summary>
    private string Snapshot() => string.Join("\n", Directory.EnumerateFileSystemEntries(_dir.Path, "*", SearchOption.AllDirectories).Order()
        .Select(p => File.Exists(p) ? $"{p} {Convert.ToHexString(File.ReadAllBytes(p))}" : p));

    [Fact]
    public void Without_a_key_setting_a_key_file_is_made_once_readable_by_the_owner_only()
    {
        var store = new PreferencesStore(_dir.Path, "prefs", keySetting: null, _log.Add);
        Save(store, ("a", "kept"));
        var keyText = File.ReadAllText(store.KeyFilePath);

        // An empty setting counts as none, like null: the store finds the existing key file and
        // uses it without rewriting it.
        var reopened = new PreferencesStore(_dir.Path, "prefs", keySetting: "", _log.Add);

        Assert.Equal("kept", reopened.GetString("a"));
        Assert.Equal(keyText, File.ReadAllText(store.KeyFilePath));
        Assert.Equal(32, Convert.FromBase64String(keyText).Length);
        if (!OperatingSystem.IsWindows())
        {
            // The preferences file gets the same owner-only mode as the key file. Windows has no
            // such modes, so the check is skipped there.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.KeyFilePath));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.FilePath));
        }
    }

    /// <summary>
    /// The last text stops before the link's target, which lies in the test's folder and is known
    /// only at run time.
    /// </summary>
    public static TheoryData<string, string> DamagedKeyFiles => new()
    {
        { "not a key", "is not a key" },
        { "named pipe", "is a named pipe, not a file" },
        { "link to a named pipe", "is a named pipe, not a file (through the link to " },
    };

    [Theory]
    [MemberData(nameof(DamagedKeyFiles))]
    public void A_damaged_key_file_is_kept_aside_and_the_store_opens_with_defaults(string damage, string problem)
    {
        var store = new PreferencesStore(_dir.Path, "prefs", keySetting: null, _log.Add);
        Save(store, ("a", "old"));
        File.Delete(store.KeyFilePath);
        if (damage == "not a key")
            File.WriteAllText(store.KeyFilePath, "not a key");
        else if (damage == "named pipe")
            MakeOdd(store.KeyFilePath, "named pipe");
        else
        {
            // The pipe sits under another name and the key path only links to it, so the check has
            // to look at what the link leads to.
            MakeOdd(Path.Combine(_dir.Path, "elsewhere"), "named pipe");
            File.CreateSymbolicLink(store.KeyFilePath, Path.Combine(_dir.Path, "elsewhere"));
        }

        var reopened = OpenWithoutBlocking(() => new PreferencesStore(_dir.Path, "prefs", keySetting: null, _log.Add));

        // The old key is gone from its path, so the old save cannot be opened and the store starts
        // empty.
        Assert.False(reopened.HasKey("a"));
        var kept = Assert.Single(Directory.GetFileSystemEntries(_dir.Path, "prefs.key.unreadable-*"));
        Assert.Contains(_log, line => line.StartsWith($"Key file {store.KeyFilePath} {problem}", StringComparison.Ordinal) && line.Contains($"kept it as {kept}"));
        Assert.Single(reopened.KeptAside);
        // A new key was written to the usual path, so the next open has one to use.
        Assert.Equal(32, Convert.FromBase64String(File.ReadAllText(reopened.KeyFilePath)).Length);
    }

    /// <summary>Opens on another thread: a store that opened a named pipe would wait for a writer for ever.</summary>
    private static PreferencesStore OpenWithoutBlocking(Func<PreferencesStore> open)
    {
        // A failure inside open comes out of Wait wrapped in an AggregateException, so a test that
        // expects a certain exception should call the constructor directly.
        var opening = Task.Run(open);
        Assert.True(opening.Wait(TimeSpan.FromMinutes(1)), "the open is still waiting on the named pipe");
        return opening.Result;
    }

    /// <summary>
    /// The path must be free: mkfifo and the link call both fail on an existing entry, so callers
    /// delete the old file first.
    /// </summary>
    private static void MakeOdd(string path, string odd)
    {
        switch (odd)
        {
            case "named pipe":
                // The base library has no call that makes a named pipe, so this runs the Unix
                // command and checks its exit code, lest a test go on without its pipe.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // SetLength gives the file its size without writing any data, so the oversized
                // file is quick to make.
                using (var sparse = File.Create(path))
                    sparse.SetLength(PreferencesStore.MaxFileBytes + 1);
                break;
        }
    }

    /// <summary>
    /// Overwrites the file and returns the bytes written, so a test can check that the kept file
    /// holds exactly these.
    /// </summary>
    private static byte[] Damage(string path, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        // "truncated" keeps the first half, rounded down: 101 bytes become 50. "garbled" keeps the
        // length and changes only the third byte from the end; XOR with a non-zero value always
        // changes it. A file under three bytes would stay as it was.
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
