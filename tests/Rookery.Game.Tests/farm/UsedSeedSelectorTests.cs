/*
 * Checks how UsedSeedSelector picks the species and starting experience of new tiles from a seeded
 * random stream. SetDay decides how much of the species window and of the experience table is
 * open. A twin Xorshift128 with the same seed replays the draws, which makes their number and
 * order part of what is tested: one extra draw would shift the results after it. Broken states are
 * made by setting properties through reflection, then given to Validate or straight to a draw.
 */
using System.Reflection;
using Rookery.Game.Farm;
using Rookery.Game.Framework;

namespace Rookery.Game.Tests.Farm;

public sealed class UsedSeedSelectorTests
{
    /// <summary>
    /// The order matters: species open from the front, so Hige and King are there from day 0 and
    /// Gentoo comes last.
    /// </summary>
    private static readonly SeedType[] Window = [SeedType.Hige, SeedType.King, SeedType.Macaroni, SeedType.Gentoo];

    /// <summary>
    /// The last constructor argument tells whether this is the first game; the helper passes false.
    /// </summary>
    private static UsedSeedSelector Selector(int day, long seed = 5)
    {
        var s = new UsedSeedSelector(seed, Window, false);
        s.SetDay(day);
        return s;
    }

    /// <summary>
    /// The days sit on both sides of each step: the third species opens on day 6, the fourth on day
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(99, 3)]
    [InlineData(100, 4)]
    [InlineData(500, 4)]
    public void The_window_opens_with_the_days(int day, int open)
    {
        var s = Selector(day);
        Assert.Equal(open, s.canUsedSeeds);
        // The seed is fixed, so the 2000 draws give the same set on each run; they are many enough
        // to meet each open species.
        var drawn = Enumerable.Range(0, 2000).Select(_ => s.GetSeed()).ToHashSet();
        Assert.Equal(Window.Take(open).ToHashSet(), drawn);
    }

    /// <summary>
    /// The highest value is the day divided by 30, rounded down and kept between 1 and 5: day 59
    /// gives 1, day 60 gives 2, day 149 gives 4 and day 1000 still 5.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1 })]
    [InlineData(59, new[] { 1 })]
    [InlineData(60, new[] { 1, 2 })]
    [InlineData(90, new[] { 1, 2, 3 })]
    [InlineData(149, new[] { 1, 2, 3, 4 })]
    [InlineData(150, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(1000, new[] { 1, 2, 3, 4, 5 })]
    public void Starting_experience_widens_every_thirty_days(int day, int[] values)
    {
        var s = Selector(day);
        Assert.Equal(values, Enumerable.Range(0, 3000).Select(_ => s.GetExp()).Distinct().Order());
    }

    [Fact]
    public void The_experience_table_is_a_triangle_of_rows()
    {
        // Rows hold one value each and -1 marks an empty cell. With the table fully open, 1 fills
        // five of the 15 usable cells and 5 just one, so low values come up more often.
        Assert.Equal(
            [[1, 1, 1, 1, 1], [2, 2, 2, 2, -1], [3, 3, 3, -1, -1], [4, 4, -1, -1, -1], [5, -1, -1, -1, -1]],
            Selector(0).expTable);
    }

    [Fact]
    public void Experience_draws_a_column_then_a_row_and_draws_both_again_on_an_empty_cell()
    {
        var s = Selector(150, seed: 31);
        var twin = new Xorshift128(31);
        int redraws = 0;
        for (int i = 0; i < 500; i++)
        {
            int expected;
            while (true)
            {
                // The column must be drawn before the row. Column 3 and row 1 give 2; with the two
                // swapped the cell would hold 4.
                int column = twin.Next(5);
                int row = twin.Next(5);
                expected = s.expTable[row][column];
                if (expected != -1) break;
                redraws++;
            }
            Assert.Equal(expected, s.GetExp());
        }
        // Makes sure the redraw path was really taken, which the comparisons alone would not show.
        Assert.True(redraws > 0);
    }

    [Fact]
    public void A_species_costs_one_draw_from_the_front_of_the_window()
    {
        var s = Selector(100, seed: 8);
        var twin = new Xorshift128(8);
        for (int i = 0; i < 200; i++) Assert.Equal(Window[twin.Next(4)], s.GetSeed());
    }

    [Fact]
    public void Two_selectors_with_the_same_seed_supply_the_same_tiles()
    {
        var a = Selector(70, seed: 1234);
        // Adding 5 shifted by 32 bits changes just the upper half of the long, so equal results
        // show that the lower 32 bits decide the stream.
        var b = Selector(70, seed: 1234 + (5L << 32));
        for (int i = 0; i < 100; i++) Assert.Equal((a.GetSeed(), a.GetExp()), (b.GetSeed(), b.GetExp()));
    }

    [Fact]
    public void A_new_selector_starts_on_day_zero_with_two_species()
    {
        var first = new UsedSeedSelector(1, Window, true);
        var later = new UsedSeedSelector(1, Window, false);
        Assert.Equal((0, 2, 30, 100), (first.day, first.canUsedSeeds, first.maxExpIncreaseTurn, first.fourthPenguinAppearTurn));
        Assert.Equal((10, 6), (first.thirdPenguinAppearTurn, later.thirdPenguinAppearTurn));
        // The first game still opens the third species on day 6: the stored turn is not consulted.
        first.SetDay(6);
        Assert.Equal(3, first.canUsedSeeds);
    }

    [Fact]
    public void A_window_with_a_species_that_cannot_be_supplied_is_refused_naming_it()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() =>
            new UsedSeedSelector(1, [SeedType.Adeliae, SeedType.Emperor, SeedType.Wildcard, SeedType.King], false));
        // The refused entry is reported as a plain int: Wildcard, the third in the list.
        Assert.Equal(6, e.ActualValue);
        Assert.Throws<ArgumentException>(() => new UsedSeedSelector(1, [SeedType.Adeliae], false));
    }

    /// <summary>
    /// Each row is a property, the value forced into it and a text the error must contain. In the
    /// table whose cells are all -1, a draw would repeat without end, so Validate has to catch it
    /// beforehand.
    /// </summary>
    public static TheoryData<string, object, string> BrokenSnapshots => new()
    {
        { nameof(UsedSeedSelector.canUsedSeeds), 0, "0" },
        { nameof(UsedSeedSelector.canUsedSeeds), 7, "7" },
        { nameof(UsedSeedSelector.maxExpIncreaseTurn), 0, "0" },
        { nameof(UsedSeedSelector.usedSeeds), new[] { SeedType.Adeliae, SeedType.Emperor }, "2" },
        { nameof(UsedSeedSelector.usedSeeds), new[] { SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, (SeedType)9 }, "9" },
        { nameof(UsedSeedSelector.expTable), new[] { new[] { 1, 1 } }, "1" },
        { nameof(UsedSeedSelector.expTable), new[] { new[] { -1 }, new[] { -1 }, new[] { -1 }, new[] { -1 }, new[] { -1 } }, "first cell" },
        { nameof(UsedSeedSelector.expTable), new[] { new[] { 1 }, new[] { 2 }, new[] { 30 }, new[] { 4 }, new[] { 5 } }, "30" },
    };

    [Theory]
    [MemberData(nameof(BrokenSnapshots))]
    public void A_restored_selector_that_would_break_a_draw_is_refused_naming_the_value(string property, object value, string named)
    {
        var s = Selector(10);
        typeof(UsedSeedSelector).GetProperty(property, BindingFlags.Public | BindingFlags.Instance)!.SetValue(s, value);
        var e = Assert.ThrowsAny<Exception>(s.Validate);
        // Two exception types are accepted; what matters is that the message names the bad value.
        Assert.True(e is InvalidDataException or ArgumentOutOfRangeException, e.GetType().Name);
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void A_draw_on_a_broken_selector_fails_clearly_instead_of_crashing()
    {
        var s = Selector(10);
        typeof(UsedSeedSelector).GetProperty(nameof(UsedSeedSelector.canUsedSeeds))!.SetValue(s, 9);
        // Validate is not called here: GetSeed and GetExp have to notice the bad number by
        // themselves.
        Assert.Contains("9", Assert.Throws<InvalidOperationException>(() => s.GetSeed()).Message);
        typeof(UsedSeedSelector).GetProperty(nameof(UsedSeedSelector.maxExpIncreaseTurn))!.SetValue(s, 0);
        Assert.Contains("0", Assert.Throws<InvalidOperationException>(() => s.GetExp()).Message);
    }
}
