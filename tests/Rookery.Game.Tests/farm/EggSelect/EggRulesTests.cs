/*
 * Checks the rules of egg selection without opening a popup: which windows of four species may be
 * chosen, how a stored start is mended, when the two late eggs are released and announced, and how
 * the drag handle's position becomes a slider value and glides to a stop. Releases and Player
 * prepare the records. EggWindow works on the egg settings alone, while EggRelease also reads the
 * player's progress and keeps its flags in CommonData.
 */
using Rookery.Game.Farm;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Persistence;

namespace Rookery.Game.Tests.Farm.EggSelect;

public sealed class EggRulesTests
{
    private static ConfigData.EggSelectSetting Releases(bool macaroni, bool gentoo)
    {
        var eggs = new ConfigData().GetEggSelectSetting();
        if (macaroni) eggs.ReleaseMacaroniEgg();
        if (gentoo) eggs.ReleaseGentooEgg();
        return eggs;
    }

    /// <summary>
    /// A window starting at 1 takes in macaroni, and one starting at 2 takes in macaroni and
    /// gentoo. Gentoo alone therefore opens nothing new, and the highest start stays 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 2)]
    public void A_window_may_hold_only_released_species(bool macaroni, bool gentoo, int highest)
    {
        var eggs = Releases(macaroni, gentoo);
        Assert.Equal(highest, EggWindow.HighestStart(eggs));
        for (int start = 0; start <= EggWindow.MaxStart; start++)
        {
            // The expected answer is worked out species by species, so IsOpen is compared with the
            // rule itself and not with HighestStart.
            bool allReleased = Enumerable.Range(start, 4).All(s => EggWindow.IsReleased(eggs, s));
            Assert.Equal(allReleased, EggWindow.IsOpen(eggs, start));
        }
    }

    [Fact]
    public void A_short_release_array_opens_every_window_and_a_damaged_one_still_leaves_the_first()
    {
        // Only four entries are stored, so the two late species have none; a missing entry counts
        // as released, and start 2 is open.
        var shortRecord = ConfigData.FromJson("""{"seedSelectedSetting": {"eggReleases": [true, true, true, true]}}""").GetEggSelectSetting();
        Assert.Equal(2, EggWindow.HighestStart(shortRecord));

        // Even with every species marked as locked, start 0 remains the fallback, so there is
        // always a window to show.
        var damaged = ConfigData.FromJson("""{"seedSelectedSetting": {"eggReleases": [false, false, false, false, false, false]}}""").GetEggSelectSetting();
        Assert.Equal(0, EggWindow.HighestStart(damaged));
        Assert.Equal(0, EggWindow.Clamp(damaged, 2));
    }

    [Theory]
    [InlineData(2, false, false, 0)]
    [InlineData(2, true, false, 1)]
    [InlineData(2, false, true, 0)]
    [InlineData(1, true, true, 1)]
    [InlineData(-3, true, true, 0)]
    public void A_stored_start_past_the_open_windows_is_mended(int stored, bool macaroni, bool gentoo, int mended)
    {
        // With three dollar signs only triple braces form a hole, so the single braces around it
        // stay JSON. The index enters as it would from a saved record, -3 included.
        var config = ConfigData.FromJson($$$"""{"seedSelectedSetting": {"eggSelectedIndex": {{{stored}}}}}""");
        var eggs = config.GetEggSelectSetting();
        if (macaroni) eggs.ReleaseMacaroniEgg();
        if (gentoo) eggs.ReleaseGentooEgg();

        // Arguments are evaluated from left to right, so the old index is compared before
        // MendSelection changes it. The method returns true only if it had to change something: a
        // stored 1 with both eggs out gives false.
        Assert.Equal(mended != eggs.eggSelectedIndex, EggWindow.MendSelection(eggs));
        Assert.Equal(mended, eggs.eggSelectedIndex);
        Assert.All(eggs.GetSelectedSeeds(), s => Assert.True(EggWindow.IsReleased(eggs, s)));
    }

    /// <summary>
    /// Fills the book species by species and level by level until the wanted number of entries is
    /// reached. Once n equals discoveries, the remaining species add nothing.
    /// </summary>
    private static UserData Player(int discoveries, int exp)
    {
        var user = new UserData();
        int n = 0;
        foreach (var species in UserData.Species)
            for (int level = 0; level < UserData.DictionaryEntryCount && n < discoveries; level++, n++)
                user.HarvestPenguin(species, level);
        user.AddExp(exp);
        return user;
    }

    /// <summary>
    /// Macaroni depends on discoveries alone: 27 are enough and 26 are not. Gentoo depends on
    /// experience alone, so either egg can come first.
    /// </summary>
    [Theory]
    [InlineData(27, 0, true, false)]
    [InlineData(26, 0, false, false)]
    [InlineData(0, 1_500_000, false, true)]
    [InlineData(54, 3_000_000, true, true)]
    public void Eggs_are_released_at_half_the_book_and_at_rank_50(int discoveries, int exp, bool macaroni, bool gentoo)
    {
        var user = Player(discoveries, exp);
        var eggs = new ConfigData().GetEggSelectSetting();
        var common = new CommonData();
        EggRelease.ReleaseEarnedEggs(user, eggs, common);

        Assert.Equal(macaroni, eggs.macaroniEggRelease);
        Assert.Equal(gentoo, eggs.gentooEggRelease);
        // A release leaves two traces, the setting and a raised flag; the flag is what the later
        // announcement reads.
        Assert.Equal(macaroni, common.ContainsFlag(EggRelease.MacaroniFlagKey) && common.ValidFlag(EggRelease.MacaroniFlagKey));
        Assert.Equal(gentoo, common.ContainsFlag(EggRelease.GentooFlagKey) && common.ValidFlag(EggRelease.GentooFlagKey));
    }

    [Fact]
    public void A_release_is_announced_once()
    {
        var common = new CommonData();
        common.RaiseFlag(EggRelease.GentooFlagKey);
        Assert.True(EggRelease.HasNewRelease(common));
        Assert.True(EggRelease.Announce(common));
        Assert.False(common.ValidFlag(EggRelease.GentooFlagKey));
        Assert.False(EggRelease.Announce(common));

        // An announced egg is never released or announced again, whatever happens to the record.
        var eggs = new ConfigData().GetEggSelectSetting();
        // This player has earned both eggs and the settings are new. The spent gentoo flag alone
        // holds gentoo back, while macaroni, whose flag was never raised, is released as usual.
        EggRelease.ReleaseEarnedEggs(Player(54, 3_000_000), eggs, common);
        Assert.False(eggs.gentooEggRelease);
        Assert.True(common.ValidFlag(EggRelease.MacaroniFlagKey));
    }

    /// <summary>
    /// The handle runs leftwards, so the value grows as x falls: -84.7 is 0 and -389.5 is 1.
    /// Positions beyond either end are clamped to that end.
    /// </summary>
    [Theory]
    [InlineData(-84.7f, 0f)]
    [InlineData(-389.5f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-500f, 1f)]
    public void The_slider_shows_the_handle_between_the_first_and_last_stop(float x, float value) =>
        Assert.Equal(value, BarDragHandle.SliderValue(x), 4);

    [Theory]
    [InlineData(1 / 64.0)]
    [InlineData(0.1)]
    public void The_glide_reaches_its_stop_and_never_swings_round_it(double dt)
    {
        float x = -160f;
        bool arrived = false;
        int frames = 0;
        // The limit of 100 frames turns a glide that never arrives into a failed assertion instead
        // of an endless loop.
        while (!arrived && frames++ < 100)
        {
            // In each frame x may only rise towards the stop and not pass it, even when the step
            // of a long frame is greater than the distance left.
            float before = x;
            x = BarDragHandle.Glide(x, -84.7f, BarDragHandle.HandleAutoMoveSpeed * (float)dt, out arrived);
            Assert.True(x >= before);
            Assert.True(x <= -84.7f);
        }
        Assert.True(arrived);
        Assert.Equal(-84.7f, x);
    }
}
