/*
 * Checks how SaveDataRepository loads its four records from a preferences store and writes them
 * back. Most tests use InMemoryPreferences, where Values can be filled by hand and Flushed shows
 * what a save wrote; the restart tests use the encrypted store in a temporary folder. Loading a
 * second repository from the same store, or from a reopened one, plays the next start of the game.
 * Text that cannot be used is kept under the record's key plus UnreadableSuffix while the record
 * starts from defaults, and repairs are logged. Repository and encrypted store report into the
 * same _log.
 */
using Rookery.Engine.Storage;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using static Rookery.Game.Persistence.SaveDataRepository;

namespace Rookery.Game.Tests.Persistence;

public sealed class SaveDataRepositoryTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _log = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Folder, name and key are the same on every call, so a second store reads back what an
    /// earlier one flushed.
    /// </summary>
    private PreferencesStore OpenStore() => new(_dir.Path, "prefs", RecordSamples.TestKey, _log.Add);

    /// <summary>
    /// The records are filled by Load, so tests get their repository here. Calling it twice on one
    /// store gives two independent repositories, the later one seeing what the earlier one saved.
    /// </summary>
    private SaveDataRepository Loaded(IPreferencesStore store)
    {
        var repository = new SaveDataRepository(store, _log.Add);
        repository.Load();
        return repository;
    }

    [Fact]
    public void A_first_start_has_default_records_and_its_first_save_writes_all_four()
    {
        var store = new InMemoryPreferences();
        var repository = Loaded(store);

        Assert.True(repository.userData.isFirstBoot);
        Assert.Equal(0, repository.userData.remainingPlayCount);
        Assert.True(repository.configData.GetAudioSetting().isPlayBGM);
        Assert.Empty(repository.commonData.flags);
        Assert.False(repository.continueData!.canContinue);
        Assert.Equal(0, repository.tempraryData.successivePlay);
        Assert.Empty(_log);

        Assert.True(repository.Save());

        // Four records go out in a single flush, not one flush each.
        Assert.Equal(1, store.FlushCount);
        Assert.Equal(UserData.ToJson(new UserData()), store.Flushed[UserDataKey]);
        Assert.Equal(ConfigData.ToJson(new ConfigData()), store.Flushed[ConfigDataKey]);
        // The empty continue record is not a plain default: it holds the seed supply of the
        // player's next game. For a new player that is day 0 with the first four species and the
        // first-boot timing.
        var firstGameSupply = new UsedSeedSelector(0, [SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, SeedType.King], isFirstBoot: true);
        Assert.Equal(ContinueData.ToJson(new ContinueData(firstGameSupply)), store.Flushed[ContinueDataKey]);
        Assert.Equal("""{"flags":{}}""", store.Flushed[CommonDataKey]);
    }

    /// <summary>
    /// All three texts are valid JSON objects, so parsing alone does not reject them. They are
    /// refused because their keys do not belong to the record they are stored under.
    /// </summary>
    public static TheoryData<string, string, string> MisfitRecords => new()
    {
        { "user and configuration swapped", UserDataKey, ConfigData.ToJson(new ConfigData()) },
        { "configuration holding the user's text", ConfigDataKey, UserData.ToJson(new UserData()) },
        { "a junk object", CommonDataKey, """{"hello":"world","n":3}""" },
    };

    [Theory]
    [MemberData(nameof(MisfitRecords))]
    public void A_record_that_reads_but_does_not_fit_is_kept_aside_and_logged(string what, string key, string text)
    {
        var store = new InMemoryPreferences();
        store.Values[key] = text;

        var repository = Loaded(store);
        repository.Save();

        Assert.Equal(text, store.Flushed[key + UnreadableSuffix]);
        Assert.Contains(_log, line => line.Contains($"Saved record {key} does not fit", StringComparison.Ordinal));
        // Holds in each case: the user record is either the misfit, now replaced by defaults, or
        // was never stored.
        Assert.Equal(UserData.ToJson(new UserData()), store.Flushed[UserDataKey]);
        Assert.NotEqual(text, store.Flushed[key]);
        // The description only labels the case in the test list. The discard counts as a use of
        // the parameter.
        _ = what;
    }

    [Fact]
    public void Counts_below_zero_are_set_to_zero_on_load_and_logged()
    {
        var store = new InMemoryPreferences();
        store.Values[UserDataKey] = """
            {"exp": -5, "bestScore": -1, "finishCount": -2, "remainingPlayCount": -3, "remainingWaitTime": -40.0,
             "dictionaryDiscoverd": {"Adeliae": [-1, 2, 0, 0, 0, 0, 0, 0, 0]}}
            """;

        // A negative number is repaired in place and does not make the record unreadable, so the
        // valid 2 beside the -1 survives.
        var user = Loaded(store).userData;

        Assert.Equal((0, 0, 0, 0, 0f), (user.exp, user.bestScore, user.finishCount, user.remainingPlayCount, user.remainingWaitTime));
        Assert.Equal([0, 2, 0, 0, 0, 0, 0, 0, 0], user.dictionaryDiscoverd[SeedType.Adeliae]);
        // The log line names the field, the old value and the new one.
        Assert.Contains(_log, line => line.Contains("remainingPlayCount was -3; set to 0", StringComparison.Ordinal));
    }

    [Fact]
    public void Pushing_and_deleting_the_snapshot_each_save_all_records()
    {
        var store = new InMemoryPreferences();
        var repository = Loaded(store);
        repository.userData.AddExp(300);

        repository.PushContinueData(RecordSamples.Continue());
        // No Save is called here: pushing the snapshot has already written it, along with the
        // experience added before.
        Assert.True(Loaded(store).continueData!.canContinue);
        Assert.Contains("\"exp\": 300", store.Flushed[UserDataKey]);

        repository.DeleteContinueData();
        // After deleting, the running repository has no continue record at all, whereas a freshly
        // loaded one gets an empty record that cannot be continued.
        Assert.Null(repository.continueData);
        Assert.Equal("", store.Flushed[ContinueDataKey]);
        Assert.False(Loaded(store).continueData!.canContinue);
        // One flush for the push and one for the delete. The three loads add none.
        Assert.Equal(2, store.FlushCount);
    }

    [Fact]
    public void A_game_in_progress_survives_a_restart_of_the_encrypted_store()
    {
        var repository = Loaded(OpenStore());
        var user = RecordSamples.User();
        repository.userData.AddExp(user.exp);
        repository.configData.GetEggSelectSetting().SetSelectIndex(2);
        repository.commonData.RaiseFlag("gentoo");
        // Pushing comes last because it is the only save in this test, and it has to carry the
        // three changes above it.
        repository.PushContinueData(RecordSamples.Continue(width: 5));

        var restarted = Loaded(OpenStore());

        // Comparing the JSON covers each stored field of the record without listing them.
        Assert.Equal(UserData.ToJson(repository.userData), UserData.ToJson(restarted.userData));
        Assert.Equal(2, restarted.configData.GetEggSelectSetting().eggSelectedIndex);
        Assert.True(restarted.commonData.ValidFlag("gentoo"));
        Assert.Equal(ContinueData.ToJson(repository.continueData), ContinueData.ToJson(restarted.continueData));
        Assert.True(restarted.continueData!.continueFieldData.FitsBoard(5));
    }

    [Theory]
    [InlineData(true, 0, new[] { SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, SeedType.King }, 10)]
    [InlineData(false, 2, new[] { SeedType.Hige, SeedType.King, SeedType.Macaroni, SeedType.Gentoo }, 6)]
    public void With_no_snapshot_stored_the_empty_record_holds_the_seed_supply_a_new_game_of_this_player_would_get(
        bool firstBoot, int window, SeedType[] seeds, int thirdSpeciesDay)
    {
        var store = new InMemoryPreferences();
        var before = Loaded(store);
        if (!firstBoot)
            before.userData.FinishedTutrial();
        before.configData.GetEggSelectSetting().SetSelectIndex(window);
        // Deleting also saves, so the flag and the window must be set before it for the second
        // repository to see them.
        before.DeleteContinueData();

        var repository = Loaded(store);
        var supply = repository.continueData!.continueFieldData.seedSelector;

        Assert.False(repository.continueData.canContinue);
        Assert.Equal(seeds, supply.usedSeeds);
        Assert.Equal(thirdSpeciesDay, supply.thirdPenguinAppearTurn);
        Assert.Equal(0, supply.day);
        Assert.Equal(2, supply.canUsedSeeds);

        repository.Save();
        var written = store.Flushed[ContinueDataKey];
        // Loading the empty record and saving it again must reproduce the same text, so building
        // the supply may not put anything random into what is written.
        Loaded(store).Save();
        Assert.Equal(written, store.Flushed[ContinueDataKey]);
    }

    /// <summary>
    /// Covers text that is no JSON at all, text cut off midway, and valid JSON with a value of the
    /// wrong kind or, as with 1e40, out of range.
    /// </summary>
    public static TheoryData<string, string> UnreadableRecords => new()
    {
        { UserDataKey, "{\"exp\": 12, \"bestScore\": " },
        { UserDataKey, "{\"exp\": \"twelve\"}" },
        { UserDataKey, "{\"exp\": 1e40}" },
        { ConfigDataKey, "[true, false]" },
        { ConfigDataKey, "{\"seedSelectedSetting\": {\"eggReleases\": 3}}" },
        { ContinueDataKey, "{\"canContinue\": true, \"continueFieldData\": {\"fieldsData\": [{\"index\": 5}]}}" },
        { ContinueDataKey, "\u0000\u0001garbage" },
        { CommonDataKey, "{\"flags\": {\"macaroni\": \"yes\"}}" },
    };

    [Theory]
    [MemberData(nameof(UnreadableRecords))]
    public void An_unreadable_record_starts_from_its_defaults_and_its_text_is_kept_through_the_next_save(string key, string text)
    {
        var store = OpenStore();
        // All four records first get values that differ from the defaults, so the checks below can
        // tell a record that was reset from one that was kept.
        var good = Loaded(store);
        good.userData.AddExp(500);
        good.commonData.RaiseFlag("eggSelect");
        good.configData.GetAudioSetting().SwitchSESetting(false);
        good.PushContinueData(RecordSamples.Continue());
        // Writes past the repository, so that exactly one record is bad on disk.
        store.SetString(key, text);
        store.Flush();

        var repository = Loaded(OpenStore());

        Assert.Contains(_log, line => line.Contains(key) && line.Contains("unreadable"));
        Assert.Equal(key == UserDataKey ? 0 : 500, repository.userData.exp);
        // Sound effects are on by default and were switched off above. They are still off unless
        // the configuration was the damaged record; the other three checks follow the same
        // pattern.
        Assert.Equal(key != ConfigDataKey, !repository.configData.GetAudioSetting().isPlaySE);
        Assert.Equal(key != ContinueDataKey, repository.continueData!.canContinue);
        Assert.Equal(key != CommonDataKey, repository.commonData.ContainsFlag("eggSelect"));

        Assert.True(repository.Save());
        // The list still holds the complaint from the load above. Once it is cleared, the last
        // load must add nothing, since the key now holds good defaults and the bad text lies under
        // its own key.
        _log.Clear();
        var reopened = OpenStore();
        Assert.Equal(text, reopened.GetString(key + UnreadableSuffix));
        Loaded(reopened);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_second_unreadable_text_does_not_replace_the_first_one_kept()
    {
        var store = new InMemoryPreferences();
        store.SetString(CommonDataKey, "{first");
        // Saving puts defaults under the key, so the first bad text now exists only in its kept
        // copy.
        Loaded(store).Save();
        store.SetString(CommonDataKey, "{second");

        // The copy is made during Load, so no save is needed before looking for it.
        Loaded(store);

        Assert.Equal("{first", store.GetString(CommonDataKey + UnreadableSuffix));
        Assert.Equal("{second", store.GetString(CommonDataKey + UnreadableSuffix + ".2"));
    }

    [Fact]
    public void Repairs_made_while_reading_are_logged()
    {
        var store = new InMemoryPreferences();
        store.SetString(UserDataKey, """{"dictionaryDiscoverd": {"King": [1]}}""");
        store.SetString(ConfigDataKey, """{"seedSelectedSetting": {"eggSelectedIndex": 9}}""");

        var repository = Loaded(store);

        // The short King list is padded from one entry to nine, and window start 9 is clamped to
        // 2. The messages come from the reading code, and each log line also names the record's
        // key.
        Assert.Equal(9, repository.userData.dictionaryDiscoverd[SeedType.King].Count);
        Assert.Equal(2, repository.configData.GetEggSelectSetting().eggSelectedIndex);
        Assert.Contains(_log, line => line.Contains(UserDataKey) && line.Contains("King"));
        Assert.Contains(_log, line => line.Contains(ConfigDataKey) && line.Contains("clamped"));
    }

    [Fact]
    public void A_store_that_cannot_be_written_reports_the_failed_save_and_the_next_save_catches_up()
    {
        var store = new InMemoryPreferences { FailFlush = true };
        var repository = Loaded(store);
        repository.userData.AddExp(42);

        // A failed flush comes back as false and a log line, not as an exception. The records stay
        // in memory, so the next save can write the 42 with no further change.
        Assert.False(repository.Save());
        Assert.Contains(_log, line => line.Contains("No space left"));

        store.FailFlush = false;
        Assert.True(repository.Save());
        Assert.Contains("\"exp\": 42", store.Flushed[UserDataKey]);
    }
}
