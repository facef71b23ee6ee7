/*
 * Checks the rules behind a player's lasting progress: totals and experience that stop at the
 * largest int, the rank curve, picture-book discoveries, play counters and flags. Most tests act
 * directly on a fresh UserData, CommonData or PlayerRankCurve. The first goes through the whole
 * game instead, playing a continued game to its result and then opening a second GameWorld on the
 * same folder to see what was stored.
 */
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Title;
using Rookery.Game.Tests.Scenes;

namespace Rookery.Game.Tests.Persistence;

public class PlayerProgressTests
{
    [Fact]
    public void A_game_that_ends_with_the_harvest_total_near_the_largest_int_keeps_it_there_also_in_the_next_run()
    {
        using var first = new GameWorld();
        var user = new UserData();
        user.FinishedTutrial();
        user.ResetPlayCount(3);
        // Two short of the limit, so the game's harvest only has to add 2 to reach it; a plain int
        // sum going further would turn negative.
        user.AddHarvest(int.MaxValue - 2);
        // Stored before the game starts, so the total arrives by the normal loading path.
        first.StoreBeforeStart(SaveDataManager.UserDataKey, UserData.ToJson(user));
        first.WithContinue(ContinuedGame.Stuck, score: 700, harvest: ContinuedGame.Colony(5)).AtTitle();
        first.Tap(TitleScene.StartButtonAt);
        // The null checks let the wait run while the title is still up and no main scene exists;
        // 1800 frames bound the wait.
        first.StepUntil(() => MainSceneManager.ExistingInstance?.mainGame?.state == PenguinFarmMain.MainState.ResultWait, maxFrames: 1800);

        Assert.Equal(int.MaxValue, first.Save().userData.totalHarvest);
        first.World.Quit();

        // Opened on the first world's folder after that world has quit, so the total it shows has
        // come through storage.
        using var second = new GameWorld(folder: first.Folder).AtMain();
        Assert.Equal(int.MaxValue, second.Save().userData.totalHarvest);
        second.TapMenuPenguin();
        second.Step(20);
        var record = Assert.Single(second.Open<PlayInfoPopup>()).SceneObject.GetComponentInChildren<PlayInfo>()!;
        Assert.Equal("2,147,483,647", record.m_TotalHarvest!.Text);
    }

    [Theory]
    [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(10, 5, 15)]
    public void Totals_stop_at_the_largest_int_instead_of_wrapping_negative(int before, int added, int total)
    {
        var user = new UserData();
        user.AddHarvest(before);
        user.AddHarvest(added);
        user.AddTotalScore(before);
        user.AddTotalScore(added);

        Assert.Equal((total, total), (user.totalHarvest, user.totalScore));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(274, 1)]
    [InlineData(275, 2)]
    [InlineData(1096, 2)]
    [InlineData(1097, 3)]
    [InlineData(2466, 3)]
    [InlineData(2467, 4)]
    [InlineData(27346, 10)]
    [InlineData(27347, 11)]
    [InlineData(899_990, 60)]
    [InlineData(900_010, 61)]
    [InlineData(1_799_990, 90)]
    [InlineData(1_800_010, 91)]
    [InlineData(3_599_999, 180)]
    [InlineData(3_600_000, 180)]
    [InlineData(int.MaxValue, 180)]
    [InlineData(-5, 1)]
    public void The_rank_follows_the_cosine_curve_and_stays_at_its_peak_beyond_it(int exp, int rank)
    {
        Assert.Equal(rank, PlayerRankCurve.GetPlayerRankFromExp(exp));
    }

    [Fact]
    public void The_rank_never_falls_as_experience_grows()
    {
        var previous = 1;
        // The last value tried is 3,999,964, well past the peak at 3,600,000, so the loop must end
        // on the maximum rank.
        for (var exp = 0; exp <= 4_000_000; exp += 997)
        {
            var rank = PlayerRankCurve.GetPlayerRankFromExp(exp);
            // The previous rank is the lower bound, so a single step down fails, as does going
            // above the maximum.
            Assert.InRange(rank, previous, PlayerRankCurve.MaxRank);
            previous = rank;
        }
        Assert.Equal(PlayerRankCurve.MaxRank, previous);
    }

    [Fact]
    public void Experience_stops_at_the_largest_int_instead_of_wrapping_to_rank_one()
    {
        var user = new UserData();
        user.AddExp(int.MaxValue - 10);
        // A wrapped sum would be negative, and negative experience ranks as 1, hence both the
        // total and the rank are checked.
        user.AddExp(1_440_756);

        Assert.Equal(int.MaxValue, user.exp);
        Assert.Equal(180, user.rank);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(27, 50f)]
    [InlineData(54, 100f)]
    public void Completion_counts_each_discovered_cell_once(int cells, float percent)
    {
        var user = new UserData();
        for (var i = 0; i < cells; i++)
        {
            // Cells fill species by species: i = 26 is the third species at level 8. Harvesting
            // each twice shows that repeats don't count again, so 27 of the 6 × 9 = 54 cells make
            // 50 percent.
            user.HarvestPenguin(UserData.Species[i / 9], i % 9);
            user.HarvestPenguin(UserData.Species[i / 9], i % 9);
        }

        Assert.Equal(cells, user.HarvestPenguinSeedCount());
        Assert.Equal(percent, user.DictionaryComplete());
    }

    [Fact]
    public void Discovery_asks_outside_a_species_list_are_not_discoveries()
    {
        var user = new UserData();
        user.HarvestPenguin(SeedType.King, 8);

        Assert.True(user.GetPenguinDiscoverd(SeedType.King, 8));
        // Levels run from 0 to 8, so 9 and -1 fall just outside, and Rough has no list at all;
        // each answers false instead of throwing.
        Assert.False(user.GetPenguinDiscoverd(SeedType.King, 9));
        Assert.False(user.GetPenguinDiscoverd(SeedType.King, -1));
        Assert.False(user.GetPenguinDiscoverd(SeedType.Rough, 0));
    }

    [Theory]
    [InlineData(SeedType.Wildcard, 0)]
    [InlineData(SeedType.Wildcard, 2)]
    [InlineData(SeedType.Rough, 0)]
    [InlineData((SeedType)(-1), 0)]
    [InlineData(SeedType.King, 9)]
    [InlineData(SeedType.King, -1)]
    public void A_discovery_the_picture_book_has_no_counter_for_is_refused_and_changes_nothing(SeedType type, int level)
    {
        var user = new UserData();
        // The whole record is compared as text, so a change to any stored value would show, not
        // just one to the discovery counters.
        var before = UserData.ToJson(user);

        Assert.False(user.HarvestPenguin(type, level));

        Assert.Equal(before, UserData.ToJson(user));
        Assert.True(user.HarvestPenguin(SeedType.King, 8));
    }

    [Fact]
    public void Play_count_counters_stay_in_range()
    {
        var user = new UserData();
        // Taking a play from zero leaves zero; the count doesn't go negative.
        user.DecPlayCount();
        Assert.Equal(0, user.remainingPlayCount);

        user.ResetPlayCount(4);
        user.DecPlayCount();
        Assert.Equal(3, user.remainingPlayCount);

        user.AddFinishCount();
        user.ResetFinishCount();
        Assert.Equal(0, user.finishCount);
    }

    [Fact]
    public void Flags_are_added_when_raised_or_dropped()
    {
        var common = new CommonData();
        Assert.False(common.ContainsFlag("gentoo"));

        // Having a flag and its being valid are separate: dropping an unknown flag records it as
        // false, so it is contained but not valid until raised.
        common.DropFlag("gentoo");
        Assert.True(common.ContainsFlag("gentoo"));
        Assert.False(common.ValidFlag("gentoo"));

        common.RaiseFlag("gentoo");
        Assert.True(common.ValidFlag("gentoo"));
    }
}
