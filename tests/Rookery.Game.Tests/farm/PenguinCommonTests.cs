/*
 * Pins the pure arithmetic of the farm game: experience to level, level to tile score, group
 * harvest score, seed drawing and cell indices. The tests call PenguinCommon, MainGameSettings and
 * FieldIndex directly, with no world or board. The expected numbers are written out in full, so a
 * change to a table or to the rounding shows up as a failed case.
 */
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Farm;

public sealed class PenguinCommonTests
{
    [Fact]
    public void The_experience_table_is_the_level_ladder()
    {
        Assert.Equal([0, 1, 4, 8, 12, 16, 32, 48, 64, 80, 96, 112, 128, 144], MainGameSettings.TileSetting.NeedLevelupExp.ToArray());
    }

    /// <summary>
    /// The level is the index of the highest ladder step not above the experience: 5 lies between 4
    /// and 8, so level 2. The second argument decides whether the egg caps the result: 40 with 4
    /// gives level 5 and keeps 16, while 32 with 5 goes on to level 6 and keeps 32.
    /// </summary>
    [Theory]
    // Bands by 4 for seeds, by 16 from the egg on.
    [InlineData(0, 5, 0, 0)]
    [InlineData(1, 5, 1, 1)]
    [InlineData(3, 5, 1, 3)]
    [InlineData(5, 5, 2, 5)]
    [InlineData(8, 5, 3, 8)]
    [InlineData(15, 4, 4, 15)]
    [InlineData(31, 5, 5, 31)]
    [InlineData(32, 5, 6, 32)]
    [InlineData(143, 6, 12, 143)]
    [InlineData(144, 6, 13, 144)]
    [InlineData(300, 13, 13, 300)]
    // Seeds alone stop at an egg of exactly 16, however much they sum to.
    [InlineData(16, 4, 5, 16)]
    [InlineData(40, 4, 5, 16)]
    [InlineData(120, 4, 5, 16)]
    [InlineData(150, 4, 5, 16)]
    [InlineData(15, 1, 4, 15)]
    public void Level_from_experience(int exp, int maxLevel, int level, int kept)
    {
        var r = PenguinCommon.CalcLevelFromExp(exp, maxLevel);
        Assert.Equal((level, kept), (r.level, r.exp));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 11)]
    [InlineData(2, 13)]
    [InlineData(3, 18)]
    [InlineData(4, 26)]
    [InlineData(5, 38)]
    [InlineData(6, 100)]
    [InlineData(7, 150)]
    [InlineData(8, 223)]
    [InlineData(9, 334)]
    [InlineData(10, 510)]
    [InlineData(11, 817)]
    [InlineData(12, 1450)]
    [InlineData(13, 3390)]
    public void Tile_score_of_each_level(int level, int score) => Assert.Equal(score, PenguinCommon.CalcTileScore(level));

    /// <summary>
    /// Two tiles worth 200 pay 200 * 1.2544 = 250.88, which rounds to 251.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 112)]
    [InlineData(200, 2, 251)]
    [InlineData(3390, 1, 3797)]
    [InlineData(100 + 150 + 3390, 3, 5114)]
    [InlineData(25 * 3390, 25, 1440756)]
    public void Harvest_score_is_the_base_times_1_12_to_the_group_size_in_single_precision(int baseScore, int n, int score)
    {
        Assert.Equal(score, PenguinCommon.CalcHarvestScore(baseScore, n));
    }

    [Fact]
    public void Double_arithmetic_would_pay_a_full_board_of_top_penguins_differently()
    {
        // This is why the harvest is counted in float: in double the same board rounds one lower.
        Assert.Equal(1440755, (int)Math.Round(25 * 3390 * Math.Pow(1.12, 25)));
        Assert.Equal(1440756, PenguinCommon.CalcHarvestScore(25 * 3390, 25));
    }

    /// <summary>
    /// The ladder has fourteen levels, 0 to 13, so 14 is the first value past its end.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_level_outside_the_ladder_is_refused_with_its_value(int level)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => PenguinCommon.CalcTileScore(level));
        Assert.Equal(level, e.ActualValue);
        Assert.Equal("level", e.ParamName);
    }

    [Fact]
    public void Negative_experience_is_refused_with_its_value()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => PenguinCommon.CalcLevelFromExp(-4, 5));
        Assert.Equal(-4, e.ActualValue);
    }

    [Fact]
    public void Drawing_seeds_gives_distinct_species_and_refuses_more_than_six()
    {
        // The draw order is free, so the seeds are sorted before being compared with species 0 to
        // 5. Six distinct seeds use up the species, which is why a seventh cannot be drawn.
        var seeds = PenguinCommon.DrawSeeds(6);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => (SeedType)i), seeds.Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => PenguinCommon.DrawSeeds(7));
    }

    [Fact]
    public void Field_index_text_arithmetic_and_equality()
    {
        Assert.Equal("[FieldIndex: x=2, y=3]", new FieldIndex(2, 3).ToString());
        Assert.Equal(new FieldIndex(2, 1), new FieldIndex(1, 2) + new FieldIndex(1, -1));
        Assert.Equal(new FieldIndex(0, 3), new FieldIndex(1, 2) - new FieldIndex(1, -1));
        Assert.True(new FieldIndex(4, 4).Equals((object)new FieldIndex(4, 4)));
        // A string that matches the index's own text is still not equal to it, because the type
        // has to match too.
        Assert.False(new FieldIndex(4, 4).Equals((object)"[FieldIndex: x=4, y=4]"));
        Assert.True(new FieldIndex(1, 0) != new FieldIndex(0, 1));
    }
}
