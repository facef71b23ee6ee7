/*
 * Feeds JSON to the FromJson methods of the user, configuration and continue records and checks
 * the objects that come out: defaults for absent keys, repaired lists, clamped indexes, and
 * whether a stored board fits. Some texts are written by hand to hold exactly one oddity, while
 * others come from RecordSamples and go through ToJson first. Two tests skip JSON and drive a
 * fresh ConfigData, whose releases and toggles follow rules of their own. No store takes part and
 * the tests share no state, so each one builds the record it needs.
 */
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;

namespace Rookery.Game.Tests.Persistence;

public class RecordReadingTests
{
    [Fact]
    public void Keys_the_text_lacks_keep_the_constructor_defaults()
    {
        // suspendDate is present but null, and it must end up with the constructor default just as
        // an absent key would, not as null.
        var user = UserData.FromJson("""{"exp": 5, "suspendDate": null}""");
        // Only one key of one nested setting is given. Its sibling isPlayBGM and the settings
        // objects left out altogether must still get their defaults, so defaults apply at each
        // depth.
        var config = ConfigData.FromJson("""{"audioSetting": {"isPlaySE": false}}""");

        Assert.Equal(5, user.exp);
        Assert.Equal("", user.suspendDate);
        Assert.True(user.isFirstBoot);
        Assert.All(UserData.Species, s => Assert.Equal(new int[9], user.dictionaryDiscoverd[s]));
        Assert.True(config.GetAudioSetting().isPlayBGM);
        Assert.False(config.GetAudioSetting().isPlaySE);
        // One flag for each species in SeedType order. The last two, Macaroni and Gentoo, start
        // unreleased.
        Assert.Equal([true, true, true, true, false, false], config.GetEggSelectSetting().eggReleases);
        Assert.True(config.GetGameSetting().showExpSign);
    }

    [Fact]
    public void Species_lists_are_padded_to_nine_missing_species_filled_and_strangers_dropped()
    {
        var problems = new List<string>();
        // Each entry is a different case: Gentoo is too short, Rough is no species of the record,
        // Emperor is null, Adeliae has one entry too many, and Macaroni is missing.
        const string stored = """
            {"dictionaryDiscoverd": {"Gentoo": [4, 0, 2], "Rough": [1], "Emperor": null,
                                     "Adeliae": [1, 1, 1, 1, 1, 1, 1, 1, 1, 7]}}
            """;

        var user = UserData.FromJson(stored, problems.Add);

        // Matching the keys against Species shows both repairs at once: Rough is gone and Macaroni
        // has been added.
        Assert.Equal(UserData.Species, user.dictionaryDiscoverd.Keys);
        Assert.Equal([4, 0, 2, 0, 0, 0, 0, 0, 0], user.dictionaryDiscoverd[SeedType.Gentoo]);
        Assert.Equal(new int[9], user.dictionaryDiscoverd[SeedType.Emperor]);
        Assert.Equal(new int[9], user.dictionaryDiscoverd[SeedType.Macaroni]);
        // Lists are padded up to nine but not cut down to it, so the tenth entry survives, and no
        // problem is reported for it below.
        Assert.Equal(10, user.dictionaryDiscoverd[SeedType.Adeliae].Count);
        Assert.Equal(2, user.GetPenguinHarvestData(SeedType.Gentoo, 2));
        // Slot 8 exists only because of the padding: the stored list ended at slot 2. The harvest
        // raises it from 0 to 1.
        user.HarvestPenguin(SeedType.Gentoo, 8);
        Assert.Equal(1, user.GetPenguinHarvestData(SeedType.Gentoo, 8));
        Assert.Contains(problems, p => p.Contains("Rough"));
        Assert.Contains(problems, p => p.Contains("Gentoo"));
        Assert.Contains(problems, p => p.Contains("Emperor"));
        Assert.DoesNotContain(problems, p => p.Contains("Adeliae"));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(int.MaxValue, 2)]
    public void A_stored_egg_window_start_is_clamped_to_the_windows_there_are(int stored, int expected)
    {
        // With three dollar signs only triple braces open a value, so the single and double braces
        // of the JSON stay literal.
        var config = ConfigData.FromJson($$$"""{"seedSelectedSetting": {"eggSelectedIndex": {{{stored}}}}}""");
        var egg = config.GetEggSelectSetting();

        Assert.Equal(expected, egg.eggSelectedIndex);
        // The window is a run of consecutive SeedType values: start 2 gives 2, 3, 4 and 5, which
        // are Hige, King, Macaroni and Gentoo.
        Assert.Equal(Enumerable.Range(expected, 4).Select(i => (SeedType)i), egg.GetSelectedSeeds());
    }

    [Fact]
    public void A_short_egg_release_array_reads_the_late_species_as_released_and_is_never_written_past()
    {
        var egg = ConfigData.FromJson("""{"seedSelectedSetting": {"eggReleases": [true, true, true, true]}}""").GetEggSelectSetting();

        Assert.True(egg.macaroniEggRelease);
        Assert.True(egg.gentooEggRelease);
        Assert.Equal(2, egg.maxIndex);
        // Both writes aim past the end of the array. They must neither throw nor lengthen it, and
        // Macaroni still reads as released afterwards, so maxIndex stays 2.
        egg.macaroniEggRelease = false;
        egg.ReleaseGentooEgg();
        Assert.Equal(4, egg.eggReleases.Length);
        Assert.Equal(2, egg.maxIndex);
    }

    [Fact]
    public void Releases_decide_the_highest_window_start()
    {
        var egg = new ConfigData().GetEggSelectSetting();
        Assert.Equal(0, egg.maxIndex);
        egg.ReleaseGentooEgg();
        Assert.Equal(1, egg.maxIndex);
        egg.ReleaseMacaroniEgg();
        Assert.Equal(2, egg.maxIndex);
        egg.SetSelectIndex(5);
        Assert.Equal(2, egg.eggSelectedIndex);
    }

    [Fact]
    public void Toggles_fire_their_change_event_with_the_new_value()
    {
        var game = new ConfigData().GetGameSetting();
        var seen = new List<(string, bool)>();
        game.showExpSignListener.AddListener(v => seen.Add(("sign", v)));
        game.smallPenguinListener.AddListener(v => seen.Add(("small", v)));

        game.ToggleShowExpSign();
        game.TogglePenguinSize();
        game.TogglePenguinSize();

        // showExpSign starts as true, so its first toggle reports false, while the size flag
        // starts as false and goes to true and back. One shared list also proves that each
        // listener hears its own event only, in the order of the calls.
        Assert.Equal([("sign", false), ("small", true), ("small", false)], seen);
    }

    [Fact]
    public void A_tile_read_from_a_bare_rock_entry_takes_the_tile_defaults()
    {
        // Type 7 is Rough. The entry has no experience, positions, colour or rock turn, and the
        // snapshot has no player data, so all of these must come from defaults and not be null.
        var data = ContinueData.FromJson("""{"canContinue": true, "continueFieldData": {"fieldsData": [{"seedType": 7, "level": 0}]}}""");
        var tile = data.continueFieldData[0];

        Assert.True(data.canContinue);
        Assert.Equal(SeedType.Rough, tile.seedType);
        Assert.Equal(0, tile.exp);
        Assert.Equal(new FieldIndex(0, 0), tile.index);
        Assert.Equal(new FieldIndex(0, 0), tile.prevIndex);
        Assert.Equal(PenguinField.Color.White, tile.color);
        Assert.Equal(0, tile.roughTurn);
        Assert.Equal(0, data.continuePlayerData.score);
    }

    [Fact]
    public void A_stored_seed_supply_keeps_its_values_under_a_fresh_generator()
    {
        var sample = RecordSamples.Continue();
        var written = ContinueData.ToJson(sample);
        // The sample's own selector is kept so that its generator can be compared with the one
        // made on reading.
        var stored = sample.continueFieldData.seedSelector;

        var selector = ContinueData.FromJson(written).continueFieldData.seedSelector;

        Assert.Equal(42, selector.day);
        Assert.Equal([SeedType.Hige, SeedType.King, SeedType.Macaroni, SeedType.Gentoo], selector.usedSeeds);
        Assert.Equal(3, selector.canUsedSeeds);
        Assert.Equal(6, selector.thirdPenguinAppearTurn);
        Assert.Equal(100, selector.fourthPenguinAppearTurn);
        Assert.Equal(30, selector.maxExpIncreaseTurn);
        Assert.Equal([5, -1, -1, -1, -1], selector.expTable[4]);
        // Nothing is asserted on this call, so it can fail the test only by throwing.
        selector.Validate();
        var draws = Enumerable.Range(0, 4).Select(_ => selector.random.Next()).ToArray();
        // The generator's state does not come back with the record. Four draws are compared rather
        // than one, so a single chance match cannot fail the test.
        Assert.NotEqual(Enumerable.Range(0, 4).Select(_ => stored.random.Next()).ToArray(), draws);
        // canUsedSeeds is 3, so a draw may give Hige, King or Macaroni, but not yet Gentoo in the
        // fourth place.
        Assert.Contains(selector.GetSeed(), selector.usedSeeds[..3]);
    }

    [Fact]
    public void The_harvest_tally_is_read_back_through_its_constructor_in_order()
    {
        var written = ContinueData.ToJson(RecordSamples.Continue(harvested: 3));

        var harvest = ContinueData.FromJson(written).continueHarvestData;

        // The counts differ from entry to entry, so a list read back in another order would be
        // noticed.
        Assert.Equal([0, 1, 2], harvest.harvestsData.Select(h => h.count));
        Assert.Equal(3, harvest.counter.harvestCount);
        var first = harvest.counter.harvestPenguins[0];
        Assert.Equal((SeedType.Adeliae, 1, HarvestPenguinMoveType.Walk, 2), (first.type, first.level, first.moveType, first.count));
        Assert.Equal(HarvestPenguinMoveType.Swim, harvest.counter.harvestPenguins[1].moveType);
    }

    /// <summary>
    /// The first value is both the label of the case and the key of the two switches in the test. A
    /// name that matches no branch leaves the 25 good tiles as they are, which is intended for the
    /// rows that change only the width.
    /// </summary>
    public static TheoryData<string, int, bool> Boards => new()
    {
        { "a full 5 x 5 board", 5, true },
        { "a board of another width", 4, false },
        { "a missing tile", 5, false },
        { "a wildcard tile", 5, false },
        { "a level past 13", 5, false },
        { "a null tile", 5, false },
        { "a negative experience", 5, false },
        { "a seed supply opening five species", 5, false },
        { "a seed supply offering a rock", 5, false },
        { "no width", 0, false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Only_a_snapshot_that_fills_the_board_with_known_tiles_fits_it(string board, int width, bool fits)
    {
        // Tiles are laid row by row and the species cycle through 0 to 5. Tile 7, for example,
        // gets species 1 at x 2, y 1.
        var tiles = Enumerable.Range(0, 25)
            .Select(i => $$$"""{"seedType": {{{i % 6}}}, "level": 6, "index": {"x": {{{i % 5}}}, "y": {{{i / 5}}}}}""")
            .ToList();
        switch (board)
        {
            case "a missing tile": tiles.RemoveAt(24); break;
            case "a wildcard tile": tiles[3] = """{"seedType": 6, "level": 1}"""; break;
            case "a level past 13": tiles[3] = """{"seedType": 1, "level": 14}"""; break;
            // This puts a JSON null into the array. Reading has to survive it, because the refusal
            // is expected from FitsBoard and not from FromJson.
            case "a null tile": tiles[3] = "null"; break;
            case "a negative experience": tiles[3] = """{"seedType": 1, "level": 1, "exp": -3}"""; break;
        }
        // The text is spliced in behind the tile array, hence the leading comma. Keys the supply
        // does not name take their defaults, so each case spoils one value only.
        var supply = board switch
        {
            "a seed supply opening five species" => """, "seedSelector": {"canUsedSeeds": 5}""",
            "a seed supply offering a rock" => """, "seedSelector": {"usedSeeds": [0, 1, 7, 3]}""",
            _ => "",
        };

        var data = ContinueData.FromJson($$$"""{"canContinue": true, "continueFieldData": {"fieldsData": [{{{string.Join(",", tiles)}}}]{{{supply}}}}}""");

        Assert.Equal(fits, data.continueFieldData.FitsBoard(width));
        // Index 24 is the last tile, at x 4, y 4, so this checks that positions and order survive
        // the reading.
        if (board == "a full 5 x 5 board")
            Assert.Equal(new FieldIndex(4, 4), data.continueFieldData[24].index);
    }
}
