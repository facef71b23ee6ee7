/*
 * Checks what a tile's real pictures show after the farm's calls: ground, overlay, character
 * animation, exp sign, rock countdown and draw order. A small board is loaded with art, a test
 * calls a tile or its SpritesController, steps the world, and reads the resulting sprites and
 * scales. Timing matters, because signs, sizes and the highlight move over frames of 1/64 s. A
 * value read too early is still on its way.
 */
using System.Numerics;
using Rookery.Game.Effects;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Visuals;
using Color = Rookery.Game.Farm.PenguinField.Color;
using Connect = Rookery.Game.Farm.PenguinField.FieldConnect;

namespace Rookery.Game.Tests.Farm.Visuals;

/// <summary>
/// The test framework creates a new instance for each test case, so every case starts from its own
/// freshly loaded board and cannot see another's changes.
/// </summary>
public class TilePicturesTests
{
    /// <summary>
    /// The top text row is y = 2 and the bottom one y = 0, so Pictures(0, 2) is A2 and Pictures(2,
    /// 0) is G9. The digit is the level, except for R, where it is the turns left on the rock.
    /// </summary>
    private readonly VisualsWorld _world = new VisualsWorld(art: true).Load("""
        A2 G5 R3
        H3 K7 M1
        E1 A4 G9
        """);

    private SpritesController Pictures(int x, int y) => _world.Pictures(x, y);

    /// <summary>
    /// Null once the tile has given its animation copy back to the pool.
    /// </summary>
    private static SSAnimData? Held(SpritesController pictures) => pictures.m_PenguinSprite!.m_AnimationController!.m_SSAnimData;

    /// <summary>
    /// Reads name, running animation and end-of-play handler in one tuple, and gives nulls and
    /// false when no copy is held. The handler tells a picture that goes on to something else from
    /// one that plays out.
    /// </summary>
    private static (string? template, string? animation, bool followUp) Picture(SpritesController pictures)
    {
        var held = Held(pictures);
        return (held?.SceneObject.Name, held?.playingAnimation?.name, held?.root?.EndOfPlayHandler != null);
    }

    private static (string? atlas, string? sprite) Ground(SpritesController pictures) =>
        (pictures.m_LansSprite!.m_LandSprite!.Atlas?.Name, pictures.m_LansSprite.m_LandSprite.SpriteName);

    /// <summary>
    /// A scale of 0 means the sign is hidden, 1 that it is fully shown.
    /// </summary>
    private static float SignScale(SpritesController pictures) => pictures.m_ExpSign!.Transform.LocalScale.X;

    [Fact]
    public void Seeds_pop_in_once_with_their_sign_while_eggs_and_penguins_idle_on_without_one()
    {
        Assert.Equal(("Common_02", "levelup_1", false), Picture(Pictures(0, 2)));
        Assert.Equal(("Common_05_gentoo", "wait", true), Picture(Pictures(1, 2)));
        Assert.Equal(("King_02", "wait", true), Picture(Pictures(1, 1)));
        Assert.Equal((1f, 0f, 0f), (SignScale(Pictures(0, 2)), SignScale(Pictures(1, 2)), SignScale(Pictures(1, 1))));
        Assert.Equal(("Land_0", "land_1_none"), Ground(Pictures(0, 2)));
        Assert.Equal(("Land_1", "land_egg_none"), Ground(Pictures(1, 2)));
        Assert.Equal(("Land_2", "land_penguin_none"), Ground(Pictures(1, 1)));
    }

    [Fact]
    public void Levelling_up_switches_ground_atlas_overlay_picture_and_sign_level_by_level()
    {
        var pictures = Pictures(0, 1);
        pictures.Levelup(4, 12);
        Assert.Equal(("Land_0", "land_3_none"), Ground(pictures));
        Assert.Equal(("Common_04", "levelup_1", false), Picture(pictures));
        Assert.Equal(-33f, pictures.m_PenguinSprite!.Transform.LocalPosition.Y);

        // Half a second of steps lets the sign shrink to 0 before it is read; the ground and the
        // picture have changed too.
        pictures.Levelup(5, 16);
        _world.Step(32);
        Assert.Equal(("Land_1", "land_egg_none"), Ground(pictures));
        Assert.Equal(("Common_05_hige", "levelup", true), Picture(pictures));
        Assert.Equal(0f, SignScale(pictures));
        Assert.False(pictures.m_LansSprite!.m_LandSpriteOverlap!.Enabled);

        // Going from egg to penguin is what turns the overlay on; at level 5 it was still off.
        pictures.Levelup(6, 32);
        Assert.Equal(("Land_2", "land_penguin_none"), Ground(pictures));
        Assert.True(pictures.m_LansSprite.m_LandSpriteOverlap.Enabled);
        Assert.Equal("land_harvest_none", pictures.m_LansSprite.m_LandSpriteOverlap.SpriteName);
        Assert.Equal(("Hige_01", "levelup", true), Picture(pictures));
    }

    [Fact]
    public void A_level_up_to_the_stored_level_waits_coloured_below_the_eggs_and_with_follow_up_above()
    {
        var seed = Pictures(0, 1);
        // Supply stores level 3 first, so the Levelup(3) that follows is no change of level and
        // must choose a waiting animation instead of "levelup".
        seed.Supply(SeedType.Hige, 3, Color.Brown);
        seed.Levelup(3, 8);
        Assert.Equal(("Common_03", "wait_2", false), Picture(seed));

        var penguin = Pictures(2, 0);
        penguin.Supply(SeedType.Gentoo, 7, Color.White);
        penguin.Levelup(7, 48);
        Assert.Equal(("Gentoo_02", "wait", true), Picture(penguin));
    }

    [Fact]
    public void A_merge_without_a_level_change_takes_the_level_again_without_starting_an_animation()
    {
        var pictures = Pictures(0, 2);
        // Kept so that the last check can tell whether the merge swapped the copy.
        var before = Held(pictures);
        pictures.AddExp(2, 3);
        var held = Held(pictures)!;
        Assert.Equal("Common_02", held.SceneObject.Name);
        Assert.Null(held.playingAnimation);
        Assert.False(held.root!.IsPlaying);
        // The pool may hand the same copy out again or a different one. Both pass, but a different
        // one means the earlier copy must be inactive.
        Assert.True(before == held || !before!.SceneObject.ActiveSelf, "The earlier copy goes back to its pool.");
    }

    [Fact]
    public void A_rock_shows_its_own_ground_only_from_the_next_redraw_and_gives_its_picture_back()
    {
        var pictures = Pictures(0, 0);
        // Taken before the conversion, because afterwards the tile holds nothing to read it from.
        var copy = Held(pictures)!.SceneObject;
        pictures.ConvertRough();
        Assert.Equal(("Land_0", "land_2_none"), Ground(pictures));
        Assert.Null(Held(pictures));
        Assert.False(copy.ActiveSelf);
        Assert.Same(_world.pool.SceneObject, copy.Parent);

        // Redrawing the joins is what makes the ground pick up the new type, moving it from land_2
        // to land_8.
        pictures.UpdateConnect(Connect.East | Connect.North);
        Assert.Equal(("Land_1", "land_8_en"), Ground(pictures));
    }

    /// <summary>
    /// Both -1 and 0 hide the label, but 0 also writes its text while -1 leaves the "3" standing.
    /// </summary>
    [Fact]
    public void The_rock_countdown_shows_above_0_and_keeps_its_text_for_a_broken_rock()
    {
        var rock = Pictures(2, 2);
        var label = rock.m_RoughTurnLabel!.m_RoughTurnLabel!;
        Assert.Equal((true, "3"), (label.SceneObject.ActiveSelf, label.text));
        rock.UpdateRoughTurn(-1);
        Assert.Equal((false, "3"), (label.SceneObject.ActiveSelf, label.text));
        rock.UpdateRoughTurn(0);
        Assert.Equal((false, "0"), (label.SceneObject.ActiveSelf, label.text));
    }

    [Fact]
    public void Parts_draw_by_row_lower_rows_in_front()
    {
        for (int y = 0; y < 3; y++)
        {
            var pictures = Pictures(1, y);
            // For y = 0 this is 5, giving ground depth 7, overlay 8 and label 13; for y = 2 it is
            // 3, giving 5, 6 and 11. The lower row therefore has the higher depths.
            int d = 5 - y;
            Assert.Equal((d + 2, d + 3), (pictures.m_LansSprite!.m_LandSprite!.Depth, pictures.m_LansSprite.m_LandSpriteOverlap!.Depth));
            Assert.Equal(-1000f * d, pictures.m_PenguinSprite!.Transform.LocalPosition.Z);
            Assert.Equal(d + 8, pictures.m_RoughTurnLabel!.m_RoughTurnLabel!.depth);
        }
    }

    [Fact]
    public void The_exp_sign_setting_shows_signs_on_seeds_over_half_a_second_but_not_on_eggs_or_formatted_tiles()
    {
        var setting = _world.save.configData.GetGameSetting();
        setting.ToggleShowExpSign();
        // Forty steps are 0.625 s, enough for the half-second change to finish.
        _world.Step(40);
        Assert.All(new[] { Pictures(0, 2), Pictures(0, 1), Pictures(2, 1) }, p => Assert.Equal(0f, SignScale(p)));

        _world[2, 1].SizeFormat(true);
        _world[2, 1].SizeFormat(false); // leaves it as the setting says: hidden
        // This tile stays formatted to the end, so its sign must remain at 0 although it is a seed
        // and the setting comes back on.
        _world[0, 0].SizeFormat(true);
        setting.ToggleShowExpSign();
        _world.Step(16); // a quarter second: on its way
        Assert.InRange(SignScale(Pictures(0, 2)), 0.2f, 0.8f);
        // Together with the 16 steps before, this again makes 40, past the end of the change.
        _world.Step(24);
        Assert.Equal(1f, SignScale(Pictures(0, 2)));
        Assert.Equal(1f, SignScale(Pictures(2, 1)));
        Assert.Equal(0f, SignScale(Pictures(1, 2)));
        Assert.Equal(0f, SignScale(Pictures(0, 0)));
    }

    /// <summary>
    /// No step is taken after Supply, so the sign has to be hidden at once and not shrink away
    /// later.
    /// </summary>
    [Fact]
    public void A_newly_supplied_seed_shows_no_sign_while_the_setting_is_off()
    {
        _world.save.configData.GetGameSetting().ToggleShowExpSign();
        var pictures = Pictures(0, 2);
        pictures.Supply(SeedType.Adeliae, 2, Color.White);
        Assert.Equal(0f, SignScale(pictures));
    }

    [Fact]
    public void The_harvest_only_highlight_shrinks_seeds_and_eggs_away_and_the_size_setting_waits_for_its_end()
    {
        var seed = _world[0, 2];
        seed.SizeFormat(true);
        _world.Step(40);
        Assert.Equal(Vector3.Zero, _world.Pictures(0, 2).m_PenguinSprite!.Transform.LocalScale);
        // The setting changes while the seed is shrunk away. The King at (1, 1) takes the small
        // size now, but the seed must stay at zero until its highlight ends, then grow to the
        // small size and not to full.
        _world.save.configData.GetGameSetting().TogglePenguinSize();
        _world.Step(40);
        Assert.Equal(Vector3.Zero, _world.Pictures(0, 2).m_PenguinSprite!.Transform.LocalScale);
        Assert.Equal(SpritesController.SmallPenguinSize, _world.Pictures(1, 1).m_PenguinSprite!.Transform.LocalScale);

        seed.SizeFormat(false);
        _world.Step(40);
        Assert.Equal(SpritesController.SmallPenguinSize, _world.Pictures(0, 2).m_PenguinSprite!.Transform.LocalScale);
    }

    /// <summary>
    /// The second call, with a different target, proves that the tween does start when there is
    /// something to change.
    /// </summary>
    [Fact]
    public void A_scale_change_to_the_scale_already_shown_starts_no_tween()
    {
        var penguin = Pictures(1, 1).m_PenguinSprite!;
        Assert.Equal(Vector3.One, penguin.Transform.LocalScale);
        penguin.SetScale(Vector3.One, 0.2f);
        Assert.False(penguin.m_ScaleTween!.Enabled);
        penguin.SetScale(new Vector3(0.5f, 0.5f, 0.5f), 0.2f);
        Assert.True(penguin.m_ScaleTween.Enabled);
    }

    [Fact]
    public void The_egg_reach_highlight_pulses_the_overlay_until_it_goes_off()
    {
        var land = Pictures(0, 1).m_LansSprite!;
        land.isEggReach = true;
        Assert.True(land.m_LandSpriteOverlap!.Enabled);
        var samples = new List<float>();
        // 110 steps cover about 1.7 s, long enough for the rise to 0.8 and the fade back. Skipping
        // 60 samples looks at the time after about 0.94 s, when the alpha is falling.
        for (int i = 0; i < 110; i++)
        {
            _world.Step();
            samples.Add(land.m_LandSpriteOverlap.Alpha);
        }
        Assert.InRange(samples.Max(), 0.78f, 0.8f);
        Assert.True(samples.Skip(60).Min() < 0.3f, "It fades back after 0.8 s.");

        // Switching off must also restore full alpha, or the overlay would stay faint when next
        // enabled. It ends disabled because this tile is a level 3 seed.
        land.isEggReach = false;
        _world.Step(3);
        Assert.Equal(1f, land.m_LandSpriteOverlap.Alpha);
        Assert.False(land.m_LandSpriteOverlap.Enabled);
        Assert.Null(land.alpha);
    }
}
