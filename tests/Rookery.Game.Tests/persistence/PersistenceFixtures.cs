/*
 * Builds sample user, config, common and continue records by calling the operations the game's own
 * classes offer, so their state is reached rather than written into fields. RecordJsonTests
 * serialises these samples and compares them with golden texts, so a value changed here has to
 * change there too. Indent serves the same tests by turning a compact golden text into the
 * indented layout the records are compared in.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;

namespace Rookery.Game.Tests.Persistence;

/// <summary>Records with a game in progress, built through the records' own operations.</summary>
internal static class RecordSamples
{
    public const string TestKey = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8=";

    /// <summary>
    /// Repeated calls add up: two finishes give finishCount 2 and two Emperor harvests at level 0
    /// give a count of 2 in that slot. AddHarvest(40) raises the total to 40 and leaves the best
    /// harvest at 14, while the total score stays 0.
    /// </summary>
    public static UserData User()
    {
        var user = new UserData();
        user.AddExp(27346);
        user.SetBestScore(12000);
        user.SetBestHarvest(14);
        user.AddHarvest(40);
        user.AddFinishCount();
        user.AddFinishCount();
        user.ResetPlayCount(3);
        user.SetRemainingWaitTime(119.5f);
        user.SetSuspendDate("2026/01/02 03:04:05");
        user.HarvestPenguin(SeedType.Emperor, 0);
        user.HarvestPenguin(SeedType.Emperor, 0);
        user.HarvestPenguin(SeedType.Gentoo, 8);
        user.FinishedTutrial();
        user.ShowReviewButton();
        return user;
    }

    public static ConfigData Config()
    {
        var config = new ConfigData();
        config.GetAudioSetting().SwitchBGMSetting(false);
        config.GetEggSelectSetting().SetSelectIndex(1);
        config.GetEggSelectSetting().ReleaseMacaroniEgg();
        config.GetGameSetting().TogglePenguinSize();
        return config;
    }

    public static CommonData Common()
    {
        var common = new CommonData();
        common.RaiseFlag("eggSelect");
        common.DropFlag("macaroni");
        return common;
    }

    /// <summary>
    /// Gives a square board of width × width tiles, stored row by row, and as many on-screen
    /// harvests as asked for. The defaults are the ones the golden text describes; other sizes have
    /// no golden.
    /// </summary>
    public static ContinueData Continue(int width = 2, int harvested = 2)
    {
        var fields = new List<ContinueFieldData.FieldData>();
        for (var y = 0; y < width; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Tiles alternate like a chessboard: at width 2, (0,0) and (1,1) are Gentoo, (1,0)
                // and (0,1) are Rough. The Gentoo tiles have a prevIndex one row further on, so
                // the two indexes can be told apart in the JSON.
                fields.Add((x + y) % 2 == 0
                    ? new ContinueFieldData.FieldData(SeedType.Gentoo, 7, 40, new FieldIndex(x, y), new FieldIndex(x, y + 1), PenguinField.Color.Brown, -1)
                    : new ContinueFieldData.FieldData(SeedType.Rough, 0, 0, new FieldIndex(x, y), new FieldIndex(x, y), PenguinField.Color.White, 4));
            }
        }

        var selector = new UsedSeedSelector(seed: 20260102, [SeedType.Hige, SeedType.King, SeedType.Macaroni, SeedType.Gentoo], isFirstBoot: false);
        selector.SetDay(42);

        var counter = new HarvestPenguinCounter();
        counter.harvestPenguins.Add(new HarvestPenguin(SeedType.Adeliae, 1, HarvestPenguinMoveType.Walk, 2));
        counter.harvestPenguins.Add(new HarvestPenguin(SeedType.Emperor, 3, HarvestPenguinMoveType.Swim, 1));
        // Each harvest's count is its position, 0 then 1, which makes a changed order visible in
        // the text.
        var onScreen = Enumerable.Range(0, harvested).Select(i => new ContinueHarvestData.HarvestData(SeedType.Adeliae, 1, i)).ToArray();

        return new ContinueData(
            new ContinuePlayerData(12345, 42, 1, 2, true),
            new ContinueFieldData(fields.ToArray(), selector),
            new ContinueHarvestData(onScreen, counter));
    }

    /// <summary>The indented form of a compact golden text, laid out by the JSON library alone.</summary>
    public static string Indent(string compact)
    {
        // With date parsing off, a string that looks like an ISO date stays a string; otherwise
        // the reader could turn it into a date and write it back in another form.
        using var reader = new JsonTextReader(new StringReader(compact)) { DateParseHandling = DateParseHandling.None };
        return JToken.ReadFrom(reader).ToString(Formatting.Indented);
    }
}
