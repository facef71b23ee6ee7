/*
 * Plays the whole game headless, by taps and counted frames, to check what passes from one game to
 * the next and what a photo, the result screen or a pause leaves behind. A test builds its own
 * GameWorld, often with a board stored before the start, enters the farm screen with EnterMain and
 * leaves it with GoHome, GiveUp or GiveUpToResult. After GoHome the title plays its opening again,
 * so SkipTitleOpening has to come before the next tap on the start button. The farm game object
 * taken on the first visit is used again after a return, which is how leftovers of the old game
 * show. Frame counts assume 64 frames to the second.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Services;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Displays;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Farm.Visuals;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Screens.Result;
using Rookery.Game.Screens.Title;
using Rookery.Game.Tests.Ads.Library;
using Rookery.Game.Ui.CustomFont;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Scenes;

/// <summary>Where the farm screen's scene lifecycle meets the turn loop, in the whole game booted headless.</summary>
public sealed class GameLoopTests
{
    private static bool Shown(GameWorld game, string root) => game.World.Find(root) != null;

    /// <summary>Home with its question answered, until the title shows.</summary>
    private static void GoHome(GameWorld game)
    {
        // The question opens as a popup, and the 20 frames (about 0.3 s) let it come in before its
        // button is looked up and tapped.
        game.Tap(MainScene.HomeButtonAt);
        game.Step(20);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        // The title's root can stand while the fade still runs, so both conditions are awaited.
        game.StepUntil(() => Shown(game, "Title Root") && !UiFader.isFading);
    }

    /// <summary>From the title's start into the farm screen, until the game has done its first steps.</summary>
    private static PenguinFarmMain EnterMain(GameWorld game, PenguinFarmMain.MainState until)
    {
        // Needs the title with its cover gone, as AtTitle or SkipTitleOpening leaves it.
        game.Tap(TitleScene.StartButtonAt);
        // While the manager or its game is still missing, the chain yields null, which equals no
        // state, so the wait goes on. The state and the end of the fade must hold after the same
        // frame: a state that passes while the screen still fades is missed, and the wait then
        // runs out after 1200 frames.
        game.StepUntil(() => MainSceneManager.ExistingInstance?.mainGame?.state == until && !UiFader.isFading, maxFrames: 1200);
        return game.FarmGame();
    }

    /// <summary>
    /// Leaving in the pause before the game over must not let that game over arrive later, while
    /// the title is showing.
    /// </summary>
    [Fact]
    public void Home_during_the_stalemate_pictograph_pause_drops_the_game_without_a_game_over()
    {
        // The stuck board has no move and no item is stored with it, so the game goes into the
        // pictograph pause by itself, without a tap.
        using var game = new GameWorld().Returning().WithContinue(ContinuedGame.Stuck, score: 700).AtTitle();
        var main = EnterMain(game, PictographWait);
        var user = game.Save().userData;
        // The tuple copies the four numbers as they are now. The same user object is read again
        // after the wait, so a finished game counted in the meantime would make the two differ.
        var before = (user.finishCount, user.remainingPlayCount, user.exp, user.bestScore);

        GoHome(game);
        game.Step(4 * 64); // well past the pause's 2.5 s

        Assert.Equal(before, (user.finishCount, user.remainingPlayCount, user.exp, user.bestScore));
        Assert.NotEqual(GameOver, main.state);
        Assert.False(game.Result().isShowing);
        Assert.Equal(0, game.Save().tempraryData.successivePlay);

        // The next game plays.
        game.SkipTitleOpening();
        // The returned game is dropped on purpose: the check that follows asks the object from the
        // first visit, which has to be running again.
        EnterMain(game, InputWait);
        Assert.True(main.isGameRunning);
    }

    /// <summary>
    /// The shuffle is left half done, with its ok button up, and the marks it put on screen are
    /// looked for in the following game.
    /// </summary>
    [Fact]
    public void A_shuffle_left_waiting_for_its_ok_by_going_home_leaves_no_ok_button_in_the_next_game()
    {
        using var game = new GameWorld().Returning().AtMain();
        var main = game.FarmGame();
        var ok = main.m_ShuffleOkButton!;
        game.Tap(new Vector2(MainScene.ShuffleButtonAt.X, MainScene.ShuffleButtonAt.Y));
        Assert.Equal(Shuffle, main.state);
        // Seeing the button up first gives the later check its meaning: a button that had never
        // appeared would pass it too.
        Assert.True(ok.button!.SceneObject.ActiveInHierarchy);

        GoHome(game);
        game.SkipTitleOpening();
        EnterMain(game, InputWait);

        // These are the objects found before going home, so the ok button, its back and the cancel
        // mark must have been hidden again on the way into the new game.
        Assert.False(ok.button.SceneObject.ActiveInHierarchy);
        Assert.False(ok.m_Back!.ActiveInHierarchy);
        Assert.False(main.m_ShuffleButton!.m_CancelSprite!.ActiveInHierarchy);
    }

    /// <summary>The balloons drawn beside the guide, by name.</summary>
    private static List<string> BalloonsUp(PenguinFarmMain main) =>
        main.m_AntracticaManBaloon!.SceneObject.GetComponentsInChildren<Rookery.Game.Farm.Balloons.BalloonController>()
            .Where(b => b.SceneObject.ActiveInHierarchy).Select(b => b.SceneObject.Name).Order().ToList();

    /// <summary>
    /// The switches in the test below match these names letter by letter. A name that matches no
    /// case falls through to a plain new game without a further tap, so a new moment needs its own
    /// cases there.
    /// </summary>
    public static TheoryData<string> BalloonsLeftUp =>
        ["pictograph pause", "stalemate offering an item", "shuffle waiting for its ok", "break waiting for a tile"];

    /// <summary>
    /// Four ways to have a balloon up are left by the home button, and the next game is then
    /// checked twice: while its board falls in and once it takes input.
    /// </summary>
    [Theory]
    [MemberData(nameof(BalloonsLeftUp))]
    public void Home_with_a_balloon_up_leaves_only_the_next_games_own_balloons(string moment)
    {
        // The same stuck board serves two moments: without items it leads to the pictograph pause,
        // with one break and one shuffle item to the stalemate that offers them. The other two
        // moments start from a fresh board.
        using var game = moment switch
        {
            "pictograph pause" => new GameWorld().Returning().WithContinue(ContinuedGame.Stuck, score: 700),
            "stalemate offering an item" => new GameWorld().Returning().WithContinue(ContinuedGame.Stuck, breakItems: 1, shuffleItems: 1),
            _ => new GameWorld().Returning(),
        };
        game.AtTitle();
        var main = EnterMain(game, moment switch { "pictograph pause" => PictographWait, "stalemate offering an item" => Stalemate, _ => InputWait });
        var guide = main.m_AntracticaManBaloon!;
        // The stalemate that offers an item has no case, as its balloon comes up without any
        // further input.
        switch (moment)
        {
            case "pictograph pause":
                game.StepUntil(() => guide.showedStalemate);
                break;
            case "shuffle waiting for its ok":
                game.Tap(new Vector2(MainScene.ShuffleButtonAt.X, MainScene.ShuffleButtonAt.Y));
                Assert.Equal(Shuffle, main.state);
                break;
            case "break waiting for a tile":
                game.Tap(new Vector2(MainScene.BreakButtonAt.X, MainScene.BreakButtonAt.Y));
                Assert.Equal(FieldBreak, main.state);
                break;
        }
        game.Step(30);
        // Guards the rest of the test: without a balloon up at this point, finding none later
        // would prove nothing.
        Assert.NotEmpty(BalloonsUp(main));

        GoHome(game);
        game.SkipTitleOpening();
        game.Tap(TitleScene.StartButtonAt);
        // EnterMain is not used here, since it would also wait for the fade to end. The balloons
        // are to be read on the first frame that ends in AppearWait.
        game.StepUntil(() => main.state == AppearWait);
        Assert.Empty(BalloonsUp(main)); // as the new board falls in, the guide says nothing yet
        game.StepUntil(() => main.state == InputWait);
        game.Step(30); // past any hide

        // A fresh board of seeds has moves: at most the exclamation for few of them speaks.
        Assert.False(guide.showedStalemate);
        Assert.False(guide.showedCommonMessage);
        // The fresh board is not fixed, so the exclamation may or may not show. The guide's own
        // flag decides which list is expected, and any other balloon by name fails the comparison.
        Assert.Equal(guide.showedExcramation ? ["ExcramationBalloon"] : [], BalloonsUp(main));
        // Nor does the old game's item choice or board cover carry over.
        var marks = new ItemButtonBase[] { main.m_BreakButton!, main.m_ShuffleButton! }.SelectMany(b => new[] { b.m_ArrowSprite!, b.m_CancelSprite! })
            .Append(main.m_ShuffleOkButton!.button!.SceneObject);
        // Five objects are checked: the arrow and the cancel mark of the two item buttons, and the
        // shuffle's ok button.
        Assert.DoesNotContain(marks, m => m.ActiveInHierarchy);
        Assert.False(main.m_FieldTouchBlock!.isBlocking);
    }

    /// <summary>The menu's give-up, confirmed, until the result screen waits with its buttons in.</summary>
    private static void GiveUpToResult(GameWorld game)
    {
        // GiveUp stops as soon as the farm game waits for its result. From there the result screen
        // must reach its own Wait state and the score board must finish as well, and the 80 frames
        // after that (1.25 s) let the buttons fade in so that they can be tapped.
        GiveUp(game);
        game.StepUntil(() => game.Result().resultState == ResultController.ResultState.Wait && game.Result().m_ScoreBoard!.IsFinish, maxFrames: 1200);
        game.Step(80);
    }

    /// <summary>The menu's give-up, confirmed, until the game is over.</summary>
    private static void GiveUp(GameWorld game)
    {
        // Two popups follow each other, the menu and then its question, and both get 20 frames to
        // open before a part of them is tapped.
        game.TapMenuPenguin();
        game.Step(20);
        game.Tap(game.PopupPart<PlayInfoPopup>("GiveupButton"));
        game.Step(20);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        game.StepUntil(() => game.FarmGame().state == ResultWait);
    }

    /// <summary>
    /// A score of zero is the case at risk: the label has to change back from the ribbon to "0"
    /// although the number itself stays the same.
    /// </summary>
    [Fact]
    public void After_a_game_that_scored_nothing_the_next_game_shows_its_score_and_not_the_results_ribbon()
    {
        // Giving up without touching the board leaves the score at zero.
        using var game = new GameWorld().Returning().AtMain();
        var score = game.FarmGame().m_ScoreDisplay!;
        GiveUpToResult(game);
        Assert.True(score.m_ResultLabel!.SceneObject.ActiveInHierarchy);

        game.Tap(game.Result().m_ResultRetryButton!.SceneObject);
        game.StepUntil(() => game.FarmGame().state == InputWait);

        // Both labels were taken from the display of the first game, so this shows the same
        // display switching back and not a new one.
        Assert.False(score.m_ResultLabel.SceneObject.ActiveInHierarchy);
        Assert.True(score.m_DaysDisplayLabel!.SceneObject.ActiveInHierarchy);
        Assert.Equal("0", score.m_DaysDisplayLabel.text);
    }

    /// <summary>
    /// The balloon's message and the plus badge on the shuffle button have to agree about the help
    /// on offer.
    /// </summary>
    [Fact]
    public void On_an_only_harvest_board_without_items_the_message_offers_the_help_that_the_plus_badge_offers()
    {
        using var game = new GameWorld().Returning().WithContinue(ContinuedGame.OnlyHarvest);
        // Connected, with no video fetched yet: the offers fetch theirs when the player takes them up.
        game.World.Services.Extra[typeof(IAdNetworkClient)] = new FakeAdClient { IsConnected = true };
        // AtTitle starts the world, so the client has to be registered before this call.
        game.AtTitle();
        var main = EnterMain(game, InputWait);
        var badge = main.m_ShuffleButton!.m_PlusSprite!.SceneObject;
        var message = main.m_AntracticaManBaloon!;

        // Shows first that the fake client was taken up, since the offer depends on a connection.
        Assert.True(NorvaleAdsManager.Instance.isConnect);
        Assert.True(badge.ActiveInHierarchy);
        Assert.True(message.showedCommonMessage);
        Assert.Equal(PenguinFarmMain.OnlyHarvestWithItemUseMessage, message.m_MessageText!.Text);
    }

    /// <summary>Six seeds of one kind joined at the lower left, nothing else that joins.</summary>
    private const string SixSeedsAtTheCorner = """
        E1 A1 E1 A1 E1
        A1 E1 A1 E1 A1
        E1 A1 E1 A1 E1
        A1 E1 A1 E1 A1
        A1 A1 A1 A1 E1
        """;

    /// <summary>
    /// A step that starts on a frame of no length must not be taken for a new step on the frame
    /// after it, or its sound would play twice.
    /// </summary>
    [Fact]
    public void A_frame_without_time_at_the_start_of_a_level_up_step_fires_the_step_once()
    {
        using var game = new GameWorld().Returning().WithContinue(SixSeedsAtTheCorner, breakItems: 1, shuffleItems: 1).AtTitle();
        var main = EnterMain(game, InputWait);
        game.Step(70); // the landing's sounds hold the effect channels for the test clips' second
        // The count begins here, after the landing, and the returned function reads it later.
        var steps = game.CountPlays(LevelUpAnimation.LevelupSound);

        // The corner tile joins five others: the next three in the bottom row, the one above it
        // and the one above the third tile. That makes the six seeds that level up together.
        game.Tap(MainSceneWorld.Cell(0, 0));
        game.StepUntil(() => main.state == LevelUpWait);
        // The first frames after a minimised window comes back take no time.
        game.World.Step(0);
        game.World.Step(0);
        game.StepUntil(() => main.state == InputWait);

        var tile = main.m_PenguinFarm!.board.farmSearch.GetField(0, 0)!;
        // The tapped tile takes the level, going from 1 to 2, while the count below shows that the
        // sound of the step played once.
        Assert.Equal(2, tile.m_Level);
        Assert.Equal(1, steps());
    }

    [Fact]
    public void A_large_harvest_score_pops_up_at_its_levels_size_with_the_large_fonts_nudge_on_its_position()
    {
        using var game = new GameWorld().Returning().WithContinue(ContinuedGame.OnlyHarvest).AtTitle();
        var main = EnterMain(game, InputWait);

        // Column 0, row 4 is the top left tile, since rows count from the bottom. It holds one of
        // the board's two level 6 penguins.
        game.Tap(MainSceneWorld.Cell(0, 4));
        // Single fails on none as well as on several, so exactly one score effect must be active
        // right after the tap.
        var pop = game.World.FindObjectsOfType<ScoreGetEffect>().Single(e => e.SceneObject.ActiveInHierarchy);

        var label = pop.m_Label!;
        Assert.Same(label.m_ScoreFont[(int)ScoreGetEffect.ScoreType.High], label.m_Label!.customFont);
        Assert.Equal(Vector3.One, label.m_Label.Transform.LocalScale);
        // The table is called a scale, but its entry is used as an offset: the label's scale stays
        // at one and its position takes the value.
        Assert.Equal(ScoreGetEffectLabel.ScoreTypeScale[(int)ScoreGetEffect.ScoreType.High], label.m_Label.Transform.LocalPosition);
    }

    /// <summary>
    /// The scores give one, three and six characters ("7", "493" and "88,888"), so the ribbon is
    /// tried against a short, a middling and a wide number.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(493)]
    [InlineData(88_888)]
    public void The_new_record_ribbon_stays_clear_of_the_scores_digits_and_the_photo_board_writes_them_alike(int score)
    {
        // The score comes from the stored game and the data folder is new, so even 7 beats the
        // best score and brings the ribbon up.
        using var game = new GameWorld().Returning().WithContinue(SixSeedsAtTheCorner, score: score, breakItems: 1, shuffleItems: 1).AtTitle();
        EnterMain(game, InputWait);
        GiveUpToResult(game);
        var board = game.Result().m_ScoreBoard!;
        Assert.True(board.m_Result.newRecord);

        var ribbon = game.World.Find("Ribbon")!.GetComponent<UiSprite>()!;
        var digits = board.m_ScoreCounter!.GetComponent<UICustomFontLabel>()!;
        // Glyph sprites that are transparent or have no picture are left out, so that the ones
        // actually drawn are counted.
        var glyphs = digits.SceneObject.GetComponentsInChildren<UiSprite>().Where(g => g.FinalAlpha > 0f && g.SpriteName != null).ToList();
        // The comma is drawn as a glyph too: 88,888 needs six. The count also keeps the loop below
        // from passing on an empty list.
        Assert.Equal(ScoreDisplayText(score).Length, glyphs.Count);
        foreach (var glyph in glyphs)
            Assert.False(ConvexQuads.Overlap(ribbon.WorldCorners, glyph.WorldCorners), $"the ribbon covers a digit of {score}");

        var photo = game.Result().PhotoBoard!;
        Assert.Equal((ScoreDisplayText(score), ScoreDisplayText(score)), (photo.m_ScoreLabel!.text, photo.m_HighScore!.Text));
    }

    /// <summary>
    /// The invariant culture fixes the comma as separator whatever the machine's language, and the
    /// format writes zero as "0".
    /// </summary>
    private static string ScoreDisplayText(int score) => score.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A game continued before any game was finished still counts as the first one, so the how-to
    /// help must show.
    /// </summary>
    [Fact]
    public void A_continued_first_game_shows_the_how_to_balloon_and_its_sign_opens_the_how_to_page()
    {
        // Returning is left out here, which keeps the save at its first boot although a game is
        // stored in it.
        using var game = new GameWorld().WithContinue(SixSeedsAtTheCorner, breakItems: 1, shuffleItems: 1).AtTitle();
        var main = EnterMain(game, InputWait);
        game.Step(30);
        Assert.True(game.Save().IsFirstBoot());

        var guide = main.m_AntracticaManBaloon!;
        var balloon = guide.m_HowToBalloon!;
        Assert.True(guide.showedHowTo);
        Assert.True(balloon.SceneObject.ActiveInHierarchy);
        // An active object can still be invisible, so at least one widget must be more than half
        // opaque and drawn at more than half its width.
        Assert.Contains(balloon.SceneObject.GetComponentsInChildren<UiWidget>(), w => w.FinalAlpha > 0.5f && w.Transform.LocalToWorld.M11 > 0.5f);

        var bubble = guide.m_HowToButton!.SceneObject.GetComponent<UiWidget>()!.WorldCorners;
        // Corners 0 and 2 lie opposite each other, so the point halfway between them is the middle
        // of the bubble.
        game.Tap(new Vector2((bubble[0].X + bubble[2].X) / 2f, (bubble[0].Y + bubble[2].Y) / 2f));
        game.Step(20);
        Assert.Single(game.Open<PlayInfoPopup>());
    }

    /// <summary>A result of ten Adélie chicks, whose picture (the colony) hides the walkers; they stand on screen, lined up.</summary>
    private static GameWorld ColonyResult()
    {
        // The ten chicks come from the stored harvest, so no turn has to be played to collect
        // them.
        var game = new GameWorld().Returning().WithContinue(SixSeedsAtTheCorner, breakItems: 1, shuffleItems: 1, harvest: ContinuedGame.Colony()).AtTitle();
        EnterMain(game, InputWait);
        GiveUp(game);
        // The photo tests rest on a picture that hides the walkers, so a change in how pictures
        // are chosen should fail here and not in a later, less clear check.
        Assert.IsType<Colony>(game.FarmGame().m_ScreenShotSituationController!.currentSituation);
        return game;
    }

    /// <summary>A photo as the camera button takes it, without the preview; the steps until the walkers are back.</summary>
    private static void TakePhoto(GameWorld game)
    {
        var roster = game.World.FindObjectOfType<HarvestPenguinManager>()!.SceneObject;
        new ScreenCapture(ScreenCaptureButton.FileName, ScreenCaptureButton.FolderName).CaptureScreenShot(() => { }, new RectF(0f, 0f, 1f, 1f));
        // The walkers are hidden within the capture call itself, before any frame is stepped, and
        // must be back within five frames.
        Assert.False(roster.ActiveSelf);
        game.StepUntil(() => roster.ActiveSelf, maxFrames: 5);
    }

    private static List<WalkPenguin> Walkers(GameWorld game) =>
        game.World.FindObjectOfType<HarvestPenguinManager>()!.shownPenguins.OfType<WalkPenguin>().ToList();

    private static void TapWalker(GameWorld game, WalkPenguin walker)
    {
        // The tap lands 40 units above the walker's position, on its body and not at its feet.
        var feet = walker.Transform.Position;
        game.Tap(new Vector2(feet.X, feet.Y + 40f));
    }

    /// <summary>
    /// "landing" is compared by name in the test, and any other moment takes the branch for a
    /// walker in the air.
    /// </summary>
    public static TheoryData<string> HopMoments => ["in the air", "landing"];

    /// <summary>
    /// Hiding the walkers switches their objects off in the middle of a hop. The hop must still
    /// come to its end afterwards, or the walker would stay in Appear for good.
    /// </summary>
    [Theory]
    [MemberData(nameof(HopMoments))]
    public void A_walker_hidden_by_a_photo_during_its_hop_lands_then_walks_and_answers_taps(string moment)
    {
        using var game = ColonyResult();
        game.StepUntil(() => game.Result().resultState == ResultController.ResultState.Wait, maxFrames: 1200);
        game.Step(120);
        var walker = Walkers(game)[0];

        TapWalker(game, walker);
        Assert.Equal(WalkPenguin.MoveState.Appear, walker.state);
        // Landing is the short time when the height is back at zero but the state is still Appear,
        // which the check after the photo's set-up confirms.
        if (moment == "landing") game.StepUntil(() => walker.Transform.LocalPosition.Y == 0f);
        else Assert.True(walker.Transform.LocalPosition.Y > 0f);
        Assert.Equal(WalkPenguin.MoveState.Appear, walker.state);
        TakePhoto(game);

        game.StepUntil(() => walker.state != WalkPenguin.MoveState.Appear, maxFrames: 4 * 64);
        // Leaving Appear is not enough, the walker must also move: more than one unit to either
        // side within 12 s.
        float x = walker.Transform.LocalPosition.X;
        game.StepUntil(() => MathF.Abs(walker.Transform.LocalPosition.X - x) > 1f, maxFrames: 12 * 64);
        // Its neighbours' tap areas overlap it by now: the click goes to it directly.
        walker.OnClick();
        // No frame is stepped after the click, so the new hop has to start within the click
        // itself.
        Assert.Equal(WalkPenguin.MoveState.Appear, walker.state);
    }

    /// <summary>
    /// Here the photo comes as soon as the result screen waits, before the jump, and one second
    /// later the walkers must be playing their result animation.
    /// </summary>
    [Fact]
    public void Walkers_waiting_for_their_result_jump_when_a_photo_hides_them_still_jump()
    {
        using var game = ColonyResult();
        game.StepUntil(() => game.Result().resultState == ResultController.ResultState.Wait, maxFrames: 1200);
        TakePhoto(game);
        game.Step(64);

        Assert.All(Walkers(game), w => Assert.Equal("result", w.playingAnimation));
    }

    /// <summary>
    /// The water must not go away together with the walkers while the picture is taken.
    /// </summary>
    [Fact]
    public void A_photo_that_hides_the_walkers_keeps_the_water()
    {
        using var game = ColonyResult();
        game.StepUntil(() => game.Result().resultState == ResultController.ResultState.Wait, maxFrames: 1200);
        // The strips are collected before the capture, so that one which vanishes during it is
        // still in the list and is missed among the drawn widgets.
        var water = game.World.Find("Water")!.GetComponentsInChildren<UiSprite>();
        var roster = game.World.FindObjectOfType<HarvestPenguinManager>()!.SceneObject;

        // Read at the end of the next frame, between hiding and showing the walkers again.
        new ScreenCapture(ScreenCaptureButton.FileName, ScreenCaptureButton.FolderName).CaptureScreenShot(() => { }, new RectF(0f, 0f, 1f, 1f));

        // TakePhoto is not used, because it steps on until the walkers are back, and the drawn
        // widgets have to be read before that.
        Assert.False(roster.ActiveInHierarchy);
        var drawn = game.World.Ui.WidgetsInDrawOrder().ToHashSet();
        // Assert.All passes on an empty list, so the water must be shown to have strips at all.
        Assert.NotEmpty(water);
        Assert.All(water, strip => Assert.Contains(strip, drawn));
    }

    /// <summary>
    /// Compares draw keys, where the higher one is drawn later and so in front.
    /// </summary>
    [Fact]
    public void The_bonus_penguin_and_its_heart_draw_in_front_of_the_guide_and_the_sign_board_penguin()
    {
        using var game = new GameWorld().Returning().AtTitle();
        var main = EnterMain(game, AppearWait);
        var roster = game.World.FindObjectOfType<HarvestPenguinManager>()!;
        Assert.Single(roster.shownPenguins);
        var ui = game.World.Ui;
        _ = ui.WidgetsInDrawOrder().Count(); // orders the widgets as they stand now

        var guide = main.m_AntracticaManBaloon!.SceneObject.Find("Guide")!.GetComponent<UiWidget>()!;
        // Taking the highest key among the guide and the menu button's widgets means that beating
        // this one number puts the penguin and the heart in front of them all.
        var behind = main.m_MenuButton!.SceneObject.GetComponentsInChildren<UiWidget>().Append(guide).Max(ui.DrawKeyOf);
        long penguin = ui.DrawKeyOf(roster.SceneObject.GetComponent<UiWidget>()!);
        long heart = ui.DrawKeyOf(roster.m_BonusPop!.GetComponent<UiSprite>()!);
        Assert.True(behind >= 0 && penguin > behind && heart > behind, $"behind {behind}, penguin {penguin}, heart {heart}");
    }
}
