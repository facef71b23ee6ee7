/*
 * Checks a single tile through its life: creation, supply, fall, merge, conversion to a rock,
 * break and the snapshot round trip. Tiles come from the fixture, either bare through NewTile or
 * already filled from a token through Tile, and Pictures() shows what the tile told its visuals to
 * draw. Game state and visuals are kept separately, so many tests assert both. A tile object is
 * reused: once removed it parks at the waiting place until Supply gives it a new species, and
 * SetIndex then names the cell it falls to.
 */
using System.Numerics;
using Rookery.Game.Farm;
using Rookery.Game.Tests.Farm.Visuals;

namespace Rookery.Game.Tests.Farm;

public sealed class FieldTileTests
{
    private readonly BoardFixture _fixture = new();

    private FieldTile NewTile() => _fixture.Tiles().CreateTile();

    [Fact]
    public void A_new_tile_waits_off_the_board_as_removed_so_the_first_refill_fills_it()
    {
        var tile = NewTile();
        // The arguments are the cell, the fall delay, the type and the tap callback. The tile has
        // a cell from the start, but it is parked and drawn at zero scale until it is supplied.
        tile.Init(3, 1, 8, SeedType.Rough, null);
        Assert.Equal((new FieldIndex(3, 1), new FieldIndex(3, 1)), (tile.m_Index, tile.m_PrevIndex));
        Assert.Equal(PenguinField.FieldWaitingPlace, tile.localPosition);
        Assert.True(tile.isRemoved);
        Assert.Equal((1, 1, 8, -1, 1), (tile.m_Level, tile.m_PrevLevel, tile.fallDelay, tile.m_RoughTurn, tile.m_Exp));
        Assert.Equal(Vector3.Zero, tile.Pictures().appearScale);
    }

    [Fact]
    public void A_fresh_tile_with_delay_three_moves_in_its_third_fall_frame_and_lands_with_one_bounce_sound()
    {
        var tile = NewTile();
        tile.Init(0, 0, 3, SeedType.Rough, null);
        // Supply places the tile above the board in row 5 and SetIndex then makes row 0 its
        // target. Both are needed before the fall can start.
        tile.Supply(0, 5, SeedType.Adeliae, 1);
        tile.SetIndex(0, 0);
        var start = tile.localPosition;

        // The delay of 3 uses up two calls in which the tile stands still; the third call moves
        // it.
        Assert.False(tile.MoveToIndexPosition(PenguinField.MoveType.Fall, BoardFixture.Frame));
        Assert.False(tile.MoveToIndexPosition(PenguinField.MoveType.Fall, BoardFixture.Frame));
        Assert.Equal(start, tile.localPosition);
        tile.MoveToIndexPosition(PenguinField.MoveType.Fall, BoardFixture.Frame);
        Assert.True(tile.localPosition.Y < start.Y);

        while (!tile.MoveToIndexPosition(PenguinField.MoveType.Fall, BoardFixture.Frame)) { }
        Assert.Equal(PenguinField.FieldState.Wait, tile.m_FielsState);
        Assert.Equal(tile.CalcPositionFromIndex(), tile.localPosition);
        // The tile touches the ground twice, before and after the hop, but sounds once. Asking
        // again after the landing reports arrival and does not restart the fall.
        Assert.Equal([PenguinField.BoundSound], _fixture.sounds);
        Assert.True(tile.MoveToIndexPosition(PenguinField.MoveType.Fall, BoardFixture.Frame));
    }

    /// <summary>
    /// Level 2 begins at experience 4, so 3 is the last value of level 1. The previous level is set
    /// to the same value, so a fresh tile has no level step pending.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    public void A_supplied_tile_takes_its_level_from_its_experience(int exp, int level)
    {
        var tile = NewTile();
        tile.Supply(2, 7, SeedType.Hige, exp);
        Assert.Equal((SeedType.Hige, level, level, exp), (tile.m_SeedType, tile.m_Level, tile.m_PrevLevel, tile.m_Exp));
        Assert.Equal(PenguinField.FieldState.Supply, tile.m_FielsState);
        Assert.Equal(new Vector3(2 * 200f - 508f, 7 * 200f - 276f, 0f), tile.localPosition);
        Assert.Equal((SeedType.Hige, level, exp), (tile.Pictures().type, tile.Pictures().level, tile.Pictures().exp));
    }

    [Fact]
    public void Seeds_merged_into_an_egg_count_an_egg_discovery()
    {
        var tile = _fixture.Tile("K4:12");
        // The arguments are the merged experience, the level before the merge and the score to
        // show. 40 is cut to 16 because seeds can only become an egg, whatever their sum.
        tile.SetExp(40, 4, 104);
        Assert.Equal((5, 16, 4), (tile.m_Level, tile.m_Exp, tile.m_PrevLevel));
        // The record holds the level minus 5, so an egg is 0.
        Assert.Equal([(SeedType.King, 0)], _fixture.recorder.records);
        Assert.Equal((4, 5, 104), (tile.m_LevelUpAnimation!.prevLevel, tile.m_LevelUpAnimation.level, tile.m_LevelUpAnimation.score));
        Assert.True(tile.LevelUp());
    }

    [Fact]
    public void A_merge_never_stores_more_than_the_experience_cap()
    {
        var tile = _fixture.Tile("G12");
        // Level 13 ends at 256 experience, and the surplus of 44 is dropped.
        tile.SetExp(300, 13, 0);
        Assert.Equal((13, 256), (tile.m_Level, tile.m_Exp));
        Assert.Empty(_fixture.recorder.records);
    }

    [Fact]
    public void A_rock_counts_down_nine_collects_then_breaks_and_leaves_its_cell()
    {
        var tile = _fixture.Tile("G6", 1, 2);
        tile.ConvertRough();
        Assert.Equal((SeedType.Rough, 0, 9, PenguinField.FieldState.Wait), (tile.m_SeedType, tile.m_Level, tile.m_RoughTurn, tile.m_FielsState));
        Assert.Equal(tile.CalcPositionFromIndex(), tile.localPosition);

        // The first call takes the countdown from 9 to 8, so eight calls reach 1 with the rock
        // still in place. The picture must show the same number after each one.
        for (int i = 8; i >= 1; i--)
        {
            tile.RoughTurn();
            Assert.Equal(i, tile.m_RoughTurn);
            Assert.Equal(i, tile.Pictures().roughTurn);
            Assert.False(tile.isRemoved);
        }
        // Saved before the ninth call, because breaking moves the tile to the waiting place, yet
        // the break effect must be reported at the old cell.
        var cell = tile.localPosition;
        tile.RoughTurn();

        Assert.Equal(-1, tile.m_RoughTurn);
        Assert.True(tile.isRemoved);
        Assert.Equal(PenguinField.FieldWaitingPlace, tile.localPosition);
        Assert.Equal([(cell, tile)], _fixture.breaks);

        // A removed rock has -1 and ignores further turns; otherwise it would break a second time.
        tile.RoughTurn();
        Assert.Single(_fixture.breaks);
    }

    /// <summary>
    /// A rock with five collects left, a seed and a top penguin go the same way: a break does not
    /// wait for the countdown and clears it to -1.
    /// </summary>
    [Theory]
    [InlineData("R5")]
    [InlineData("A3")]
    [InlineData("G13")]
    public void A_break_removes_any_tile_at_once(string token)
    {
        var tile = _fixture.Tile(token);
        tile.Break();
        Assert.True(tile.isRemoved);
        Assert.Equal((-1, -1), (tile.m_RoughTurn, tile.Pictures().roughTurn));
        Assert.Equal(PenguinField.FieldWaitingPlace, tile.localPosition);
        Assert.Equal(1, tile.Pictures().breakCount);
    }

    [Fact]
    public void The_tapped_tile_of_a_merge_stays_while_the_others_are_taken_and_aimed_at_it()
    {
        var tapped = _fixture.Tile("A1", 2, 2);
        var other = _fixture.Tile("A1", 2, 3);
        tapped.m_FielsState = other.m_FielsState = PenguinField.FieldState.Wait;
        // Both calls name the tapped cell as the target. The tile whose own cell it is stays
        // visible and in Wait; the other is hidden, marked and aimed at that position.
        tapped.CollectMapping(new FieldIndex(2, 2));
        other.CollectMapping(new FieldIndex(2, 2));

        Assert.Equal(PenguinField.FieldState.Wait, tapped.m_FielsState);
        Assert.False(tapped.Pictures().isCharacterHidden);
        Assert.Equal(PenguinField.FieldState.Collect, other.m_FielsState);
        Assert.True(other.Pictures().isCharacterHidden);
        Assert.Equal(tapped.localPosition, other.m_MoveToPosition);
        // The tapped tile is already at its target and arrives at once, while the other still has
        // a slide ahead of it.
        Assert.True(tapped.MoveToIndexPosition(PenguinField.MoveType.Collect, BoardFixture.Frame));
        Assert.False(other.MoveToIndexPosition(PenguinField.MoveType.Collect, BoardFixture.Frame));
    }

    [Fact]
    public void The_tap_callback_fires_on_press_down_only()
    {
        var tile = NewTile();
        var taps = new List<FieldTile>();
        tile.Init(0, 0, 0, SeedType.Rough, taps.Add);
        tile.OnPress(false);
        Assert.Empty(taps);
        tile.OnPress(true);
        Assert.Equal([tile], taps);
    }

    [Fact]
    public void The_harvest_highlight_shrinks_seeds_and_eggs_and_restores_them_by_the_settings()
    {
        // Both settings are set away from the plain look, so the restore has to read them and
        // cannot simply undo the shrinking.
        _fixture.settings.smallPenguin = true;
        _fixture.settings.showExpSign = false;
        var seed = _fixture.Tile("A3");
        var egg = _fixture.Tile("E5");
        var penguin = _fixture.Tile("H7");
        foreach (var t in new[] { seed, egg, penguin }) t.SizeFormat(true);

        Assert.True(seed.Pictures().isSizeFormating);
        Assert.True(egg.Pictures().shrunk);
        Assert.False(penguin.Pictures().isSizeFormating);
        // Null means the penguin was never told to change size, which differs from being told not
        // to shrink.
        Assert.Null(penguin.Pictures().shrunk);

        foreach (var t in new[] { seed, egg, penguin }) t.SizeFormat(false);
        Assert.False(seed.Pictures().isSizeFormating);
        Assert.Equal((true, false), (seed.Pictures().smallSize, seed.Pictures().expShown));
        // An egg shows no sign: only its size comes back.
        Assert.Equal((true, false), (egg.Pictures().smallSize, egg.Pictures().expShown));
    }

    /// <summary>
    /// The level values lie one step outside the accepted range of 0 to 13; 0 belongs to rocks. The
    /// check comes before any assignment, so a refused tile keeps its old species and level.
    /// </summary>
    [Theory]
    [InlineData(SeedType.Adeliae, 14, 0, "level", 14)]
    [InlineData(SeedType.Adeliae, -1, 0, "level", -1)]
    [InlineData((SeedType)9, 1, 1, "seedType", 9)]
    [InlineData((SeedType)(-2), 1, 1, "seedType", -2)]
    [InlineData(SeedType.Gentoo, 3, -8, "exp", -8)]
    public void A_restored_tile_out_of_range_is_refused_naming_the_value_and_left_unchanged(SeedType type, int level, int exp, string param, int value)
    {
        var tile = _fixture.Tile("K2");
        var data = new FieldTileData(type, level, exp, new FieldIndex(0, 0), new FieldIndex(0, 0), PenguinField.Color.White, -1);
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => tile.FieldRestore(data, null, 1f));
        // ActualValue must be a boxed int for species too: a boxed SeedType does not equal a boxed
        // int of the same number.
        Assert.Equal((param, (object)value), (e.ParamName, e.ActualValue));
        Assert.Equal((SeedType.King, 2), (tile.m_SeedType, tile.m_Level));
    }

    [Fact]
    public void A_supply_of_an_unknown_species_is_refused_naming_it()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => NewTile().Supply(0, 5, (SeedType)12, 1));
        Assert.Equal(12, e.ActualValue);
    }

    /// <summary>
    /// The rock is used because its countdown is separate from its level: R4 means level 0 with
    /// four collects left. The picture is checked apart from the snapshots, which could be equal
    /// while the drawn number is wrong. The state after a restore is Supply.
    /// </summary>
    [Fact]
    public void A_tile_survives_the_snapshot_round_trip()
    {
        var tile = _fixture.Tile("R4", 3, 1);
        var copy = NewTile();
        copy.FieldRestore(tile.ConvertTo(), null, 1f);
        Assert.Equal(tile.ConvertTo(), copy.ConvertTo());
        Assert.Equal((SeedType.Rough, 4, 4), (copy.m_SeedType, copy.m_RoughTurn, copy.Pictures().roughTurn));
        Assert.Equal(PenguinField.FieldState.Supply, copy.m_FielsState);
    }
}
