/*
 * Pins the exact JSON text in which the user, config, common and continue records are stored.
 * Goldens pairs the text each record writes now with a hand-kept expected text; one theory
 * compares the two, and another reads the written text back and writes it again. The last tests
 * cover empty and null input, which must give default records. A change to a key, its order or its
 * number format fails here, and would also affect games already saved in this form.
 */
using Rookery.Game.Persistence;
using static Rookery.Game.Tests.Persistence.RecordSamples;

namespace Rookery.Game.Tests.Persistence;

public class RecordJsonTests
{
    /// <summary>
    /// One counter for each of a species' nine picture-book levels.
    /// </summary>
    private const string NineZeros = "[0,0,0,0,0,0,0,0,0]";

    /// <summary>
    /// Starts with isFirstBoot true and an empty suspendDate. The wait time is a float and is
    /// written 0.0, unlike the integer counters.
    /// </summary>
    private const string DefaultUser =
        """{"exp":0,"bestScore":0,"bestHarvest":0,"totalScore":0,"totalHarvest":0,"finishCount":0,"remainingPlayCount":0,"remainingWaitTime":0.0,"suspendDate":"","dictionaryDiscoverd":{"Adeliae":"""
        + NineZeros + ",\"Emperor\":" + NineZeros + ",\"Hige\":" + NineZeros + ",\"King\":" + NineZeros + ",\"Macaroni\":" + NineZeros + ",\"Gentoo\":" + NineZeros
        + """},"isFirstBoot":true,"isShowReviewButton":false}""";

    /// <summary>
    /// The outcome of RecordSamples.User: the two Emperor harvests sit in the first slot, the
    /// Gentoo one at level 8 in the last, and finishing the tutorial has turned isFirstBoot to
    /// false.
    /// </summary>
    private const string SampleUser =
        """{"exp":27346,"bestScore":12000,"bestHarvest":14,"totalScore":0,"totalHarvest":40,"finishCount":2,"remainingPlayCount":3,"remainingWaitTime":119.5,"suspendDate":"2026/01/02 03:04:05","dictionaryDiscoverd":{"Adeliae":"""
        + NineZeros + ""","Emperor":[2,0,0,0,0,0,0,0,0],"Hige":""" + NineZeros + ",\"King\":" + NineZeros + ",\"Macaroni\":" + NineZeros
        + ""","Gentoo":[0,0,0,0,0,0,0,0,1]},"isFirstBoot":false,"isShowReviewButton":true}""";

    // The one golden written out in full, to pin the indented layout itself.
    private const string DefaultConfig = """
        {
          "audioSetting": {
            "isPlayBGM": true,
            "isPlaySE": true
          },
          "seedSelectedSetting": {
            "eggSelectedIndex": 0,
            "eggReleases": [
              true,
              true,
              true,
              true,
              false,
              false
            ]
          },
          "gameSetting": {
            "showExpSign": true,
            "smallPenguin": false
          }
        }
        """;

    /// <summary>
    /// Differs from the defaults in four places: music off, egg index 1, the fifth release,
    /// Macaroni's, now true, and small penguins on.
    /// </summary>
    private const string SampleConfig =
        """{"audioSetting":{"isPlayBGM":false,"isPlaySE":true},"seedSelectedSetting":{"eggSelectedIndex":1,"eggReleases":[true,true,true,true,true,false]},"gameSetting":{"showExpSign":true,"smallPenguin":true}}""";

    // A record made on its own knows no player: its supply is the parameterless one, the first window
    // of a game after the first. The repository makes the player's own (see its tests).
    private const string DefaultSelector =
        """{"day":0,"usedSeeds":[0,1,2,3],"canUsedSeeds":2,"random":{},"expTable":[[1,1,1,1,1],[2,2,2,2,-1],[3,3,3,-1,-1],[4,4,-1,-1,-1],[5,-1,-1,-1,-1]],"maxExpIncreaseTurn":30,"thirdPenguinAppearTurn":6,"fourthPenguinAppearTurn":100}""";

    /// <summary>
    /// Even with nothing to continue, every nested record is written out with empty lists, and
    /// canContinue is false.
    /// </summary>
    private const string DefaultContinue =
        """{"canContinue":false,"continuePlayerData":{"score":0,"day":0,"breakItemQuantity":0,"shuffleItemQuantity":0,"haveWatchedAds":false},"continueFieldData":{"fieldsData":[],"seedSelector":"""
        + DefaultSelector + """},"continueHarvestData":{"harvestsData":[],"counter":{"harvestPenguins":[]}}}""";

    /// <summary>
    /// The outcome of RecordSamples.Continue with its defaults. Enums are stored as numbers: the
    /// tiles alternate between 5, Gentoo, and 7, Rough. Day 42 lies between the third-penguin turn,
    /// 6, and the fourth, 100, so canUsedSeeds is 3 where day 0 gives 2. The generator is written
    /// as an empty object, so neither its seed nor its position is in the text.
    /// </summary>
    private const string SampleContinue =
        """{"canContinue":true,"continuePlayerData":{"score":12345,"day":42,"breakItemQuantity":1,"shuffleItemQuantity":2,"haveWatchedAds":true},"continueFieldData":{"fieldsData":["""
        + """{"seedType":5,"level":7,"exp":40,"index":{"x":0,"y":0},"prevIndex":{"x":0,"y":1},"color":2,"roughTurn":-1},"""
        + """{"seedType":7,"level":0,"exp":0,"index":{"x":1,"y":0},"prevIndex":{"x":1,"y":0},"color":1,"roughTurn":4},"""
        + """{"seedType":7,"level":0,"exp":0,"index":{"x":0,"y":1},"prevIndex":{"x":0,"y":1},"color":1,"roughTurn":4},"""
        + """{"seedType":5,"level":7,"exp":40,"index":{"x":1,"y":1},"prevIndex":{"x":1,"y":2},"color":2,"roughTurn":-1}]"""
        + ""","seedSelector":{"day":42,"usedSeeds":[2,3,4,5],"canUsedSeeds":3,"random":{},"expTable":[[1,1,1,1,1],[2,2,2,2,-1],[3,3,3,-1,-1],[4,4,-1,-1,-1],[5,-1,-1,-1,-1]],"maxExpIncreaseTurn":30,"thirdPenguinAppearTurn":6,"fourthPenguinAppearTurn":100}}"""
        + ""","continueHarvestData":{"harvestsData":[{"seedType":0,"level":1,"count":0},{"seedType":0,"level":1,"count":1}]"""
        + ""","counter":{"harvestPenguins":[{"type":0,"level":1,"moveType":1,"count":2},{"type":1,"level":3,"moveType":4,"count":1}]}}}""";

    /// <summary>
    /// The word before the comma in each label is also used by the second theory to choose the
    /// reader, so it must stay one of these four. Common records are compared in compact form and
    /// the others indented.
    /// </summary>
    public static TheoryData<string, string, string> Goldens => new()
    {
        { "user, defaults", UserData.ToJson(new UserData()), Indent(DefaultUser) },
        { "user, in play", UserData.ToJson(User()), Indent(SampleUser) },
        { "config, defaults", ConfigData.ToJson(new ConfigData()), DefaultConfig },
        { "config, changed", ConfigData.ToJson(Config()), Indent(SampleConfig) },
        { "common, defaults", CommonData.ToJson(new CommonData()), """{"flags":{}}""" },
        { "common, flags", CommonData.ToJson(Common()), """{"flags":{"eggSelect":true,"macaroni":false}}""" },
        { "continue, empty record", ContinueData.ToJson(new ContinueData()), Indent(DefaultContinue) },
        { "continue, game in progress", ContinueData.ToJson(Continue()), Indent(SampleContinue) },
    };

    [Theory]
    [MemberData(nameof(Goldens))]
    public void Records_are_written_exactly_as_stored(string record, string written, string golden)
    {
        // Line ends are made equal first, since those of a raw string come from the source file
        // and those of the JSON from the writer.
        Assert.True(golden.ReplaceLineEndings("\n") == written.ReplaceLineEndings("\n"), $"{record}:\n{written}");
    }

    [Theory]
    [MemberData(nameof(Goldens))]
    public void Reading_a_written_record_and_writing_it_again_gives_the_same_text(string record, string written, string golden)
    {
        // The theory shares its rows with the test above and has to accept the golden, though only
        // the written text matters here.
        _ = golden;
        // "continue, empty record" gives "continue", which lands in the default branch, as would
        // any label with an unknown first word.
        var again = record.Split(',')[0] switch
        {
            "user" => UserData.ToJson(UserData.FromJson(written)),
            "config" => ConfigData.ToJson(ConfigData.FromJson(written)),
            "common" => CommonData.ToJson(CommonData.FromJson(written)),
            _ => ContinueData.ToJson(ContinueData.FromJson(written)),
        };

        Assert.Equal(written, again);
    }

    [Fact]
    public void No_continue_record_is_stored_as_the_empty_text_and_the_empty_text_reads_as_nothing_to_continue()
    {
        // A missing record becomes the empty text, yet reading that text gives a usable record
        // rather than null, and writing it again gives the full default JSON instead of the empty
        // text.
        Assert.Equal("", ContinueData.ToJson(null));

        var read = ContinueData.FromJson("");

        Assert.False(read.canContinue);
        Assert.Equal(0, read.continueFieldData.Count);
        Assert.Equal(0, read.continueHarvestData.counter.harvestCount);
        Assert.Equal(Indent(DefaultContinue), ContinueData.ToJson(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    public void An_empty_stored_text_gives_each_default_record(string text)
    {
        Assert.Equal(UserData.ToJson(new UserData()), UserData.ToJson(UserData.FromJson(text)));
        Assert.Equal(ConfigData.ToJson(new ConfigData()), ConfigData.ToJson(ConfigData.FromJson(text)));
        Assert.Equal("""{"flags":{}}""", CommonData.ToJson(CommonData.FromJson(text)));
    }
}
