/*
 * Tests the in-game menu at three depths. MenuTests taps through a headless GameWorld, from the
 * sign-board penguin to the menu, its popups, giving up and going home; it steps frames between
 * taps, because popups open and close over time. MenuButtonAnimationTests calls MenuButton
 * directly and ends its animations by hand through a recording root. PlayInfoTests fills the
 * record panel's labels from a UserData and checks their texts.
 */
using System.Globalization;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Audio;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Farm.Menu;

/// <summary>The sign-board penguin, the in-game menu and the way home, in the whole game headless.</summary>
public sealed class MenuTests
{
    /// <summary>
    /// The test of the first game leaves out Returning, because it needs the arrow that a returning
    /// player does not get.
    /// </summary>
    private static GameWorld AtMain() => new GameWorld().Returning().AtMain();

    /// <summary>
    /// Fails unless exactly one menu is open after the tap, so callers can use the result without
    /// checking for a missing or doubled popup.
    /// </summary>
    private static PlayInfoPopup OpenMenu(GameWorld game)
    {
        game.TapMenuPenguin();
        game.Step(20); // open animation
        return Assert.Single(game.Open<PlayInfoPopup>());
    }

    [Fact]
    public void A_tap_on_the_penguin_opens_the_menu_with_the_menu_sound()
    {
        using var game = AtMain();
        // CountPlays hands back a function that counts from this moment, so it has to be taken
        // before the tap it should hear.
        var taps = game.CountPlays(SoundNames.Tap);
        OpenMenu(game);
        Assert.Equal(1, taps());
    }

    [Fact]
    public void A_pending_override_takes_one_tap_silently_and_opens_nothing_then_the_menu_opens()
    {
        using var game = AtMain();
        int ran = 0;
        // The override is good for one tap: the menu button clears it, which is asserted below,
        // and the next tap opens the menu again.
        game.Menu().onClick = () => ran++;
        var taps = game.CountPlays(SoundNames.Tap);

        game.TapMenuPenguin();
        game.Step(20);
        Assert.Equal(1, ran);
        Assert.Null(game.Menu().onClick);
        Assert.Empty(game.Open<PlayInfoPopup>());
        Assert.Equal(0, taps());

        OpenMenu(game);
        // Still 1, so the second tap went to the menu and not to the spent override.
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_tap_while_a_tile_is_being_chosen_for_the_break_cancels_the_choice_and_opens_the_menu()
    {
        using var game = AtMain();
        var main = game.FarmGame();
        var at = MainScene.BreakButtonAt;
        game.Tap(new System.Numerics.Vector2(at.X, at.Y));
        Assert.Equal(FieldBreak, main.state);
        Assert.True(main.m_BreakButton!.m_CancelSprite!.ActiveSelf);

        OpenMenu(game);
        Assert.NotEqual(FieldBreak, main.state);
        Assert.False(main.m_BreakButton.m_CancelSprite.ActiveSelf);
        // Cancelling costs nothing: the one break item is still usable.
        Assert.Equal(1, main.m_BreakButton.usableTimes);
    }

    [Fact]
    public void The_menu_shows_the_players_record_as_it_stands_at_each_opening()
    {
        using var game = AtMain();
        var user = game.Save().userData;
        // The record changes after the main screen is up and before the menu opens, so texts
        // filled in at start-up would fail here.
        user.SetBestScore(1_234_567);
        user.AddHarvest(2_500);
        var menu = OpenMenu(game);
        var info = menu.SceneObject.GetComponentInChildren<PlayInfo>()!;
        Assert.Equal("1,234,567", info.m_BestScore!.Text);
        Assert.Equal("2,500", info.m_TotalHarvest!.Text);
    }

    [Fact]
    public void The_arrow_beside_the_record_slides_it_away_and_back_turning_back_smoothly_when_tapped_mid_slide()
    {
        using var game = AtMain();
        var menu = OpenMenu(game);
        var opener = menu.SceneObject.GetComponentInChildren<MainPopupOpener>()!;
        var slide = opener.m_ControlAnimation!;
        var record = menu.SceneObject.GetComponentInChildren<PlayInfo>()!;
        var texts = record.SceneObject.GetComponentsInChildren<UiLabel>();
        // The record is hidden by sliding it out of its panel's clip rectangle, not by switching
        // it off. Visibility therefore has to be judged by where the label corners lie, which
        // means nothing unless the panel clips.
        var view = UiPanel.Find(record.SceneObject)!;
        Assert.True(view.Clipping);
        bool Inside(System.Numerics.Vector3 p) => view.WorldClipRect.Contains(p.X, p.Y);
        var arrow = game.PopupPart<PlayInfoPopup>("RecordArrow");

        Assert.True(opener.m_Opened);
        Assert.All(texts, t => Assert.All(t.WorldCorners, c => Assert.True(Inside(c), $"'{t.Text}' is not shown at the opening")));
        // The arrow must leave these four buttons free, or a tap meant for one of them could slide
        // the record instead.
        var others = new[] { menu.m_Button!, menu.m_GiveupButton!, menu.m_HowToPlayButton!, menu.m_PictureBookButton! };
        var arrowRect = Bounds(arrow.GetComponentInChildren<UiSprite>()!);
        Assert.All(others, b => Assert.False(Overlap(arrowRect, Bounds(b.SceneObject.GetComponent<UiSprite>()!)), $"the arrow covers {b.SceneObject.Name}"));

        game.Tap(arrow);
        game.StepUntil(() => !slide.IsPlaying);
        Assert.False(opener.m_Opened);
        // The corners must all be outside; a label cut in half by the edge would still fail.
        Assert.All(texts, t => Assert.All(t.WorldCorners, c => Assert.False(Inside(c), $"'{t.Text}' still shows")));

        game.Tap(arrow);
        game.StepUntil(() => !slide.IsPlaying);
        Assert.True(opener.m_Opened);
        // X = 0 is the record's open place, and sliding away makes X grow.
        Assert.Equal(0f, record.Transform.LocalPosition.X);
        Assert.All(texts, t => Assert.All(t.WorldCorners, c => Assert.True(Inside(c))));

        game.Tap(arrow);
        // Four frames leave the slide unfinished; the range below proves that the record is at
        // neither end when the next tap comes.
        game.Step(4);
        float midway = record.Transform.LocalPosition.X;
        Assert.InRange(midway, 1f, PlayInfoPopupTemplate.RecordViewSize.X - 1f);
        game.Tap(arrow);
        // The flag turns with the tap itself, before the record has moved back.
        Assert.True(opener.m_Opened);
        // It turns back from about where it stood (the press frame still slid it a little), not from the far side.
        float turned = record.Transform.LocalPosition.X;
        // The lower bound allows for the little the press frame added; the upper bound, half the
        // view's width, rules out a jump to the far side.
        Assert.InRange(turned, midway, PlayInfoPopupTemplate.RecordViewSize.X / 2f);
        game.Step();
        Assert.True(record.Transform.LocalPosition.X < turned, "the record does not come back");
        game.StepUntil(() => !slide.IsPlaying);
        Assert.Equal(0f, record.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Builds an upright box from the smallest and largest corner coordinates, so the order of the
    /// corners does not matter. Corners from x = -50 to 50 give X = -50 and a width of 100.
    /// </summary>
    private static Rookery.Engine.RectF Bounds(UiWidget w)
    {
        var c = w.WorldCorners;
        float x0 = c.Min(p => p.X), y0 = c.Min(p => p.Y);
        return new(x0, y0, c.Max(p => p.X) - x0, c.Max(p => p.Y) - y0);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: if a ends at x = 10
    /// and b starts there, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rookery.Engine.RectF a, Rookery.Engine.RectF b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void Giving_up_closes_the_question_silently_then_the_menu_and_only_then_ends_the_game_once()
    {
        using var game = AtMain();
        var main = game.FarmGame();
        var menu = OpenMenu(game);
        game.Tap(game.PopupPart<PlayInfoPopup>("GiveupButton"));
        game.Step(20);
        var question = Assert.Single(game.Open<OneButtonMessagePopup>());
        Assert.Equal(PlayInfoPopup.Mes_GiveupConfirm, question.message);
        // Taken after both popups have opened, so their opening sounds are not counted.
        var taps = game.CountPlays(SoundNames.Tap);

        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        Assert.Equal(0, taps()); // the question closes without a sound
        // Read with no step after the tap: the menu must wait for the question to go before it
        // starts to close.
        Assert.False(menu.isClosing);
        game.StepUntil(() => menu.isClosing);
        Assert.Equal(1, taps()); // the menu with its sound
        // The game still waits for input while the menu closes; ending it here would bring the
        // result up behind an open menu.
        Assert.Equal(InputWait, main.state);

        // Either state will do, since the game moves on from GameOver to ResultWait by itself.
        game.StepUntil(() => main.state is GameOver or ResultWait);
        Assert.True(menu.IsDestroyed);
        game.Step(30);
        Assert.True(game.Result().isShowing);
        // The extra frames give a second game over time to happen; a count of 1 shows that there
        // was none.
        Assert.Equal(1, game.Save().userData.finishCount);
    }

    /// <summary>
    /// Both ways of dismissing the question are tried: its close button and the dim area around it.
    /// </summary>
    [Theory]
    [InlineData("CloseButton")]
    [InlineData("AllArea")]
    public void Closing_the_question_any_other_way_gives_nothing_up(string part)
    {
        using var game = AtMain();
        var main = game.FarmGame();
        var menu = OpenMenu(game);
        game.Tap(game.PopupPart<PlayInfoPopup>("GiveupButton"));
        game.Step(20);

        // Around both windows only the question's dim layer takes the tap.
        if (part == "AllArea") game.Tap(new System.Numerics.Vector2(0, 850));
        else game.Tap(game.PopupPart<OneButtonMessagePopup>(part));
        // Sixty frames give a wrongly triggered surrender time to reach the menu or the game
        // before the checks.
        game.Step(60);
        Assert.Empty(game.Open<OneButtonMessagePopup>());
        Assert.False(menu.isClosing);
        Assert.Equal(InputWait, main.state);
        Assert.False(game.Result().isShowing);
    }

    [Theory]
    [InlineData("HowToPlayButton", typeof(Rookery.Game.Ui.Menus.HowToPlayPopup))]
    [InlineData("PictureBookButton", typeof(Rookery.Game.Screens.Book.PictureBookPopup))]
    public void How_to_play_and_the_picture_book_open_over_the_menu(string button, Type popup)
    {
        using var game = AtMain();
        OpenMenu(game);
        game.Tap(game.PopupPart<PlayInfoPopup>(button));
        game.Step();
        // Compares the exact type and skips popups that are closing, so the menu underneath does
        // not count as the one opened.
        Assert.Single(game.World.FindObjectsOfType<PopupBase>(), p => p.GetType() == popup && !p.isClosing);
        Assert.Single(game.Open<PlayInfoPopup>());
    }

    [Fact]
    public void The_first_games_sign_opens_the_menu_pointing_at_how_to_play_and_the_arrow_goes_with_the_close()
    {
        // Returning is left out on purpose: the arrow belongs to a player's first game.
        using var game = new GameWorld().AtMain();
        game.TapMenuPenguin();
        game.Step(20);
        var menu = Assert.Single(game.Open<PlayInfoPopup>());
        // Kept in a variable because the popup is destroyed before the arrow is looked at again.
        var arrow = menu.m_ArrowSprite!;
        Assert.True(arrow.ActiveSelf);

        game.Tap(game.PopupPart<PlayInfoPopup>("CloseButton"));
        game.StepUntil(() => menu.IsDestroyed);
        Assert.False(arrow.ActiveSelf);

        OpenMenu(game);
        // The second opening in the same game must come without the arrow.
        Assert.False(Assert.Single(game.Open<PlayInfoPopup>()).m_ArrowSprite!.ActiveSelf);
    }

    [Fact]
    public void Home_with_its_question_leaves_only_on_ok_dropping_the_saved_game_at_once()
    {
        using var game = AtMain();
        var save = game.Save();
        // Stores a game first, so that there is something to keep on cancel and something to drop
        // on ok.
        save.PushContinueData(game.FarmGame().PopContinueData());

        game.Tap(MainScene.HomeButtonAt);
        game.Step(20);
        var question = Assert.Single(game.Open<OneButtonMessagePopup>());
        Assert.Equal(game.World.Localization.Get(HomeButton.MessageKey), question.message);
        Assert.Equal(game.World.Localization.Get(HomeButton.ButtonKey), question.buttonText);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CloseButton"));
        game.Step(60);
        Assert.Equal(SceneIndex.Main, game.Scenes.GetCurrentSceneName());
        // Closing the question leaves the stored game alone.
        Assert.NotNull(save.continueData);

        game.Tap(MainScene.HomeButtonAt);
        game.Step(20);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        // Checked with no step after the tap: the stored game must be gone before the fade runs,
        // because the application may end during it.
        Assert.Null(save.continueData);
        Assert.True(UiFader.isFading);
        // The title's root object appearing marks the end of the change of scene.
        game.StepUntil(() => game.World.Find("Title Root") != null);
        Assert.Null(game.World.Find("CoroutineObject"));
    }

    [Fact]
    public void Home_from_the_result_leaves_without_asking()
    {
        using var game = AtMain();
        game.FarmGame().GiveUp();
        game.StepUntil(() => game.FarmGame().state == ResultWait);
        var result = game.Result();
        // Waits for the state and for the score board's count to finish, which takes longer than
        // the other waits here and so gets its own frame limit.
        game.StepUntil(() => result.resultState == Rookery.Game.Screens.Result.ResultController.ResultState.Wait && result.m_ScoreBoard!.IsFinish, maxFrames: 1200);
        game.Step(80); // the result's buttons fade in

        game.Tap(game.World.Find("ResultScreen")!.Find("TitleButton")!);
        // Checked straight after the tap, so even a question that opened briefly would be caught.
        Assert.Empty(game.Open<OneButtonMessagePopup>());
        game.StepUntil(() => game.World.Find("Title Root") != null);
    }

    [Fact]
    public void A_quit_during_the_fade_home_keeps_no_game_to_continue()
    {
        using var first = AtMain();
        // Plays a move first, so the game being left has progress that could wrongly come back.
        first.Tap(MainSceneWorld.Cell(0, 0));
        first.StepUntil(() => first.FarmGame().state == InputWait);
        first.Tap(MainScene.HomeButtonAt);
        first.Step(20);
        first.Tap(first.PopupPart<OneButtonMessagePopup>("CommonButton"));
        // Five frames into the fade the Main scene is still current, so the quit below hits a game
        // that has not yet been left.
        first.Step(5);
        Assert.Equal(SceneIndex.Main, first.Scenes.GetCurrentSceneName());
        first.World.Quit();

        // Starts again on the same folder. Score 0 on day 1 means a new game; a continued one
        // would bring back the old values.
        using var second = new GameWorld(folder: first.Folder).AtMain();
        Assert.Equal((0, 1), (second.FarmGame().m_ScoreDisplay!.score, second.FarmGame().m_DaysDisplay!.days));
    }
}

/// <summary>The sign-board penguin's plays, against a recording animation root.</summary>
public sealed class MenuButtonAnimationTests
{
    /// <summary>
    /// Notes each play and does nothing more: no time passes, and an animation ends when the test
    /// calls End.
    /// </summary>
    private sealed class RecordingRoot : ISignBoardAnimation
    {
        public List<(string Name, int Count, float Speed)> plays { get; } = new();
        public string? currentAnimation { get; set; }
        public Action? onPlayEnd { get; set; }

        public void Play(string name, int playCount, float speed)
        {
            plays.Add((name, playCount, speed));
            currentAnimation = name;
        }

        /// <summary>
        /// The callback is not cleared here, so a second End runs it again unless MenuButton has
        /// removed it. The tests rely on this to show that callbacks run once.
        /// </summary>
        public void End() => onPlayEnd?.Invoke();
    }

    /// <summary>
    /// Wires the button and the recording root by hand, so no scene or template is needed.
    /// </summary>
    private static (MenuButton Menu, RecordingRoot Root, UiButton Button) Make()
    {
        var world = new World();
        var o = new SceneObject(world, "MenuButton");
        var button = o.AddComponent<UiButton>();
        var menu = o.AddComponent<MenuButton>();
        var root = new RecordingRoot();
        menu.m_Button = button;
        menu.m_Root = root;
        return (menu, root, button);
    }

    [Fact]
    public void Taking_out_raises_the_sign_backwards_then_stands_with_the_speed_kept()
    {
        var (menu, root, button) = Make();
        button.IsEnabled = false;
        menu.TakeOutSignBoard();
        Assert.True(button.IsEnabled);
        // Speed -1 runs the put-away animation backwards, which raises the sign; putting it away
        // plays the same animation at speed 1.
        Assert.Equal([(SignBoardAnimation.PutAwayStop, 1, -1f)], root.plays);

        root.End();
        Assert.Equal((SignBoardAnimation.Stop, 1, 0f), root.plays[^1]);
        // The callback has to be gone, or the end of a later animation would start the standing
        // pose again.
        Assert.Null(root.onPlayEnd);
    }

    [Fact]
    public void Taking_out_while_already_standing_touches_no_animation_but_enables_the_button()
    {
        var (menu, root, button) = Make();
        root.currentAnimation = SignBoardAnimation.Stop;
        button.IsEnabled = false;
        menu.TakeOutSignBoard();
        // The button is enabled even when there is nothing to play; otherwise a standing sign
        // could be left dead to taps.
        Assert.True(button.IsEnabled);
        Assert.Empty(root.plays);
    }

    [Fact]
    public void The_result_puts_the_sign_away_blows_the_whistle_once_and_jumps_without_end()
    {
        var (menu, root, button) = Make();
        menu.PutAwaySignBoard();
        Assert.False(button.IsEnabled);
        int whistled = 0;
        menu.BlowWhistle(() => whistled++);
        // Nothing yet: the callback waits for the whistle animation to end and does not run on the
        // call.
        Assert.Equal(0, whistled);
        root.End();
        // The second end must find no callback left, so the count stays at 1.
        root.End();
        Assert.Equal(1, whistled);
        menu.Jumping();
        // The jump is played with count 0, where the other two ask for a single run.
        Assert.Equal(
            [(SignBoardAnimation.PutAwayStop, 1, 1f), (SignBoardAnimation.PutAwayWhistle, 1, 0f), (SignBoardAnimation.Jump, 0, 0f)],
            root.plays);
    }
}

/// <summary>The record panel's texts, whatever the machine's culture.</summary>
public sealed class PlayInfoTests
{
    [Fact]
    public void The_record_is_written_with_the_invariant_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes 1.234.567 and 1,9, so any text formatted with the current culture would
        // differ from the expected one.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var world = new World();
            var info = new SceneObject(world, "PlayInfo").AddComponent<PlayInfo>();
            UiLabel Label(string name) => new SceneObject(world, name).AddComponent<UiLabel>();
            info.m_Level = Label("Level");
            info.m_BestScore = Label("BestScore");
            info.m_BestHarvest = Label("BestHarvest");
            info.m_TotalHarvest = Label("TotalHarvest");
            info.m_PenguinComplete = Label("PenguinComplete");

            var user = new UserData();
            user.SetBestScore(1_234_567);
            user.SetBestHarvest(1_005);
            user.AddHarvest(12_345);
            user.HarvestPenguin(SeedType.King, 2);
            info.Fill(user);

            // The expected text comes from the same LevelText, so this checks that the right label
            // gets it; the prefix below is checked on its own.
            Assert.Equal(PlayInfo.LevelText(user.rank), info.m_Level.Text);
            Assert.StartsWith("Lv.", info.m_Level.Text);
            Assert.Equal("1,234,567", info.m_BestScore.Text);
            Assert.Equal("1,005", info.m_BestHarvest.Text);
            Assert.Equal("12,345", info.m_TotalHarvest.Text);
            Assert.Equal(user.DictionaryComplete().ToString("F1", CultureInfo.InvariantCulture) + "%", info.m_PenguinComplete.Text);
        }
        finally
        {
            // Put back even when an assertion fails, so that later code on this thread does not
            // run with German formats.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Rounds to one decimal and keeps a zero there: 1.851852 becomes 1.9, and 100 becomes 100.0.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0%")]
    [InlineData(1.851852f, "1.9%")]
    [InlineData(100f, "100.0%")]
    public void Completion_has_one_decimal(float percent, string text) => Assert.Equal(text, PlayInfo.CompleteText(percent));
}
