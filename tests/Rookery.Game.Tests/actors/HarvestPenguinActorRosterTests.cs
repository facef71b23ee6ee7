/*
 * Runs the penguin roster headless through ActorWorld and checks what it builds, shows, pools and
 * lines up. Most tests add penguins through the static Show, step the world and then read the
 * roster's shownPenguins. The templates, the move table and the rigs are also compared with each
 * other, because the three must agree on how each species and rank moves.
 */
using System.Numerics;
using Rookery.Content.Animation;
using Rookery.Content.Art.Sprites;
using Rookery.Engine.Animation;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Actors;

/// <summary>The roster as the game builds it, with the real penguins.</summary>
public sealed class HarvestPenguinActorRosterTests
{
    /// <summary>
    /// Animation names that each rig must have; they are looked up by name, so renaming one in the
    /// rigs fails here.
    /// </summary>
    private static readonly string[] s_Needed = ["creeping", "walk", "stop", "stop_2", "result"];

    [Fact]
    public void The_templates_are_the_actor_the_table_says_on_the_rig_of_their_name()
    {
        var world = new ActorWorld();
        var templates = world.World.Templates.GetFolder(HarvestPenguinManager.TemplateFolder);
        // Pins the number of templates separately, since the loop below visits only the table's
        // keys and would not notice a template too many.
        Assert.Equal(48, templates.Count);
        foreach (var (type, level) in HarvestPenguinMoveTable.AllKeys())
        {
            var copy = world.World.Templates.Get(HarvestPenguinTemplates.PathOf(type, level)).Instantiate();
            var actor = copy.GetComponent<HarvestPenguinActor>()!;
            var moveType = HarvestPenguinMoveTable.MoveTypeOf(type, level);
            Assert.Equal((type, level, moveType), (actor.type, actor.level, actor.HarvestPenguinMoveType));
            // IsType wants the exact class, so a subclass of the expected actor would fail too.
            Assert.IsType(moveType switch
            {
                HarvestPenguinMoveType.Walk => typeof(WalkPenguin),
                HarvestPenguinMoveType.Swim => typeof(SwimPenguin),
                _ => typeof(FlyPenguin),
            }, actor);
            Assert.True(actor.m_MoveSpeed > 0f);
            var root = actor.m_SSRoot!;
            // The rig is tied to its penguin by name, so a copy must keep its template's name
            // without any suffix.
            Assert.Equal(copy.Name, root.Set!.Name);
            Assert.All(s_Needed, name => Assert.True(root.IndexOf(name) >= 0, $"{copy.Name} has no '{name}'."));
            // Walkers alone carry a hit area; a swimmer or flier that had one would fail as well.
            Assert.Equal(moveType == HarvestPenguinMoveType.Walk, copy.GetComponent<UiHitArea>() != null);
            Assert.False(root.IsPlaying);
        }
    }

    /// <summary>
    /// Guards two separate statements of the same fact, the move table and the rigs' own motion. If
    /// they drift apart, a penguin could swim along its line while its rig walks.
    /// </summary>
    [Fact]
    public void The_rigs_fly_and_swim_in_their_walk_exactly_where_the_actors_fly_and_swim()
    {
        foreach (var species in PenguinKind.All)
            for (int rank = 1; rank <= 8; rank++)
            {
                // The cast needs SeedType's values to follow the same order as the species
                // indices.
                var expected = HarvestPenguinMoveTable.MoveTypeOf((SeedType)species.Index, rank) switch
                {
                    HarvestPenguinMoveType.Fly => PenguinRigs.Movement.Fly,
                    HarvestPenguinMoveType.Swim => PenguinRigs.Movement.Swim,
                    _ => PenguinRigs.Movement.Walk,
                };
                Assert.Equal(expected, PenguinRigs.Motion(species, rank));
            }
    }

    /// <summary>
    /// Uses one pooled copy for both situations, so it also checks that the settings of the first
    /// use do not leak into the second.
    /// </summary>
    [Fact]
    public void The_result_situations_rigs_draw_clipped_and_the_main_screens_do_not()
    {
        var world = new ActorWorld();
        var figure = world.Roster.GetHarvestPenguin(SeedType.King, 5, world.Ui.Transform, isResultSituation: true);
        var root = figure.GetComponentInChildren<SpriteAnimationPlayer>()!;
        Assert.True(root.Materials[0].Mask);
        // The release has to come before the second request; otherwise the pool would have to hand
        // out another copy and Assert.Same would fail.
        ObjectPoolManager.Instance.ReleaseAcquiredObject(figure);
        var again = world.Roster.GetHarvestPenguin(SeedType.King, 5, world.Ui.Transform, isResultSituation: false);
        Assert.Same(figure, again);
        Assert.False(root.Materials[0].Mask);
        Assert.Equal(new Vector3(HarvestPenguinTemplates.TemplateScale, HarvestPenguinTemplates.TemplateScale, 1f), again.Transform.LocalScale);
    }

    /// <summary>
    /// Fills the roster far past its cap, first with frames in between and then all at once, and
    /// checks the cap, the pools and where the penguins end up.
    /// </summary>
    [Fact]
    public void A_hundred_harvests_keep_thirty_on_screen_moving_on_their_lines_with_few_pooled_copies()
    {
        var world = new ActorWorld();
        var roster = world.Roster;
        for (int i = 0; i < 100; i++)
        {
            // Cycles through the ranks: i = 7 gives rank 8 and i = 8 gives rank 1 again.
            HarvestPenguinManager.Show(SeedType.Adeliae, 1 + i % 8);
            Assert.True(roster.shownPenguins.Count <= HarvestPenguinRosterBuilder.MaxShowPenguin);
            world.Step(3);
        }
        // No frame runs between these calls, so the cap has to hold within Show itself and not
        // through a later update.
        for (int i = 0; i < 100; i++) HarvestPenguinManager.Show(SeedType.Emperor, 8);
        Assert.Equal(HarvestPenguinRosterBuilder.MaxShowPenguin, roster.shownPenguins.Count);
        // The counter counts harvests, not penguins on screen: 100 + 100, though only the capped
        // number is shown.
        Assert.Equal(200, roster.harvestPenguinCounter.harvestCount);

        // A kind needs at most the cap plus the newcomer at once; pools grow three at a time.
        foreach (var (type, level) in HarvestPenguinMoveTable.AllKeys())
        {
            var pool = ObjectPoolManager.Instance.PoolOf(world.World.Templates.Get(HarvestPenguinTemplates.PathOf(type, level)));
            // The cap of 30 plus the newcomer makes 31, which growth in threes rounds up to 33.
            Assert.True(pool.Count <= 33, $"{type}_{level:00} made {pool.Count} copies.");
            var shown = roster.shownPenguins.Select(p => p.GetSceneObject()).ToHashSet();
            // Copies not on screen must be back with the pool manager and inactive, or they would
            // go on being drawn and stepped.
            Assert.All(pool.Where(c => !shown.Contains(c)), free =>
            {
                Assert.False(free.ActiveSelf);
                Assert.Same(ObjectPoolManager.Instance.SceneObject, free.Parent);
            });
        }

        // The first of each Adélie rank stays (the repeats make room first); the rest are the newest swimmers.
        Assert.Equal(22, roster.shownPenguins.Count(p => p is SwimPenguin));
        // Long enough for the entrances to end, since the checks below reject the Appear state.
        world.StepSeconds(12f);
        foreach (var p in roster.shownPenguins.Cast<HarvestPenguinActor>())
        {
            var line = p.SceneObject.Parent!.Transform;
            var local = p.Transform.LocalPosition;
            switch (p)
            {
                case SwimPenguin swimmer:
                    Assert.Same(roster.m_SpecialPenguinWalkLine, line);
                    Assert.NotEqual(SwimPenguin.MoveState.Appear, swimmer.state);
                    Assert.InRange(local.X, roster.screenXMin, roster.screenXMax);
                    Assert.Equal(0f, local.Y);
                    break;
                case FlyPenguin:
                    Assert.Same(roster.m_SpecialPenguinWalkLine, line);
                    // Fliers may leave the screen by half of its half-width on each side: edges at
                    // ±540 would allow ±810. Their height is left unchecked.
                    Assert.InRange(local.X, roster.screenXMin * 1.5f, roster.screenXMax * 1.5f);
                    break;
                case WalkPenguin walker:
                    Assert.Contains(line, roster.m_PenguinWalkLines);
                    Assert.NotEqual(WalkPenguin.MoveState.Appear, walker.state);
                    Assert.InRange(local.X, roster.screenXMin, roster.screenXMax);
                    Assert.Equal(0f, local.Y);
                    break;
            }
        }
    }

    /// <summary>
    /// Lines the penguins up for the result, lets them jump, and checks that only the walkers obey
    /// while the others keep to their own movement.
    /// </summary>
    [Fact]
    public void The_result_line_stands_the_walkers_in_place_and_swimmers_and_fliers_go_on()
    {
        var world = new ActorWorld();
        var roster = world.Roster;
        foreach (var (type, level) in new[] { (SeedType.Hige, 2), (SeedType.Gentoo, 5), (SeedType.King, 8), (SeedType.Adeliae, 7), (SeedType.Macaroni, 1), (SeedType.Emperor, 4) })
            HarvestPenguinManager.Show(type, level);
        world.StepSeconds(4f);
        // Single also checks the choice of kinds above: six penguins must give exactly one
        // swimmer, one flier and four walkers.
        var swimmer = roster.shownPenguins.OfType<SwimPenguin>().Single();
        var flier = roster.shownPenguins.OfType<FlyPenguin>().Single();
        var walkers = roster.shownPenguins.OfType<WalkPenguin>().ToArray();
        Assert.Equal(4, walkers.Length);

        roster.UpformLinePenguin(0.5f);
        // Three times the 0.5 s given for lining up, so the walkers have reached their places and
        // can be compared exactly.
        world.StepSeconds(1.5f);
        // The fullest line sets one scale for all the lines, so it has to be found before any
        // stand place is worked out.
        int longest = roster.m_PenguinWalkLines.Max(l => l.SceneObject.GetComponentsInChildren<WalkPenguin>().Count);
        float scale = ResultLineLayout.Scale(roster.m_MaxShowPenguin, roster.m_PenguinWalkLines.Length, longest, roster.screenWidth);
        for (int j = 0; j < roster.m_PenguinWalkLines.Length; j++)
        {
            var line = roster.m_PenguinWalkLines[j].SceneObject.GetComponentsInChildren<WalkPenguin>();
            for (int k = 0; k < line.Count; k++)
            {
                Assert.Equal(WalkPenguin.MoveState.Result, line[k].state);
                Assert.Equal(new Vector3(ResultLineLayout.StandX(j, k, scale), 0f, 0f), line[k].Transform.LocalPosition);
                Assert.Equal("stop_2", line[k].playingAnimation);
            }
        }

        var swimFrom = swimmer.Transform.LocalPosition;
        // State and start time are taken together, so a flier that has come round to the same
        // state again still counts as having moved on.
        var flyState = (flier.state, flier.moveStartTime);
        roster.JumpingUpAndDown();
        world.StepSeconds(0.9f);
        Assert.All(walkers, w => Assert.Equal("result", w.m_SSRoot!.CurrentAnimation!.Name));
        // Long after the jump, the walkers must still be in Result and not have gone back to
        // walking.
        world.StepSeconds(10f);
        Assert.NotEqual(swimFrom, swimmer.Transform.LocalPosition);
        Assert.NotEqual(flyState, (flier.state, flier.moveStartTime));
        Assert.All(walkers, w => Assert.Equal(WalkPenguin.MoveState.Result, w.state));
    }

    /// <summary>
    /// With no animation library among the services, the actors still have their player but no set,
    /// and their movement must not depend on one.
    /// </summary>
    [Fact]
    public void Without_the_rigs_penguins_still_come_and_go()
    {
        var world = new ActorWorld(rigs: false);
        HarvestPenguinManager.Show(SeedType.Hige, 3);
        HarvestPenguinManager.Show(SeedType.King, 8);
        var walker = (WalkPenguin)world.Roster.shownPenguins[0];
        var swimmer = (SwimPenguin)world.Roster.shownPenguins[1];
        Assert.Null(walker.m_SSRoot!.Set);
        world.StepSeconds(8f);
        Assert.NotEqual(WalkPenguin.MoveState.Appear, walker.state);
        Assert.NotEqual(SwimPenguin.MoveState.Appear, swimmer.state);
        // A time of zero asks for the place at once, so a few frames are enough before the check.
        walker.FormatResultLine(Vector3.Zero, 0f);
        world.Step(3);
        // The actor keeps the name of the animation it asked for, even though there is no set to
        // play it from.
        Assert.Equal("stop_2", walker.playingAnimation);
    }
}
