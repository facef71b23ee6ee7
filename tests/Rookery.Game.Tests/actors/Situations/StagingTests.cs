/*
 * Follows figures through a staging situation's life: SetHarvestPenguin places the first one at
 * once and the rest one per frame, all hidden. Show and Hide switch them on and off, and Release
 * gives them back to the pool and ends any staging still running. The scenes are built by hand
 * with few markers, so places and counts can be worked out exactly.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Farm;
using Rookery.Game.Tests.Actors;

namespace Rookery.Game.Tests.Actors.Situations;

public sealed class StagingTests
{
    private readonly RosterWorld _world = new(maxShow: 30);

    /// <summary>
    /// Each marker gets its own position, and every second one is turned round: marker 2 is at (20,
    /// -10, 0) facing 0 degrees, marker 3 at (30, -15, 0) facing 180. A figure at the wrong index
    /// is therefore noticed.
    /// </summary>
    private Transform[] Markers(SceneObject parent, string name, int n) =>
        Enumerable.Range(0, n).Select(i =>
        {
            var marker = new SceneObject(_world.World, $"{name}{i}", parent).Transform;
            marker.LocalPosition = new Vector3(10f * i, -5f * i, 0f);
            marker.LocalEulerAngles = new Vector3(0f, i % 2 == 0 ? 0f : 180f, 0f);
            return marker;
        }).ToArray();

    /// <summary>
    /// Three ring layouts of four markers and a crowd of six. The decoration starts inactive so
    /// that a test can see Show turn it on, and the seeded random makes the drawn layout
    /// repeatable.
    /// </summary>
    private Sumo NewSumo()
    {
        var root = new SceneObject(_world.World, "Sumo", _world.Ui);
        var sumo = root.AddComponent<Sumo>();
        var ring = new SceneObject(_world.World, "Ring", root);
        sumo.m_PositionArray = Enumerable.Range(0, 3).Select(l => new Sumo.TransformArray { m_Array = Markers(ring, $"L{l}_", 4) }).ToArray();
        sumo.m_OtherPositionArray = Markers(new SceneObject(_world.World, "Crowd", root), "O", 6);
        sumo.m_DecoContent = new SceneObject(_world.World, "Deco", root);
        sumo.m_DecoContent.SetActive(false);
        sumo.random = new Random(3);
        return sumo;
    }

    [Fact]
    public void Figures_are_placed_one_per_frame_hidden_at_their_markers_and_shown_only_on_request()
    {
        var sumo = NewSumo();
        sumo.SetHarvestPenguin(Tally.Of("Hige_08x2 Adeliae_01x3"));
        Assert.Single(sumo.m_List); // the first step runs at once
        _world.Step(4);
        Assert.Equal(5, sumo.m_List.Count);
        // One figure at once and four steps made the five of the tally; further steps must add
        // nothing.
        _world.Step(3);
        Assert.Equal(5, sumo.m_List.Count);
        Assert.Equal([(SeedType.Hige, 8), (SeedType.Hige, 8), (SeedType.Adeliae, 1), (SeedType.Adeliae, 1), (SeedType.Adeliae, 1)], sumo.placedKinds);
        Assert.All(sumo.m_List, f => Assert.False(f.ActiveSelf));

        var second = sumo.m_List[1].Transform;
        var crowd = sumo.m_OtherPositionArray;
        // The layout is drawn at random, so a match in any of the three will do; what counts is
        // that the second wrestler stands at marker 1.
        Assert.Contains(sumo.m_PositionArray, layout => layout.array[1].Parent == second.Parent && layout.array[1].LocalPosition == second.LocalPosition);
        // Two wrestlers come first, so the figure at index 4 is the third in the crowd and belongs
        // at crowd marker 2.
        Assert.Equal((crowd[2].Parent, crowd[2].LocalPosition, crowd[2].LocalEulerAngles),
            (sumo.m_List[4].Transform.Parent, sumo.m_List[4].Transform.LocalPosition, sumo.m_List[4].Transform.LocalEulerAngles));

        sumo.Show();
        Assert.All(sumo.m_List, f => Assert.True(f.ActiveSelf));
        Assert.True(sumo.m_DecoContent!.ActiveSelf);
        sumo.Hide();
        Assert.All(sumo.m_List, f => Assert.False(f.ActiveSelf));
        Assert.False(sumo.m_DecoContent.ActiveSelf);
    }

    [Fact]
    public void Release_returns_every_figure_to_its_pool_for_the_roster_to_reuse()
    {
        var sumo = NewSumo();
        sumo.Release(); // nothing placed: nothing happens
        sumo.SetHarvestPenguin(Tally.Of("Hige_07x4 King_02x9"));
        _world.Step(10);
        // Release empties m_List, so the figures are copied first to be looked at afterwards.
        var figures = sumo.m_List.ToArray();
        // Four wrestlers leave room for four of the nine Kings.
        Assert.Equal(8, figures.Length);

        sumo.Release();
        Assert.Empty(sumo.m_List);
        Assert.Empty(sumo.placedKinds);
        Assert.All(figures, f => Assert.True(f.Parent == _world.Pool.SceneObject && !f.ActiveSelf));
        // The two counts agree only if every level 2 King in the pool is inactive and back under
        // the pool's object.
        Assert.Equal(_world.Pool.PoolOf(_world.TemplateOf(SeedType.King, 2)).Count(c => c.Parent == _world.Pool.SceneObject && !c.ActiveSelf),
            _world.Pool.PoolOf(_world.TemplateOf(SeedType.King, 2)).Count);
    }

    [Fact]
    public void Release_in_the_middle_of_staging_stops_it_so_no_figure_arrives_afterwards()
    {
        var sumo = NewSumo();
        sumo.SetHarvestPenguin(Tally.Of("Hige_07x4 King_02x4"));
        _world.Step(2);
        // One figure at once and two more by steps, so five of the eight are still due when
        // Release is called.
        Assert.Equal(3, sumo.m_List.Count);
        sumo.Release();
        _world.Step(10);
        Assert.Empty(sumo.m_List);
        // An empty list alone would not reveal a King that was taken from the pool but never
        // recorded.
        Assert.DoesNotContain(_world.Pool.PoolOf(_world.TemplateOf(SeedType.King, 2)), c => c.Parent != _world.Pool.SceneObject);
    }

    /// <summary>
    /// Staging moves the towers' parents, so the second round shows that positions are set anew and
    /// do not drift further right. Only the King and Adeliae towers get markers, as no other
    /// species is in the tally.
    /// </summary>
    [Fact]
    public void Towers_stand_in_line_from_the_left_every_time_they_are_staged()
    {
        var root = new SceneObject(_world.World, "Complete", _world.Ui);
        var complete = root.AddComponent<PenguinCompleteSituation>();
        var adeliae = new SceneObject(_world.World, "AdeliaeTower", root);
        var king = new SceneObject(_world.World, "KingTower", root);
        complete.m_AdelieaeTower = Markers(adeliae, "A", 8);
        complete.m_KingTower = Markers(king, "K", 8);
        complete.m_AdeliaeFly = Markers(new SceneObject(_world.World, "Fly", root), "F", 3);
        complete.m_Swim = Markers(new SceneObject(_world.World, "Swim", root), "S", 2);
        var tally = Tally.Of("King_01x1 Adeliae_01x1");

        for (int round = 0; round < 2; round++)
        {
            complete.SetHarvestPenguin(tally);
            _world.Step(30);
            // Adeliae tower, its fliers, King tower, and one swimmer for the King.
            Assert.Equal(8 + 3 + 8 + 1, complete.m_List.Count);
            Assert.Equal((-300f, -100f), (adeliae.Transform.LocalPosition.X, king.Transform.LocalPosition.X));
            // The figures share the parent of their markers, so moving the tower moves them too.
            Assert.All(complete.m_List.Take(8), f => Assert.Same(adeliae.Transform, f.Transform.Parent));
            complete.Release();
        }
    }
}
