/*
 * Checks what animated rigs leave in the recording renderer: the order, corners, sprites, colours
 * and clipping of their quads. Each test builds its own RigFixture, starts a play, steps whole
 * frames and reads the last frame back through RigQuads and SpriteOf. On an unturned sprite P0 is
 * the upper left corner, P2 the lower right and P3 the lower left. A play started between frames
 * has already moved on by one frame when the first step draws it, and the expected frame numbers
 * count on that.
 */
using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Animation;

public sealed class SpriteAnimationDrawingTests
{
    // One UI unit is one pixel; UI (0, 0) is pixel (540, 960), y up.
    private static Vector2 Px(float x, float y) => new(540 + x, 960 - y);

    [Fact]
    public void Parts_draw_back_to_front_by_their_z_around_their_pivots_and_parents()
    {
        var rig = new RigFixture();
        var p = rig.AddPlayer();
        p.Transform.LocalPosition = new Vector3(100, 50, 0);
        p.Play("count", 0);
        rig.Step();

        var quads = rig.RigQuads();
        // arm (z 0) behind body (z 1); the hat has no sprite yet.
        Assert.Equal(["b", "a"], quads.Select(rig.SpriteOf));
        // The body's 20 × 10 sprite is centred on the player; the arm hangs 30 to its right.
        Assert.Equal(Px(90, 55), quads[1].P0);
        // Half of 20 × 10 on either side of (100, 50) gives the upper left corner (90, 55) and the
        // lower right (110, 45).
        Assert.Equal(Px(110, 45), quads[1].P2);
        // The arm's centre is (100 + 30, 50) = (130, 50), and half its 10 × 10 sprite puts the
        // upper left corner at (125, 55).
        Assert.Equal(Px(125, 55), quads[0].P0);
    }

    /// <summary>
    /// Builds its own two-part set because the arm needs a corner pivot: with the pivot at the
    /// lower left, P3 is the pivot itself, so it shows the turned offset without the sprite's size
    /// or own rotation mixed in.
    /// </summary>
    [Fact]
    public void Sprite_keys_swap_the_picture_and_rotation_turns_children_about_their_parent()
    {
        var rig = new RigFixture();
        var parts = new[]
        {
            new SpritePart("body", -1, RigFixture.AtlasName, "a"),
            new SpritePart("arm", 0, RigFixture.AtlasName, "b") { Position = new Vector2(30, 0), Pivot = new Vector2(0, 0) },
        };
        var turn = new SpriteAnimationDefinition("turn", 3);
        turn.Track("body").Rotation.Add(new SpriteKey<float>(0, 0));
        // Two frames apart, the keys 0 and 90 give 45 degrees at frame 1, the only frame where the
        // rotation is between keys.
        turn.Track("body").Rotation.Add(new SpriteKey<float>(2, 90));
        turn.Track("arm").Sprite.Add(new SpriteKey<string?>(0, "b"));
        turn.Track("arm").Sprite.Add(new SpriteKey<string?>(2, "c"));
        var p = rig.AddPlayer();
        p.Set = new SpriteAnimationSet("Turn", 64f, parts, [turn]);
        p.Play("turn", 1);
        rig.Step(); // frame 1: half way, 45 degrees
        // Both parts have the same z, so they draw in part order and the arm, part 1, is the
        // second quad.
        var arm = rig.RigQuads()[1];
        Assert.Equal("b", rig.SpriteOf(arm));
        // The offset (30, 0) turned by 45 degrees is (30 · √0.5, 30 · √0.5), about (21.2, 21.2). A
        // positive rotation is therefore counter-clockwise with y up.
        float d = 30 * MathF.Sqrt(0.5f);
        AssertNear(Px(d, d), arm.P3); // the arm's lower-left pivot sits on the turned offset
        rig.Step(); // frame 2
        arm = rig.RigQuads()[1];
        Assert.Equal("c", rig.SpriteOf(arm));
        // At 90 degrees the offset (30, 0) has become (0, 30). Sprite c is larger than b, but the
        // corner pivot keeps P3 in place through the swap.
        AssertNear(Px(0, 30), arm.P3);
    }

    [Fact]
    public void Alpha_multiplies_down_the_part_tree_and_from_the_widget()
    {
        var rig = new RigFixture();
        var parts = new[]
        {
            new SpritePart("body", -1, RigFixture.AtlasName, "a") { Alpha = 0.5f },
            new SpritePart("arm", 0, RigFixture.AtlasName, "b") { Alpha = 0.5f },
        };
        var p = rig.AddPlayer();
        p.Set = new SpriteAnimationSet("Fade", 64f, parts, [new SpriteAnimationDefinition("still", 1)]);
        p.Alpha = 0.8f;
        rig.Panel.Alpha = 0.5f;
        p.Play(0, 0);
        rig.Step();
        // The body gets 0.5 (panel) × 0.8 (player) × 0.5 (part) = 0.2, and the arm multiplies that
        // by its own 0.5 to reach 0.1. Rounding to four places hides the float error of the
        // products.
        Assert.Equal([0.2f, 0.1f], rig.RigQuads().Select(q => MathF.Round(q.Color.A, 4)));
    }

    /// <summary>
    /// Two widgets at depths 1 and 9 bracket the drawer at depth 5, so the first and last quads
    /// show that the players stay inside its slot whatever their own z is.
    /// </summary>
    [Fact]
    public void Under_a_drawer_players_sort_by_world_z_inside_the_drawers_slot()
    {
        var rig = new RigFixture();
        var back = new SceneObject(rig.World, "back", rig.Root).AddComponent<UiSprite>();
        back.Atlas = rig.Art.Atlas;
        back.SpriteName = "c";
        back.Depth = 1;
        var front = new SceneObject(rig.World, "front", rig.Root).AddComponent<UiSprite>();
        front.Atlas = rig.Art.Atlas;
        front.SpriteName = "c";
        front.Depth = 9;
        var board = new SceneObject(rig.World, "board", rig.Root);
        board.AddComponent<SpriteAnimationDrawer>().Depth = 5;

        // Rows 0..2 made bottom row first; the bottom row (z −5000) must still draw last.
        var players = new List<SpriteAnimationPlayer>();
        for (int row = 0; row <= 2; row++)
        {
            var tile = new SceneObject(rig.World, "tile" + row, board);
            tile.Transform.LocalPosition = new Vector3(0, row * 100, 0);
            var p = rig.AddPlayer("picture" + row, tile);
            // Rows 0, 1 and 2 get z −5000, −4000 and −3000. Creation order is the reverse of the
            // expected draw order, so a drawer that kept joining order would fail here.
            p.Transform.LocalPosition = new Vector3(0, 0, -1000 * (5 - row));
            p.Play("count", 0);
            players.Add(p);
        }
        Assert.All(players, p => Assert.NotNull(p.Drawer));
        rig.Step();

        var quads = rig.RigQuads();
        // One quad for each widget and two for each player, since the hat has no sprite in
        // "count".
        Assert.Equal(1 + 3 * 2 + 1, quads.Count);
        Assert.Equal("c", rig.SpriteOf(quads[0])); // the widget at depth 1
        Assert.Equal("c", rig.SpriteOf(quads[^1])); // the widget at depth 9
        // Recovers the row's height from the body quad: P3 lies 5 below the centre, so 960 − P3.Y
        // + 5 is the centre's y. Row 2 gives 960 − 765 + 5 = 200.
        var bodyRows = quads.Where(q => rig.SpriteOf(q) == "a").Select(q => 960 - q.P3.Y + 5).ToList();
        Assert.Equal([200f, 100f, 0f], bodyRows);
    }

    /// <summary>
    /// Covers three ways a player learns of a new parent: an explicit RefreshDrawer, the next step,
    /// and being activated again. The first and the last must work without a step in between.
    /// </summary>
    [Fact]
    public void A_player_moved_under_another_parent_finds_its_drawer_again()
    {
        var rig = new RigFixture();
        var drawer = new SceneObject(rig.World, "board", rig.Root).AddComponent<SpriteAnimationDrawer>();
        var p = rig.AddPlayer();
        Assert.Null(p.Drawer);
        p.SceneObject.SetParent(drawer.SceneObject, worldPositionStays: false);
        p.RefreshDrawer();
        Assert.Same(drawer, p.Drawer);
        Assert.Contains(p, drawer.Players);

        p.SceneObject.SetParent(rig.Root, worldPositionStays: false);
        p.Play("count", 0);
        rig.Step(); // the animation pass notices the move too
        Assert.Null(p.Drawer);
        Assert.Empty(drawer.Players);
        // With no drawer above it the player draws its body and arm by itself.
        Assert.Equal(2, rig.RigQuads().Count);

        // The move happens while the object is inactive, so activation has to do the lookup.
        p.SceneObject.SetActive(false);
        p.SceneObject.SetParent(drawer.SceneObject, worldPositionStays: false);
        p.SceneObject.SetActive(true);
        Assert.Same(drawer, p.Drawer);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Only_mask_materials_keep_to_the_clipping_panel(bool underDrawer, bool mask)
    {
        var rig = new RigFixture();
        var list = new SceneObject(rig.World, "list", rig.Root);
        var panel = list.AddComponent<UiPanel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(200, 100);
        var parent = list;
        if (underDrawer)
        {
            parent = new SceneObject(rig.World, "drawer", list);
            parent.AddComponent<SpriteAnimationDrawer>();
        }
        var p = rig.AddPlayer("picture", parent);
        Assert.Equal(4, p.Materials.Length); // one atlas: mix, add, subtract, multiply
        // Slot 0 is the mix material, the one these parts draw with. It has to be replaced before
        // the step that is inspected.
        if (mask) p.Materials[0] = SpriteMaterial.MaskMix;
        p.Play("count", 0);
        rig.Step();

        var quads = rig.RigQuads();
        Assert.Equal(2, quads.Count);
        Assert.All(quads, q => Assert.Equal(mask, q.HasClip));
        // The 200 × 100 panel is centred on pixel (540, 960), so its clip starts at (540 − 100,
        // 960 − 50) = (440, 910).
        if (mask) Assert.Equal(new RectF(440, 910, 200, 100), quads[0].Clip);
    }

    [Fact]
    public void A_hidden_root_keeps_playing_but_draws_nothing()
    {
        var rig = new RigFixture(8);
        var p = rig.AddPlayer();
        p.Play("count", 0);
        p.Hide();
        rig.Step(3);
        Assert.Empty(rig.RigQuads());
        p.Show();
        rig.Step();
        // Three hidden steps and one shown step make frame 4. If hiding paused the play, this
        // would read 1.
        Assert.Equal((4, 2), (p.CurrentFrame, rig.RigQuads().Count));
    }

    [Fact]
    public void A_missing_atlas_draws_nothing_and_does_not_fail()
    {
        var rig = new RigFixture();
        var p = rig.AddPlayer();
        p.Set = new SpriteAnimationSet("Elsewhere", 64f, [new SpritePart("x", -1, "NoSuchAtlas", "a")], [new SpriteAnimationDefinition("still", 1)]);
        p.Play(0, 0);
        rig.Step(2);
        // Nothing else in this world draws, so the whole frame can be checked for zero quads and
        // not just those from the rig's atlas.
        Assert.Equal(0, rig.Renderer.LastFrame.Count);
    }

    /// <summary>
    /// Mixes speeds 1, 2 and 3, both play styles, 25 players under a drawer and one outside it, so
    /// that those paths all run inside the measured frames.
    /// </summary>
    [Fact]
    public void Steady_frames_of_animated_players_allocate_nothing()
    {
        var rig = new RigFixture(8);
        var board = new SceneObject(rig.World, "board", rig.Root);
        board.AddComponent<SpriteAnimationDrawer>();
        for (int i = 0; i < 25; i++)
        {
            var p = rig.AddPlayer("p" + i, board);
            p.Transform.LocalPosition = new Vector3(i % 5 * 200 - 400, i / 5 * 200 - 400, -1000 * (5 - i / 5));
            p.Play("count", 0, 0, 1f + i % 3, i % 2 == 0 ? PlayStyle.Normal : PlayStyle.PingPong);
        }
        var lone = rig.AddPlayer("lone");
        lone.Play("swap", 0);
        // Warms up first, so that whatever is allocated once on the first frames stays out of the
        // windows.
        rig.Step(30);

        // The runtime's own one-off work (tiered compilation) can land in any window; a steady frame
        // allocating nothing means some whole window stays at zero.
        long least = long.MaxValue;
        for (int window = 0; window < 4 && least > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Step(40);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Shows that the 26 players were really drawn with two quads each, so the zero was not
        // measured on empty frames.
        Assert.Equal(26 * 2, rig.RigQuads().Count);
    }

    /// <summary>
    /// Compares within a thousandth of a pixel, because the turned positions come out of
    /// trigonometry and are not exact.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
