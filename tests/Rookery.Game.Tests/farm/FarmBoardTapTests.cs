/*
 * Checks what one tap on the farm board does: merge a group, harvest penguins, or nothing. A test
 * loads a board from text into the shared BoardFixture, keeps the tiles or positions it needs,
 * calls OnClickField or FieldBreak, then reads the result, the tile states and what the fixture
 * recorded. The text lists rows from the top while y = 0 is the bottom row, so (0, 2) is the upper
 * left cell of a 3 × 3 board. Tests that compare sounds clear the list after loading, so that just
 * the tap's own sounds count.
 */
using System.Numerics;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm;
using Rookery.Game.Tests.Farm.Visuals;

namespace Rookery.Game.Tests.Farm;

public sealed class FarmBoardTapTests
{
    private readonly BoardFixture _fixture = new();

    /// <summary>
    /// Columns are the board, the tapped x and y, the expected state and score, and the tapped tile
    /// afterwards. In a token the number after the letter is the level and the one after a colon
    /// the experience; for R it is the number of collects left. Experience is summed into the
    /// tapped tile: 1 + 8 + 4 = 13 in the third case, while 8 × 15 = 120 is cut to 16 in the
    /// fourth, because seeds stop at an egg.
    /// </summary>
    public static TheoryData<string, int, int, OnClickResultState, int, string> Taps => new()
    {
        // A lone seed: nothing happens.
        { "A1 E1 A1\nE1 A1 E1\nA1 E1 A1", 1, 1, OnClickResultState.None, 0, "A1:1" },
        // Two Adeliae seeds of experience 1.
        { "A1 A1 R\nR R R\nR R R", 0, 2, OnClickResultState.Collect, 22, "A1:2" },
        // A seed of another level joins; a wildcard joins any seed group.
        { "A1 A3 R\nW2 R R\nR R R", 1, 2, OnClickResultState.Collect, 11 + 18 + 13, "A4:13" },
        // Eight level-4 seeds of experience 15 make an egg of exactly 16.
        { "A4:15 A4:15 A4:15\nA4:15 R A4:15\nA4:15 A4:15 A4:15", 0, 0, OnClickResultState.Collect, 8 * 26, "A5:16" },
        // Two eggs of different species make a penguin of the tapped egg's species.
        { "E5 G5 R\nR R R\nR R R", 0, 2, OnClickResultState.Collect, 38 + 38, "E6:32" },
        // A tapped wildcard collects nothing.
        { "W1 A1 R\nR R R\nR R R", 0, 2, OnClickResultState.None, 0, "W1:1" },
        // A rock cannot be tapped.
        { "R R R\nR R R\nR R R", 1, 1, OnClickResultState.None, 0, "R9" },
        // A lone top penguin is harvested and leaves a rock.
        { "G13 A1 R\nR R R\nR R R", 0, 2, OnClickResultState.Harvest, 3797, "R" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_collects_or_harvests_by_the_rules(string board, int x, int y, OnClickResultState state, int score, string tappedAfter)
    {
        _fixture.Load(board);
        // The tile is fetched before the tap and the same object is examined after it, since a
        // merge or a lone harvest changes it in place.
        var tapped = _fixture[x, y];
        var result = _fixture.board.OnClickField(tapped);

        Assert.Equal((state, score), (result.state, result.score));
        Assert.Equal(new FieldIndex(x, y), _fixture.board.m_LatestClickIndex);
        var expected = BoardFixture.ParseTile(tappedAfter, tapped.m_Index);
        Assert.Equal((expected.seedType, expected.level), (tapped.m_SeedType, tapped.m_Level));
        // A rock carries a countdown, so m_RoughTurn is compared in place of the experience.
        if (expected.seedType == SeedType.Rough) Assert.Equal(expected.roughTurn, tapped.m_RoughTurn);
        else Assert.Equal(expected.exp, tapped.m_Exp);
        // Collect marks the tiles that slide away; the tapped one stays behind to receive them.
        Assert.NotEqual(PenguinField.FieldState.Collect, tapped.m_FielsState);
    }

    /// <summary>
    /// The centre seed touches only Emperors, so its group is just itself. The tap must then leave
    /// the board as it was, with no check marks and the tiles still in Wait.
    /// </summary>
    [Fact]
    public void A_tap_that_collects_nothing_plays_the_miss_sound_and_leaves_no_marks()
    {
        _fixture.Load("A1 E1 A1\nE1 A1 E1\nA1 E1 A1");
        _fixture.sounds.Clear();
        _fixture.board.OnClickField(_fixture[1, 1]);
        Assert.Equal([FarmBoard.CollectFailedSound], _fixture.sounds);
        Assert.All(_fixture.board.fields, f => Assert.False(f.isCheck));
        Assert.All(_fixture.board.fields, f => Assert.Equal(PenguinField.FieldState.Wait, f.m_FielsState));
    }

    [Fact]
    public void A_collect_takes_the_group_towards_the_tapped_cell_and_marks_stay_until_the_refill()
    {
        _fixture.Load("""
            A1 A2 E1
            A1 E1 E1
            A1 R  A1
            """);
        _fixture.sounds.Clear();
        var result = _fixture.board.OnClickField(_fixture[0, 1]);

        Assert.Equal(11 + 13 + 11 + 11, result.score);
        Assert.Equal([FarmBoard.CollectSound], _fixture.sounds);
        // The set leaves out the tapped cell (0, 1), which absorbs the other three; they aim at
        // its position.
        var taken = _fixture.board.fields.Where(f => f.m_FielsState == PenguinField.FieldState.Collect).Select(f => f.m_Index).ToHashSet();
        Assert.Equal(new HashSet<FieldIndex> { new(0, 2), new(1, 2), new(0, 0) }, taken);
        Assert.All(_fixture.board.fields.Where(f => taken.Contains(f.m_Index)), f => Assert.Equal(_fixture[0, 1].localPosition, f.m_MoveToPosition));
        // The lone Adeliae in the corner is not part of the group; the Emperor beside the group was looked at.
        Assert.Equal(PenguinField.CheckType.None, _fixture[2, 0].checkType);
        Assert.Equal(PenguinField.CheckType.Search, _fixture[1, 1].checkType);

        // The level step starts from the highest level in the group, here 2 from the A2, although
        // the tapped seed itself was level 1. The sum 1 + 4 + 1 + 1 = 7 is still level 2.
        Assert.True(_fixture.board.LevelUp());
        // The merge kept level 2: the tapped tile swelled once, without a level step.
        Assert.Equal([("AddExp", 2)], _fixture[0, 1].Pictures().levelSteps);

        // Starts at 1 to count the call that returns true. The slide lasts 0.2 s: 12 frames of
        // 1/64 s give 0.1875 s, 13 give 0.203 s.
        int frames = 1;
        while (!_fixture.board.CollectField(BoardFixture.Frame)) frames++;
        Assert.Equal(13, frames);
        Assert.All(taken, c => Assert.Equal(PenguinField.FieldWaitingPlace, _fixture[c.x, c.y].localPosition));
    }

    [Fact]
    public void A_harvest_takes_every_connected_penguin_of_any_species_in_visiting_order()
    {
        _fixture.Load("""
            K6  H13 A1
            E7  R   A1
            G9  A1  A1
            """);
        _fixture.sounds.Clear();
        var tapped = _fixture[0, 2];
        // Positions are saved before the tap so that the reported ones can be compared with the
        // old cells. Harvest positions have 100 added on x and y; the score popup uses the tapped
        // cell as it is.
        var cells = _fixture.board.fields.ToDictionary(f => f, f => f.localPosition);
        var result = _fixture.board.OnClickField(tapped);

        // The base scores in visiting order add up to 3974. The expected 6253 fits 3974 × 1.12^4,
        // one factor for each penguin.
        int s = 100 + 3390 + 150 + 334;
        Assert.Equal((OnClickResultState.Harvest, PenguinCommon.CalcHarvestScore(s, 4)), (result.state, result.score));
        Assert.Equal(6253, result.score);
        // The second value is the level minus 5, so an egg would be 0: K6 gives 1, H13 gives 8, E7
        // gives 2 and G9 gives 4.
        Assert.Equal([(SeedType.King, 1), (SeedType.Hige, 8), (SeedType.Emperor, 2), (SeedType.Gentoo, 4)], _fixture.recorder.records);
        Assert.Equal(
            [new FieldIndex(0, 2), new(1, 2), new(0, 1), new(0, 0)],
            _fixture.harvested.Select(h => h.tile.m_Index));
        Assert.All(_fixture.harvested, h => Assert.Equal(cells[h.tile] + new Vector3(100f, 100f, 0f), h.pos));
        Assert.All(_fixture.harvested, h => Assert.Equal(PenguinField.FieldState.Harvest, h.tile.m_FielsState));

        var popup = Assert.Single(_fixture.scorePopups);
        Assert.Equal(new ScoreGetEffectCall(cells[tapped], 4, ScoreGetEffect.ScoreType.High, 6253, true), popup);
        Assert.Equal([FarmBoard.HarvestSound], _fixture.sounds);
    }

    /// <summary>
    /// From the centre the walk goes north, then west, then south twice down the left column,
    /// because north and west are off the board there and east is already visited. It goes on east
    /// along the bottom and north up the right column, so one unbroken path covers the board.
    /// </summary>
    [Fact]
    public void The_flood_fill_walks_north_west_east_south_depth_first()
    {
        _fixture.Load("K6 K6 K6\nK6 K6 K6\nK6 K6 K6");
        _fixture.board.OnClickField(_fixture[1, 1]);
        Assert.Equal(
            [new FieldIndex(1, 1), new(1, 2), new(0, 2), new(0, 1), new(0, 0), new(1, 0), new(2, 0), new(2, 1), new(2, 2)],
            _fixture.harvested.Select(h => h.tile.m_Index));
    }

    [Fact]
    public void A_lone_penguin_becomes_a_rock_in_its_cell_that_the_ninth_collect_after_clears()
    {
        _fixture.Load("G13 A1 R\nR R R\nR R R");
        var tapped = _fixture[0, 2];
        _fixture.board.OnClickField(tapped);
        Assert.Equal((SeedType.Rough, 0, 9, PenguinField.FieldState.Wait), (tapped.m_SeedType, tapped.m_Level, tapped.m_RoughTurn, tapped.m_FielsState));
        Assert.Equal(tapped.CalcPositionFromIndex(), tapped.localPosition);
        var popup = Assert.Single(_fixture.scorePopups);
        Assert.Equal((1, ScoreGetEffect.ScoreType.High), (popup.level, popup.type));

        // The countdown starts at 9, so eight checks leave it at 1 and the ninth removes the rock.
        // Supply then refills the same tile object with a new species.
        for (int i = 0; i < 8; i++) _fixture.board.RoughTurnCheck();
        Assert.False(tapped.isRemoved);
        _fixture.board.RoughTurnCheck();
        Assert.True(tapped.isRemoved);
        _fixture.board.Supply();
        Assert.NotEqual(SeedType.Rough, tapped.m_SeedType);
    }

    /// <summary>
    /// The score fits 25 × 3390 × 1.12^25, which is about 1440755.46 in exact arithmetic and would
    /// round to 1440755. The expected value is one higher, so a change of numeric type can break
    /// this test. The popup level is 13 here, not the 25 penguins harvested.
    /// </summary>
    [Fact]
    public void A_board_full_of_top_penguins_pays_the_float_score()
    {
        _fixture.Load(string.Join('\n', Enumerable.Repeat("A13 E13 H13 K13 G13", 5)));
        var result = _fixture.board.OnClickField(_fixture[2, 2]);
        Assert.Equal(1440756, result.score);
        Assert.Equal(25, _fixture.harvested.Count);
        Assert.Equal(13, Assert.Single(_fixture.scorePopups).level);
    }

    [Fact]
    public void A_break_removes_a_penguin_without_harvest_or_score()
    {
        _fixture.Load("G13 A1 R\nR R R\nR R R");
        _fixture.board.FieldBreak(_fixture[0, 2]);
        Assert.True(_fixture[0, 2].isRemoved);
        Assert.Empty(_fixture.harvested);
        Assert.Empty(_fixture.recorder.records);
    }
}
