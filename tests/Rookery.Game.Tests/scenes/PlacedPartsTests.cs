/*
 * Boots the whole game headless and checks the parts it sets up on its way to the title and farm
 * screens. Two tests store a returning player's save and walk into the farm; the others stop at
 * the title with no save stored. Each builds its own world, taps and steps it frame by frame, then
 * reads the live objects, so what a check sees depends on how many frames have run before it. Some
 * checks look at one moment, others gather a result over many frames.
 */
using Rookery.Content.Art;
using Rookery.Game.Farm;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Farm.Visuals;
using Rookery.Game.Scenes;
using Rookery.Game.Screens.Title;
using Rookery.Game.Ui.Menus;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Scenes;

/// <summary>Parts the booted game places for itself: the atlas list, the sign-board penguin's rig.</summary>
public sealed class PlacedPartsTests
{
    /// <summary>
    /// Built on first use, so tests that never ask for it don't pay for it.
    /// </summary>
    private static readonly Lazy<ArtLibrary> s_Art = new(() => ArtLibrary.CreateDefault(null, ["0123456789"]));

    [Fact]
    public void The_atlas_list_is_placed_at_start_and_every_ground_of_the_board_draws_from_it()
    {
        // The save has to be stored before the start, so Returning comes before AtMain.
        using var game = new GameWorld(art: s_Art.Value).Returning().AtMain();
        var listed = AtlasManager.ExistingInstance!.list_atlas;
        // Compares as a sequence: the order of the atlases counts, not just their names.
        Assert.Equal(CommonScene.ListedAtlases, listed.Select(a => a!.Name));
        foreach (var tile in game.FarmGame().m_PenguinFarm!.board.fields)
        {
            var ground = ((SpritesController)tile.m_SpriteController!).m_LansSprite!.m_LandSprite!;
            var atlas = Assert.IsType<Rookery.Engine.Rendering.Atlas>(ground.Atlas);
            Assert.Contains(atlas, listed);
            // Being in the list is not enough: the atlas must be the one named for this tile's own
            // seed and level.
            Assert.Equal(LandSprite.GetLandAtlasName(tile.m_SeedType, tile.m_Level), atlas.Name);
        }
    }

    [Fact]
    public void The_sign_board_penguin_plays_its_rig_sign_out_in_a_game_whistling_then_jumping_on_the_result_and_out_again_on_retry()
    {
        using var game = new GameWorld().Returning().AtMain();
        var rig = Assert.IsType<SignBoardAnimation>(game.Menu().m_Root);
        var player = rig.Player!;
        Assert.Equal(SignBoardAnimation.SetName, player.Set?.Name);
        Assert.Equal(SignBoardAnimation.Stop, player.CurrentAnimation?.Name);
        Assert.True(rig.Caption!.ActiveSelf);
        Assert.Null(game.World.Find("Standins"));

        // The whistle is over by the time the result's buttons are in, so it is looked for on each
        // frame and the flag keeps a single sighting.
        var whistled = false;
        game.GiveUpToResultButtons(frame => whistled |= player.CurrentAnimation?.Name == SignBoardAnimation.PutAwayWhistle);
        Assert.True(whistled, "no whistle was blown on the rig");
        Assert.Equal((SignBoardAnimation.Jump, true, 0), (player.CurrentAnimation?.Name, player.IsPlaying, player.PlayCount));
        Assert.False(rig.Caption.ActiveSelf);

        game.Tap(game.Result().m_ResultRetryButton!.SceneObject);
        game.StepUntil(() => game.FarmGame().state == InputWait, maxFrames: 1200);
        // The game taking input again does not prove the rig is back at rest, so that is waited
        // for separately.
        game.StepUntil(() => player.CurrentAnimation?.Name == SignBoardAnimation.Stop);
        Assert.True(rig.Caption.ActiveSelf);
    }

    [Fact]
    public void The_title_has_a_how_to_button_that_points_at_itself_and_goes_once_the_how_to_has_been_read()
    {
        using var game = new GameWorld().AtTitle();
        var howTo = game.World.FindObjectOfType<HowToPlayButton>()!;
        // Read with no further step, so the finger must already be out when AtTitle returns.
        Assert.True(howTo.m_Finger!.ActiveSelf, "the finger never came after the pop-in");

        game.Tap(howTo.m_UIButton!.SceneObject);
        game.Step(20);
        Assert.Single(game.Open<HowToPlayPopup>());
        game.Tap(game.PopupPart<HowToPlayPopup>("CloseButton"));
        game.UntilPopupsGone();
        Assert.False(howTo.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_late_eggs_of_the_egg_selection_carry_their_own_locks_which_stay_while_they_are_not_released()
    {
        using var game = new GameWorld().AtTitle();
        game.Tap(TitleScene.EggAt);
        game.Step(20);
        var popup = game.Open<EggSelectPopup>().Single();
        // ToDictionary throws on a repeated key, so two locks for the same seed fail here.
        var locks = popup.SceneObject.GetComponentsInChildren<LockSprite>().ToDictionary(l => l.m_Type, l => l.m_Lock);
        // Sorted by enum value, as a dictionary promises no order of its keys.
        Assert.Equal([SeedType.Macaroni, SeedType.Gentoo], locks.Keys.Order());
        Assert.Same(popup.m_MacaroniLockSprite, locks[SeedType.Macaroni]);
        Assert.Same(popup.m_GentooLockSprite, locks[SeedType.Gentoo]);
        Assert.All(locks.Values, l => Assert.True(l!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(Rookery.Engine.Ui.Localization.English)]
    [InlineData(Rookery.Engine.Ui.Localization.Japanese)]
    public void The_how_to_buttons_finger_points_at_the_button_and_never_covers_its_label(string language)
    {
        using var art = Rookery.Game.Tests.Ui.PrintedText.NewArt();
        using var game = new GameWorld(language, art: art).AtTitle();
        var howTo = game.World.FindObjectOfType<HowToPlayButton>()!;
        var label = howTo.SceneObject.Find("Button")!.Find("Label")!.GetComponent<Rookery.Engine.Ui.UiLabel>()!;
        var hand = howTo.m_Finger!.Find("Hand")!.GetComponent<Rookery.Engine.Ui.UiSprite>()!;
        var button = howTo.m_UIButton!.SceneObject.GetComponent<Rookery.Engine.Ui.UiWidget>()!;
        bool touched = false;
        // The finger is followed over 90 frames: it must be clear of the label in each, but need
        // reach the button in only one.
        for (int frame = 0; frame < 90; frame++)
        {
            game.Step();
            var text = Rookery.Game.Tests.Ui.PrintedText.Bounds(label);
            // The smallest and largest corner values give an upright box around the hand, even if
            // it is tilted.
            var corners = hand.WorldCorners;
            float x0 = corners.Min(c => c.X), y0 = corners.Min(c => c.Y);
            // Two boxes overlap only if all four comparisons hold. They are strict, so a hand
            // starting at x 200 beside text ending at 200 passes.
            Assert.False(x0 < text.XMax && y0 < text.YMax && corners.Max(c => c.X) > text.X && corners.Max(c => c.Y) > text.Y,
                $"the finger ({x0:0}, {y0:0}) covers '{label.Text}' at {text}");
            var plate = button.WorldCorners;
            // The fingertip, the hand's lower-left corner, reaches over the button's plate.
            touched |= x0 < plate.Max(c => c.X) && y0 < plate.Max(c => c.Y) && y0 > plate.Min(c => c.Y);
        }
        // Without this, a finger far away from both label and button would pass.
        Assert.True(touched, "the finger never reaches the button");
    }

    [Theory]
    [InlineData(Rookery.Engine.Ui.Localization.English)]
    [InlineData(Rookery.Engine.Ui.Localization.Japanese)]
    public void The_title_eggs_label_is_dark_on_an_outline_above_the_nest_and_clear_of_the_start_button(string language)
    {
        using var art = Rookery.Game.Tests.Ui.PrintedText.NewArt();
        using var game = new GameWorld(language, art: art).AtTitle();
        var eggButton = game.World.Find("EggSelectButton")!;
        var label = eggButton.Find("Label")!.GetComponent<Rookery.Engine.Ui.UiLabel>()!;
        // The sprite may sit on the button itself or on a child; the first child sprite is taken
        // only when the button has none.
        var nest = eggButton.GetComponent<Rookery.Engine.Ui.UiSprite>() ?? eggButton.GetComponentsInChildren<Rookery.Engine.Ui.UiSprite>().First();
        var start = game.World.Find("StartButton")!.GetComponent<Rookery.Engine.Ui.UiWidget>()!;

        var printed = Rookery.Game.Tests.Ui.PrintedText.Bounds(label);
        // Y grows upwards: the text's lower edge must be at or above the button's highest corner,
        // and touching is allowed.
        Assert.True(printed.Y >= start.WorldCorners.Max(c => c.Y), $"'{label.Text}' reaches down to {printed.Y:0}, the start button up to {start.WorldCorners.Max(c => c.Y):0}");
        var order = game.World.Ui.WidgetsInDrawOrder().ToList();
        // Later in the list is drawn on top. A label that is not drawn has index -1 and fails.
        Assert.True(order.IndexOf(label) > order.IndexOf(nest), "the nest's straws are drawn over the label");
        // Dark words ringed in white read on the pale snow and on the straws alike.
        var c = label.Color;
        // A weighted brightness, green counting most: pure red gives 0.3 and passes, pure green
        // 0.6 and fails.
        Assert.True(0.3f * c.R + 0.6f * c.G + 0.1f * c.B < 0.4f && label.Effect == Rookery.Engine.Ui.LabelEffect.Outline8, $"the label is {c} with {label.Effect}");
    }
}
