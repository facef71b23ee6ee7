/*
 * Checks the roster that shows harvested penguins: numbering of repeats, the cap on how many are
 * shown, pooling, placement, saving of the tally across hides, and the result line. The tests go
 * through the static HarvestPenguinManager.Show, which finds the roster built by RosterWorld, and
 * then read the recording penguins to see what the roster asked of them. Penguins that leave the
 * display go back under the pool object, inactive, while the tally keeps counting them.
 */
using System.Numerics;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Tests.Farm;

namespace Rookery.Game.Tests.Actors;

public sealed class HarvestPenguinManagerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no shown penguin or tally carries
    /// over. The cap of 5 is small enough to be reached in a few shows.
    /// </summary>
    private readonly RosterWorld _world = new(maxShow: 5);

    /// <summary>
    /// Takes the static route that a harvest uses, so the harvest is both shown and counted.
    /// ShowBonusPenguin, by contrast, shows without counting.
    /// </summary>
    private void Show(SeedType type, int level) => HarvestPenguinManager.Show(type, level);

    [Fact]
    public void Repeats_are_numbered_by_how_many_of_their_kind_are_shown()
    {
        // The number is how many of the same species and level are on display already: Hige 3 gets
        // 0, 1 and then 2, while Hige 4 between them starts its own count at 0.
        Show(SeedType.Hige, 3);
        Show(SeedType.Hige, 3);
        Show(SeedType.Hige, 4);
        Show(SeedType.Hige, 3);
        Assert.Equal([0, 1, 0, 2], _world.Shown.Select(p => p.count));

        // At the cap (5) the oldest repeat makes room; a new one counts those of its kind still shown,
        // the one that leaves in the same show included (it is counted before it makes room).
        Show(SeedType.King, 1);
        // This is the sixth penguin, so the oldest repeat, the Hige 3 numbered 1, leaves. The one
        // numbered 2 keeps its number, as the remaining penguins are not renumbered.
        Show(SeedType.King, 2);
        Assert.Equal([0, 0, 2, 0, 0], _world.Shown.Select(p => p.count));
        // Hige 3 is on display as numbers 0 and 2, which makes the newcomer number 2. The old
        // number 2 is then the oldest repeat and leaves, so just one 2 remains.
        Show(SeedType.Hige, 3);
        Assert.Equal([(SeedType.Hige, 3, 0), (SeedType.Hige, 4, 0), (SeedType.King, 1, 0), (SeedType.King, 2, 0), (SeedType.Hige, 3, 2)],
            _world.Shown.Select(p => (p.type, p.level, p.count)));
    }

    [Fact]
    public void At_the_cap_the_oldest_repeat_goes_before_any_first_of_its_kind()
    {
        foreach (var type in new[] { SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, SeedType.King, SeedType.Macaroni }) Show(type, 1);
        // Held before the next show, because Shown is read anew from the roster and would no
        // longer contain it.
        var oldest = _world.Shown[0];

        // All firsts of their kind: the oldest goes.
        Show(SeedType.Gentoo, 1);
        Assert.DoesNotContain(oldest, _world.Shown);
        Assert.False(oldest.SceneObject.ActiveSelf);
        Assert.Same(_world.Pool.SceneObject, oldest.SceneObject.Parent);

        // A repeat, though younger than four firsts, goes first.
        Show(SeedType.King, 1);
        var repeat = _world.Shown[^1];
        Show(SeedType.Hige, 2);
        Assert.DoesNotContain(repeat, _world.Shown);
        Assert.Equal([SeedType.Hige, SeedType.King, SeedType.Macaroni, SeedType.Gentoo, SeedType.Hige], _world.Shown.Select(p => p.type));
        Assert.Equal(5, _world.Shown.Length);
    }

    [Fact]
    public void A_hundred_harvests_keep_the_cap_and_a_few_pooled_copies()
    {
        for (int i = 0; i < 100; i++) Show(SeedType.Emperor, 2);
        // Species repeat every 6 and levels every 8, so the pairs repeat every 24 shows: this
        // round reaches 24 of the 48 kinds, and the others may have empty pools.
        for (int i = 0; i < 100; i++) Show((SeedType)(i % 6), 1 + i % 8);

        Assert.Equal(5, _world.Shown.Length);
        // At most cap + 1 copies of one kind are in use at once (the newcomer before the cap makes room).
        var emperor = _world.Pool.PoolOf(_world.TemplateOf(SeedType.Emperor, 2));
        // Two hundred shows need six Emperor copies: five on display and a newcomer taken from the
        // pool before the oldest repeat goes back.
        Assert.Equal(6, emperor.Count);
        foreach (var (type, level) in HarvestPenguinMoveTable.AllKeys())
        {
            var pool = _world.Pool.PoolOf(_world.TemplateOf(type, level));
            Assert.True(pool.Count <= 6, $"{type}_{level:00} made {pool.Count} copies.");
            // Copies not on display must be both inactive and parented to the pool, or they would
            // still be drawn or moved with a walk line.
            Assert.All(pool.Where(c => !_world.Shown.Any(p => p.SceneObject == c)), free =>
            {
                Assert.False(free.ActiveSelf);
                Assert.Same(_world.Pool.SceneObject, free.Parent);
            });
        }
        Assert.All(_world.Shown, p => Assert.True(p.SceneObject.ActiveInHierarchy));
        // The tally counts harvests, not penguins on display, so those pushed out by the cap still
        // count.
        Assert.Equal(200, _world.Roster.harvestPenguinCounter.harvestCount);
    }

    [Fact]
    public void A_shown_penguin_is_placed_on_its_line_ranged_to_the_screen_and_starts_its_entrance()
    {
        // One kind for each move type, as in the move table: Gentoo 4 walks, Adeliae 8 flies and
        // King 8 swims.
        Show(SeedType.Gentoo, 4);
        Show(SeedType.Adeliae, 8);
        Show(SeedType.King, 8);
        var (walker, flier, swimmer) = (_world.Shown[0], _world.Shown[1], _world.Shown[2]);

        // Which walk line a walker gets is drawn from the roster's random source, so the test
        // accepts either one.
        Assert.Contains(walker.SceneObject.Parent!.Transform, _world.Roster.m_PenguinWalkLines);
        Assert.Same(_world.Roster.m_SpecialPenguinWalkLine, flier.SceneObject.Parent!.Transform);
        Assert.Same(_world.Roster.m_SpecialPenguinWalkLine, swimmer.SceneObject.Parent!.Transform);
        Assert.All(_world.Shown, p =>
        {
            Assert.Equal(1, p.appears);
            // Half of the 1080-wide screen to each side of the centre.
            Assert.Equal((-540f, 540f), p.range);
            // The scale set by the template must survive the move under a line.
            Assert.Equal(new Vector3(0.8f, 0.8f, 1f), p.Transform.LocalScale);
        });
        // Walkers and swimmers stand relative to their line; the flier keeps its height on screen.
        Assert.Equal(Vector3.Zero, walker.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, swimmer.Transform.LocalPosition);
        // The special line lies 800 below the roster, so the flier needs a local y of 800 to stay
        // level with the roster.
        Assert.Equal(_world.Roster.Transform.Position.Y, flier.Transform.Position.Y, 3);

        _world.Step(3);
        // The roster passes Move on to its penguins once per frame.
        Assert.All(_world.Shown, p => Assert.Equal(3, p.moves));
    }

    [Fact]
    public void A_harvested_tile_comes_back_at_its_cell_relative_to_its_line_counted_at_its_harvest_level()
    {
        var services = new FarmServices(new FarmSettings { IsFirstBoot = false }, new RecordingHarvestRecorder(), new RecordingSounds());
        var tile = new DetachedFieldTileSource(services).CreateTile();
        tile.FieldRestore(BoardFixture.ParseTile("G13", new FieldIndex(2, 3)), null, 1f);
        // Read before the harvest, so the expected place does not depend on what HarvestMapping
        // does to the tile.
        var cell = tile.localPosition;

        tile.HarvestMapping(tile.m_Index);

        var penguin = Assert.Single(_world.Shown);
        Assert.Equal((SeedType.Gentoo, 8), (penguin.type, penguin.level));
        // The roster sits at (0, 100), so its position is subtracted to turn the cell's centre
        // into an offset from the roster. The walker takes that same offset relative to its line,
        // with z set to 0.
        var centreInRoster = cell + new Vector3(100f, 100f, 0f) - RosterWorld.RosterPosition;
        Assert.Equal(centreInRoster with { Z = 0f }, penguin.Transform.LocalPosition);
        Assert.Equal([(SeedType.Gentoo, 8, 1)], _world.Roster.harvestPenguinCounter.harvestPenguins.Select(r => (r.type, r.level, r.count)));
    }

    [Fact]
    public void A_new_game_shows_the_bonus_penguin_without_counting_it()
    {
        Show(SeedType.Macaroni, 5);
        _world.Roster.AllHide();
        _world.Roster.NewGame();
        // AllHide and NewGame together release the result situation exactly once.
        Assert.Equal(1, _world.Situation.releases);
        Assert.Empty(_world.Shown);

        _world.Roster.ShowBonusPenguin(SeedType.Hige);
        var bonus = Assert.Single(_world.Shown);
        Assert.Equal((SeedType.Hige, 1), (bonus.type, bonus.level));
        // The Macaroni counted earlier is gone as well. AllHide alone keeps the tally, so it is
        // NewGame that empties it.
        Assert.Equal(0, _world.Roster.harvestPenguinCounter.harvestCount);
        Assert.Empty(_world.Roster.harvestPenguinCounter.harvestPenguins);
    }

    [Fact]
    public void All_hide_returns_every_penguin_to_the_pool()
    {
        for (int i = 0; i < 4; i++) Show(SeedType.Emperor, 1 + i);
        // Shown builds a new array on each read, so this one still holds the penguins after the
        // roster's own list is emptied.
        var shown = _world.Shown;
        _world.Roster.AllHide();
        Assert.Empty(_world.Roster.shownPenguins);
        Assert.All(shown, p =>
        {
            Assert.False(p.SceneObject.ActiveSelf);
            Assert.Same(_world.Pool.SceneObject, p.SceneObject.Parent);
        });
        Assert.Equal(4, _world.Roster.harvestPenguinCounter.harvestCount);
    }

    [Fact]
    public void Before_play_every_template_gets_its_pool()
    {
        // Pools are filled over several frames rather than at once: after one frame this kind has
        // no copy yet, and after 115 frames each of the 48 kinds has three inactive ones.
        _world.Step();
        Assert.Empty(_world.Pool.PoolOf(_world.TemplateOf(SeedType.Adeliae, 1)));
        _world.Step(64 + 48 + 2);
        foreach (var (type, level) in HarvestPenguinMoveTable.AllKeys())
        {
            var pool = _world.Pool.PoolOf(_world.TemplateOf(type, level));
            Assert.Equal(3, pool.Count);
            Assert.All(pool, c => Assert.False(c.ActiveSelf));
        }
    }

    [Fact]
    public void The_result_line_stands_walkers_only_then_they_jump()
    {
        var roster = _world.Roster;
        // Seven penguins are shown below, so the cap of 5 would push some out. The same 20 has to
        // go into the expected scale, which depends on the cap.
        roster.m_MaxShowPenguin = 20;
        for (int i = 0; i < 6; i++) Show(SeedType.Hige, 1 + i);
        Show(SeedType.Adeliae, 7);

        roster.UpformLinePenguin(0.5f);
        var walkers = _world.Shown.Where(p => p.moveType == HarvestPenguinMoveType.Walk).ToArray();
        var flier = _world.Shown.Single(p => p.moveType == HarvestPenguinMoveType.Fly);
        // Null means that the roster never asked the flier to take a place in the line.
        Assert.Null(flier.stand);
        Assert.All(walkers, w => Assert.Equal(0.5f, w.standTime));

        // Walkers are spread over the lines at random, so their places are worked out from the
        // actual children of each line. The child order gives k, and the fuller line sets the
        // scale for both.
        var lines = roster.m_PenguinWalkLines.Select(l => l.SceneObject.GetComponentsInChildren<RecordingPenguin>()).ToArray();
        int longest = lines.Max(l => l.Count);
        float scale = ResultLineLayout.Scale(20, 2, longest, 1080f);
        for (int j = 0; j < lines.Length; j++)
            for (int k = 0; k < lines[j].Count; k++)
                Assert.Equal(new Vector3(ResultLineLayout.StandX(j, k, scale), 0f, 0f), lines[j][k].stand);

        roster.JumpingUpAndDown();
        // Line by line, the first walker jumps at once and the later ones wait between 0.2 and
        // 0.87.
        var ordered = lines.SelectMany(l => l).ToArray();
        Assert.Equal(0f, ordered[0].jumpWait);
        Assert.All(ordered.Skip(1), w => Assert.InRange(w.jumpWait!.Value, 0.2f, 0.87f));
        Assert.Null(flier.jumpWait);
    }

    [Fact]
    public void Without_a_roster_a_harvest_is_reported_not_thrown()
    {
        // Show is static and can be called with no roster in the scene. It must then write to the
        // world's log and return, as an exception would break off the harvest that called it.
        _world.Roster.SceneObject.Destroy();
        _world.Step();
        HarvestPenguinManager.Show(SeedType.Adeliae, 1);
        Assert.Contains(_world.World.LogBuffer.Snapshot(), l => l.Text.Contains("not in the scene", StringComparison.Ordinal));
    }
}
