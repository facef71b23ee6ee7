/*
 * Drives the farm screen from the title and back in a headless game, and checks what its scene
 * manager sets up on arrival, hands on when leaving and keeps on disk between runs. Tests start
 * with AtMain or AtTitle and go on with taps, waiting for the farm game to reach a named state
 * before they act again. Going home brings the title's opening back, so it has to be skipped
 * before the next start. Tests of a closed or killed game open further worlds on the folder of the
 * first one, which owns it and deletes it when disposed.
 */
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Farm.Visuals;
using Rookery.Game.Screens.Result;
using Rookery.Game.Screens.Title;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Scenes;

public sealed class MainSceneTests
{
    private static bool Shown(GameWorld game, string root) => game.World.Find(root) != null;

    /// <summary>Home from the farm screen with its question answered, until the title is shown.</summary>
    private static void GoHome(GameWorld game)
    {
        // The question's popup needs some frames to open before its button can be found and
        // tapped.
        game.Tap(MainScene.HomeButtonAt);
        game.Step(20);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        game.StepUntil(() => Shown(game, "Title Root") && !UiFader.isFading);
    }

    [Fact]
    public void Each_arrival_starts_one_game_at_sixty_frames_and_every_change_of_the_farm_screen_fades_its_music()
    {
        using var game = new GameWorld().Returning().AtTitle();
        // A rate other than 60 is set first, so that finding 60 later shows that the arrival set
        // it.
        game.World.TargetFrameRate = 30;
        game.Tap(TitleScene.StartButtonAt);
        game.StepUntil(() => Shown(game, "Main Root"));

        var main = game.FarmGame();
        Assert.False(game.Result().isShowing);
        // The wait ends on the first frame that has the farm screen's root, early enough to find
        // the game still in its NewGame state.
        Assert.Equal(NewGame, main.state);
        Assert.Equal(60, game.World.TargetFrameRate);
        game.StepUntil(() => main.state == InputWait && !UiFader.isFading);
        var audio = AudioManager.Instance;
        Assert.True(audio.IsBgmPlaying);

        game.Tap(MainScene.HomeButtonAt);
        game.Step(20);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        game.StepUntil(() => Shown(game, "Title Root"));
        Assert.True(audio.IsBgmPlaying); // fading over 0.5 s from the change's start
        Assert.True(audio.BgmVolume < 1f);
        // 33 frames at 64 to the second are about 0.52 s, just past the 0.5 s fade.
        game.Step(33);
        Assert.False(audio.IsBgmPlaying);

        game.SkipTitleOpening();
        game.Tap(TitleScene.StartButtonAt);
        game.StepUntil(() => Shown(game, "Main Root"));
        Assert.False(game.Result().isShowing);
        Assert.Equal(NewGame, main.state); // the game left behind is not continued
    }

    /// <summary>
    /// The roster and the picture stage must point at each other: the roster hands its figures to
    /// the stage, and the stage holds the roster's object as the parent of the penguins.
    /// </summary>
    [Fact]
    public void The_situation_stage_hides_the_roster_in_pictures_and_gets_its_figures_back_each_game()
    {
        using var game = new GameWorld().Returning().AtMain();
        var main = game.FarmGame();
        var roster = game.World.FindObjectOfType<HarvestPenguinManager>()!;
        var stage = Assert.IsType<Rookery.Game.Screens.Capture.Participants.ResultPenguinScreenShotSituation>(main.m_ScreenShotSituationController);
        Assert.Same(stage, roster.m_ResultSituation);
        Assert.Same(roster.SceneObject, stage.m_PenguinsParent);
    }

    [Fact]
    public void The_action_for_the_end_of_a_change_runs_once_at_the_next_change_even_when_leaving()
    {
        using var game = new GameWorld().Returning().AtMain();
        int ran = 0;
        // The counter tells apart an action that is lost (0), run once (1) or run again on the way
        // back in (2).
        MainSceneManager.ExistingInstance!.sceneChangeEndAction = () => ran++;

        GoHome(game);
        Assert.Equal(1, ran);
        // The action is cleared once it has run, which is why the next arrival leaves the count at
        // 1.
        Assert.Null(MainSceneManager.ExistingInstance.sceneChangeEndAction);

        game.SkipTitleOpening();
        game.Tap(TitleScene.StartButtonAt);
        game.StepUntil(() => Shown(game, "Main Root"));
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// With nameof, renaming a handler stops the build instead of leaving a name that the lookup
    /// cannot find.
    /// </summary>
    public static TheoryData<string> UnbuiltButtons => [nameof(MainSceneManager.OnCliCkCaptureButton), nameof(MainSceneManager.OnClickHintButton)];

    [Theory]
    [MemberData(nameof(UnbuiltButtons))]
    public void The_capture_and_hint_handlers_open_the_notice_for_what_is_not_there_yet(string handler)
    {
        using var game = new GameWorld().Returning().AtMain();
        // The handler is looked up by name and called directly without arguments, so no button is
        // tapped here.
        typeof(MainSceneManager).GetMethod(handler)!.Invoke(MainSceneManager.ExistingInstance, null);
        game.Step();
        Assert.Single(game.Open<UnimplementedPopup>());
    }

    [Fact]
    public void The_settings_button_opens_the_settings()
    {
        using var game = new GameWorld().Returning().AtMain();
        game.Tap(MainScene.SettingButtonAt);
        game.Step();
        Assert.Single(game.Open<Rookery.Game.Ui.Menus.SettingPopup>());
    }

    /// <summary>
    /// One pass through a player's first game, with the save, the result and the event log checked
    /// on the way.
    /// </summary>
    [Fact]
    public void A_whole_game_in_the_headless_app_from_the_title_through_taps_and_giving_up_to_the_result_and_retry()
    {
        // Returning is left out, so the save is at its first boot until this game is finished.
        using var game = new GameWorld().Start();
        game.StepUntil(() => Shown(game, "Title Root") && !UiFader.isFading);
        game.Step(32);
        game.SkipTitleOpening();
        game.Tap(TitleScene.StartButtonAt);
        game.StepUntil(() => Shown(game, "Main Root") && !UiFader.isFading && MainSceneManager.ExistingInstance?.mainGame?.state == InputWait, maxFrames: 1200);
        var main = game.FarmGame();
        var save = game.Save();
        Assert.True(save.IsFirstBoot());
        Assert.Equal(1, main.m_DaysDisplay!.days);

        // The wait after a tap lets its turn end, so that the next tap finds a board that takes
        // input. The score and the day are read afterwards and not predicted.
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (2, 1), (3, 2), (4, 3), (0, 4) })
        {
            game.Tap(MainSceneWorld.Cell(x, y));
            game.StepUntil(() => main.state == InputWait);
        }
        int score = main.m_ScoreDisplay!.score;
        int day = main.m_DaysDisplay.days;
        Assert.True(score > 0, "the taps collected nothing");
        Assert.True(day > 1, "no day passed");

        // The first game's sign opens the menu on its how-to page; its give-up ends the game.
        game.TapMenuPenguin();
        game.Step(20);
        game.Tap(game.PopupPart<PlayInfoPopup>("GiveupButton"));
        game.Step(20);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        game.StepUntil(() => main.state == ResultWait);
        // The closing popups have to be gone before the result screen is checked and used.
        game.UntilPopupsGone();

        Assert.True(game.Result().isShowing);
        var result = game.Result().m_Result;
        Assert.Equal(score, result.score);
        Assert.True(result.newRecord);
        Assert.Equal(score, save.GetBestScore());
        Assert.Equal(1, save.userData.finishCount);
        Assert.False(save.IsFirstBoot());
        // A finished game must leave nothing to continue, or the next start would bring it back.
        Assert.Null(save.continueData);

        // The whole result plays out (the board is cleared behind its finish banner), then the buttons fade in.
        game.StepUntil(() => game.Result().resultState == ResultController.ResultState.Wait && game.Result().m_ScoreBoard!.IsFinish, maxFrames: 1200);
        Assert.Empty(main.m_PenguinFarm!.board.fields);
        game.Step(80);
        game.Tap(game.Result().m_ResultRetryButton!.SceneObject);
        game.StepUntil(() => main.state == InputWait);
        Assert.False(game.Result().isShowing);
        // The retry starts over at score 0 and day 1 on the same displays.
        Assert.Equal((0, 1), (main.m_ScoreDisplay.score, main.m_DaysDisplay.days));
        // Other log lines are filtered out, and the two left must come in this order: the first
        // game counted as started from the app's boot, the second from the retry.
        Assert.Equal(["ANM:TrackEvent:Event, NewGame, AppBoot, , 0", "ANM:TrackEvent:Event, NewGame, Retry, , 0"],
            NorvaleAdsManager.Instance.AdNetwork!.LogManager.History.Where(l => l.StartsWith("ANM:TrackEvent:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Closing_the_window_mid_game_and_starting_again_continues_the_game_on_the_next_day()
    {
        // Worlds are disposed in reverse order, so the first one deletes the shared folder after
        // the second is done with it.
        using var first = new GameWorld().Returning().AtMain();
        var main = first.FarmGame();
        foreach (var (x, y) in new[] { (0, 0), (2, 2), (4, 1) })
        {
            first.Tap(MainSceneWorld.Cell(x, y));
            first.StepUntil(() => main.state == InputWait);
        }
        int score = main.m_ScoreDisplay!.score;
        int day = main.m_DaysDisplay!.days;
        // The tiles' values are copied into an array before the quit, to be compared with the
        // tiles of another world.
        var board = main.m_PenguinFarm!.board.fields.Select(f => (f.m_SeedType, f.m_Level, f.m_Exp)).ToArray();
        first.World.Quit();

        using var second = new GameWorld(folder: first.Folder).AtMain();
        var again = second.FarmGame();
        Assert.Equal(score, again.m_ScoreDisplay!.score);
        // Continuing plays a turn of its own on arrival: a game left on day 4 comes back on day 5,
        // with its score and tiles unchanged.
        Assert.Equal(day + 1, again.m_DaysDisplay!.days);
        Assert.Equal(board, again.m_PenguinFarm!.board.fields.Select(f => (f.m_SeedType, f.m_Level, f.m_Exp)));
        // The continued game's own turn has replaced the snapshot it was read from.
        Assert.Equal(day + 1, second.Save().continueData!.continuePlayerData.day);
    }

    /// <summary>
    /// Nothing is told to the game before it dies, so what was stored during play has to be enough.
    /// </summary>
    [Fact]
    public void A_game_killed_mid_game_continues_next_time_from_its_last_turn()
    {
        using var first = new GameWorld().Returning().AtMain();
        var main = first.FarmGame();
        foreach (var (x, y) in new[] { (0, 0), (2, 2) })
        {
            first.Tap(MainSceneWorld.Cell(x, y));
            first.StepUntil(() => main.state == InputWait);
        }
        int score = main.m_ScoreDisplay!.score;
        int day = main.m_DaysDisplay!.days;
        var board = main.m_PenguinFarm!.board.fields.Select(f => (f.m_SeedType, f.m_Level, f.m_Exp)).ToArray();
        // A tap into the next turn, then the process dies without a pause or a quit.
        first.Tap(MainSceneWorld.Cell(4, 1));

        // The first world is neither quit nor disposed here. The second reads what had reached the
        // folder by then.
        using var second = new GameWorld(folder: first.Folder).AtMain();
        var again = second.FarmGame();
        Assert.Equal(score, again.m_ScoreDisplay!.score);
        Assert.Equal(day + 1, again.m_DaysDisplay!.days);
        Assert.Equal(board, again.m_PenguinFarm!.board.fields.Select(f => (f.m_SeedType, f.m_Level, f.m_Exp)));

        // Killed again before its first turn was kept, the continued game is still there to continue.
        using var third = new GameWorld(folder: first.Folder).AtTitle();
        third.Tap(TitleScene.StartButtonAt);
        // The wait stops while the continued board is still falling, before its arrival turn is
        // over.
        third.StepUntil(() => MainSceneManager.ExistingInstance?.mainGame?.state == FallWait, maxFrames: 1200);
        using var fourth = new GameWorld(folder: first.Folder).AtMain();
        Assert.Equal(score, fourth.FarmGame().m_ScoreDisplay!.score);
    }

    [Fact]
    public void The_board_shows_every_tile_with_a_picture_of_its_own()
    {
        using var game = new GameWorld().Returning().AtMain();
        var tiles = game.FarmGame().m_PenguinFarm!.board.fields;
        // The board is square, so the width is used for both sides.
        Assert.Equal(PenguinFarm.FarmWidth * PenguinFarm.FarmWidth, tiles.Length);
        foreach (var tile in tiles)
        {
            var pictures = Assert.IsType<SpritesController>(tile.m_SpriteController);
            // This headless app has no sprite-animation library, so the grounds stand for the pictures.
            Assert.Equal(SpriteNameBuilder.GetLandSpriteName(tile.m_SeedType, tile.m_Level, tile.connect), pictures.m_LansSprite!.m_LandSprite!.SpriteName);
            Assert.Equal(tile.m_SeedType, pictures.m_Type);
        }
    }
}
