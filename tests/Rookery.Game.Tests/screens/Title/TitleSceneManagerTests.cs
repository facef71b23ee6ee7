/*
 * Taps the title's buttons in the whole game and checks where they lead: the main scene, the wait
 * for a new play, the ranking, sharing, the picture book, the settings, the maker's page or the
 * egg selection. Where a test needs special services or saved data, it puts them into the
 * TitleWorld before the game starts. It then goes to the title, taps a button's position and reads
 * the popups, opened addresses, files or log lines that result. OutOfPlays and
 * WithLocalLeaderboard prepare the two more involved starting points.
 */
using System.Numerics;
using Rookery.Desktop.Platform;
using Rookery.Desktop.Ranking;
using Rookery.Engine.App;
using Rookery.Engine.Services;
using Rookery.Engine.Ui;
using Rookery.Game.Ads;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Title;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Screens.Title;

public sealed class TitleSceneManagerTests
{
    private static readonly Vector2 EggCentre = TitleScene.EggAt + new Vector2(0, 60);

    /// <summary>
    /// The index is the button's place in the row of five: 0 book, 1 ranking, 2 share, 3 settings,
    /// 4 home.
    /// </summary>
    private static Vector2 Round(int index) => TitleScene.RoundButtonAt(index, 5);

    [Fact]
    public void With_a_play_left_start_covers_the_screen_stops_the_music_and_changes_to_main_after_the_loading_wait()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        Assert.True(title.TitleMusicPlaying());

        game.Tap(TitleScene.StartButtonAt);
        // The flag is set by the tap itself, long before the scene changes, because it is what
        // makes the other buttons ignore clicks in the meantime.
        Assert.True(title.Manager.isSceneChange);
        Assert.True(UiFader.isFading);
        Assert.True(title.TitleMusicPlaying()); // the music plays on under the fade

        // Loading begins behind the finished fade, so by this point the music must be silent and
        // the cover fully opaque.
        game.StepUntil(() => game.Scenes.state == GameSceneManager.State.Loading);
        Assert.False(title.TitleMusicPlaying());
        Assert.Equal(1f, UiFader.ExistingInstance!.m_FadeSprite!.Alpha);
        int waited = game.StepUntil(() => game.Scenes.GetCurrentSceneName() == SceneIndex.Main && game.World.Find("Main Root") != null);
        // StepUntil returns the number of steps it took, so the loading wait is about a quarter of
        // a second at 64 steps a second.
        Assert.InRange(waited, 16, 18);
    }

    /// <summary>A player whose first game is over and who has no plays left, as the last run saved it.</summary>
    private static TitleWorld OutOfPlays(float wait = 0f, TimeSpan? suspendedAgo = null)
    {
        var title = new TitleWorld();
        // The world's clock is now the one dates are read from.
        string suspendDate = suspendedAgo is { } ago ? SuspendDate.ToText(Norvale.DateUtil.Now - ago) : "";
        var user = new UserData();
        user.FinishedTutrial();
        user.ResetPlayCount(0);
        user.SetRemainingWaitTime(wait);
        user.SetSuspendDate(suspendDate);
        // The data has to be stored before the game starts, so that the start loads this player
        // and not a new one.
        title.Game.StoreBeforeStart(SaveDataManager.UserDataKey, UserData.ToJson(user));
        return title;
    }

    [Fact]
    public void With_no_play_left_start_opens_the_wait_and_the_game_starts_only_from_the_waits_start_button()
    {
        using var title = OutOfPlays();
        var game = title.Game.AtTitle();
        // Shortens the wait so that the three seconds stepped below are enough to run it out.
        CommonSceneManager.ExistingInstance!.playCountManager!.m_UnlockWaitTime = 1;

        game.Tap(TitleScene.StartButtonAt);
        Assert.Single(game.World.FindObjectsOfType<RetryPopup>());
        Assert.False(title.Manager.isSceneChange);
        game.Step(3 * 64); // the wait runs out and the popup offers its start
        // The end of the wait alone must not start the game: the title stays, with no fade, until
        // the popup's own button is tapped.
        Assert.Equal(SceneIndex.Title, game.Scenes.GetCurrentSceneName());
        Assert.False(UiFader.isFading);

        game.Tap(game.PopupPart<RetryPopup>("StartButton"));
        Assert.True(title.Manager.isSceneChange);
        game.StepUntil(() => game.World.Find("Main Root") != null);
    }

    [Fact]
    public void With_no_play_left_a_wait_that_ran_out_while_closed_starts_the_game_at_once()
    {
        // A wait of 60 s was left and 3600 s have passed since the game was suspended, so nothing
        // of it remains.
        using var title = OutOfPlays(wait: 60f, suspendedAgo: TimeSpan.FromHours(1));
        var game = title.Game.AtTitle();

        game.Tap(TitleScene.StartButtonAt);
        // Time spent with the game closed counts against the wait, and this must be settled before
        // the button decides between popup and start.
        Assert.Empty(game.World.FindObjectsOfType<RetryPopup>());
        Assert.True(title.Manager.isSceneChange);
        game.StepUntil(() => game.World.Find("Main Root") != null);
    }

    [Fact]
    public void The_buttons_ignore_taps_while_the_opening_covers_them()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitleOpening();
        game.Tap(TitleScene.StartButtonAt);
        // Leaves time for a fade, a popup or a scene change to appear, in case the tap did reach
        // the button under the cover.
        game.Step(40);
        Assert.False(title.Manager.isSceneChange);
        Assert.Equal(0, PopupUtil.popupCount);
        Assert.Equal(SceneIndex.Title, game.Scenes.GetCurrentSceneName());
    }

    [Fact]
    public void The_ranking_button_shows_the_leaderboard_online()
    {
        using var title = new TitleWorld();
        // The service is registered under its interface type, and before AtTitle starts the game.
        title.World.Services.Extra[typeof(IGamesService)] = new LocalLeaderboard(title.World);
        var game = title.Game.AtTitle();
        game.Tap(Round(1));
        game.Step(30);
        Assert.Single(game.World.FindObjectsOfType<Rookery.Game.Screens.Ranking.RankingPopup>());
        Assert.Empty(game.World.FindObjectsOfType<UnimplementedPopup>());
    }

    /// <summary>The title with the desktop's local leaderboard over whatever <paramref name="place"/> leaves at its file's path.</summary>
    private static TitleWorld WithLocalLeaderboard(Action<string> place)
    {
        var title = new TitleWorld();
        // The parent directory must exist before the callback runs. The callback receives only the
        // path, so a test can put either a file or a directory there.
        Directory.CreateDirectory(title.Game.Platform.PersistentDataPath);
        place(Path.Combine(title.Game.Platform.PersistentDataPath, LeaderboardFile.FileName));
        title.World.Services.Extra[typeof(IGamesService)] = new LocalLeaderboard(title.World);
        return title;
    }

    private static string[] ShownScores(Rookery.Game.Tests.Scenes.GameWorld game)
    {
        var popup = Assert.Single(game.World.FindObjectsOfType<Rookery.Game.Screens.Ranking.RankingPopup>());
        // Pairs each row with its index before filtering, so that the index still leads to the
        // right score label once the inactive rows are gone.
        return popup.Rows.Select((row, i) => (row, i)).Where(r => r.row.ActiveSelf).Select(r => popup.ScoreLabels[r.i].Text).ToArray();
    }

    [Fact]
    public void The_ranking_shows_the_good_scores_of_a_board_file_beside_bad_entries_and_logs_each_one_dropped()
    {
        // Only the first and sixth entries are whole. The others have a score that is text, far
        // too large or negative, are null altogether, or carry a date that cannot be read.
        string board = $$"""
            { "boards": { "{{Rookery.Game.Screens.Ranking.DesktopLeaderBoard.Id}}": [
              { "score": 300, "date": "2026-01-02T03:04:05Z" },
              { "score": "abc", "date": "2026-01-03T00:00:00Z" },
              { "score": 1e30 },
              null,
              { "score": -4 },
              { "score": 120, "date": "2026-01-01T00:00:00Z" },
              { "score": 90, "date": "not a date" }
            ] } }
            """;
        string path = "";
        // The callback also keeps the path it is given, so that the test can later check the file
        // and its directory.
        using var title = WithLocalLeaderboard(p => File.WriteAllText(path = p, board));
        var game = title.Game.AtTitle();
        // Empties the log of what the start wrote, so that the lines counted below come from
        // opening the ranking.
        game.World.LogBuffer.Clear();

        game.Tap(Round(1));
        game.Step(30);

        Assert.Equal(["300", "120"], ShownScores(game));
        var dropped = game.World.LogBuffer.Snapshot().Where(l => l.Text.Contains(LeaderboardFile.FileName, StringComparison.Ordinal)).ToArray();
        // The log counts entries from 1, so the bad ones are 2, 3, 4, 5 and 7, with one line each
        // in the order of the file.
        Assert.Equal(["entry 2", "entry 3", "entry 4", "entry 5", "entry 7"],
            dropped.Select(l => System.Text.RegularExpressions.Regex.Match(l.Text, "entry [0-9]+").Value));
        Assert.All(dropped, l => Assert.Equal(LogLevel.Warning, l.Level));
        Assert.Equal(board, File.ReadAllText(path)); // nothing moved aside
        // Single bad entries do not make the whole file a broken one: it keeps its content, and no
        // copy set aside may appear next to it.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, "*" + Rookery.Engine.Storage.KeptAsideFile.Marker + "*"));
    }

    [Fact]
    public void A_directory_where_the_board_file_goes_is_named_as_one_when_read_and_when_the_score_cannot_be_kept()
    {
        string path = "";
        // A directory in the file's place makes both reading and writing fail, whatever rights the
        // account running the test has.
        using var title = WithLocalLeaderboard(p => Directory.CreateDirectory(path = p));
        var user = new UserData();
        // Gives the ranking a score to keep, so that the write is attempted as well as the read
        // and both failures reach the log.
        user.SetBestScore(500);
        title.Game.StoreBeforeStart(SaveDataManager.UserDataKey, UserData.ToJson(user));
        var game = title.Game.AtTitle();
        game.World.LogBuffer.Clear();

        game.Tap(Round(1));
        game.Step(30);

        Assert.Equal(game.World.Localization.Get(Rookery.Game.Screens.Ranking.SocialUtility.ConnectingFailureKey),
            Assert.Single(game.World.FindObjectsOfType<MessagePopup>()).text);
        var said = game.World.LogBuffer.Snapshot().Where(l => l.Text.Contains(path, StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, said.Length); // on reading the board, and on keeping the score
        Assert.All(said, l => Assert.Contains("is a directory", l.Text, StringComparison.Ordinal));
        // .NET reports an attempt to open a directory as a file as denied access. That would send
        // the reader looking for missing rights, so the log must name the real cause instead.
        Assert.All(said, l => Assert.DoesNotContain("denied", l.Text, StringComparison.Ordinal));
        Assert.True(Directory.Exists(path)); // not ours to move
    }

    [Fact]
    public void The_share_button_opens_the_share_page_with_the_text_and_the_store_page_and_without_a_browser_says_so()
    {
        using var title = new TitleWorld();
        // The with expression copies the settings and replaces only the addresses, so the others
        // keep their values for the test.
        title.World.Services.Settings = title.World.Services.Settings with { Addresses = new WebAddresses(StorePage: "https://store.example/rookery") };
        title.World.Services.Extra[typeof(Rookery.Game.Screens.Capture.IShare)] = new WebShare();
        var game = title.Game.AtTitle();
        game.Tap(Round(2));
        game.Step(5);
        // The test platform has no browser until one is switched on below, so this first tap must
        // open nothing and show a message.
        Assert.Empty(game.Platform.OpenedUrls);
        Assert.Equal(game.World.Localization.Get(Rookery.Game.Screens.Capture.ShareTexts.NotShared),
            Assert.Single(game.World.FindObjectsOfType<MessagePopup>()).text);
        Assert.Empty(game.World.FindObjectsOfType<UnimplementedPopup>());

        game.Platform.BrowserAvailable = true;
        // The message must be closed, and its closing given time to finish, before the next tap
        // can reach the share button.
        game.World.FindObjectOfType<MessagePopup>()!.Close();
        game.Step(60);
        game.Tap(Round(2));
        game.Step(5);
        // Text and store address are both query values and must be escaped, so that their own
        // signs do not split the query; in the address, ":" becomes %3A and "/" becomes %2F.
        string text = Uri.EscapeDataString(game.World.Localization.Get("mes_retry_twitter"));
        Assert.Equal([$"https://twitter.com/intent/tweet?text={text}&url=https%3A%2F%2Fstore.example%2Frookery"], game.Platform.OpenedUrls);
    }

    [Fact]
    public void The_book_button_opens_the_picture_book()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        game.Tap(Round(0));
        Assert.Single(game.World.FindObjectsOfType<Rookery.Game.Screens.Book.PictureBookPopup>());
    }

    [Fact]
    public void The_settings_button_opens_the_settings()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        game.Tap(Round(3));
        Assert.Single(game.World.FindObjectsOfType<SettingPopup>());
    }

    [Fact]
    public void Offline_the_ranking_button_says_so_and_shows_nothing_else()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        // Set only after the title is up, so the button has to ask for the connection when it is
        // tapped and not rely on an answer from the start.
        game.Platform.InternetReachability = NetworkReachability.NotReachable;
        game.Tap(Round(1));
        var message = Assert.Single(game.World.FindObjectsOfType<MessagePopup>());
        Assert.Equal(game.World.Localization.Get("internet_not_reachable"), message.text);
        Assert.Empty(game.World.FindObjectsOfType<UnimplementedPopup>());
    }

    /// <summary>
    /// The rows cover the places where the language can go: after a new "?", after "&amp;" when a
    /// query exists, with no second separator when one already ends the address, and before a "#".
    /// In "h?q=x#news?old" the later "?" belongs to the fragment, so "&amp;lang=en" goes straight
    /// after "q=x".
    /// </summary>
    [Theory]
    [InlineData("Japanese", "https://maker.example/", "https://maker.example/?lang=ja")]
    [InlineData("English", "https://maker.example/", "https://maker.example/?lang=en")]
    [InlineData("English", "https://maker.example/h?q=x&a=b", "https://maker.example/h?q=x&a=b&lang=en")]
    [InlineData("Japanese", "https://maker.example/h?", "https://maker.example/h?lang=ja")]
    [InlineData("English", "https://maker.example/h?q=x&", "https://maker.example/h?q=x&lang=en")]
    [InlineData("Japanese", "https://maker.example/h#news", "https://maker.example/h?lang=ja#news")]
    [InlineData("English", "https://maker.example/h?q=x#news?old", "https://maker.example/h?q=x&lang=en#news?old")]
    public void The_home_button_opens_the_makers_page_with_the_players_language_added_to_its_query(string language, string home, string opened)
    {
        using var title = new TitleWorld(language);
        title.World.Services.Settings = title.World.Services.Settings with { Addresses = new WebAddresses(HomePage: home) };
        var game = title.Game.AtTitle();
        game.Platform.BrowserAvailable = true;
        game.Tap(Round(4));
        game.Step();
        Assert.Equal([opened], game.Platform.OpenedUrls);
        Assert.Empty(game.World.FindObjectsOfType<MessagePopup>());
    }

    [Fact]
    public void The_home_button_with_no_address_set_says_the_page_is_not_available_and_opens_nothing()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        // With a browser present, the missing address is the only thing that can keep the page
        // from opening.
        game.Platform.BrowserAvailable = true;
        game.Tap(Round(4));
        game.Step();
        Assert.Empty(game.Platform.OpenedUrls);
        Assert.Equal(game.World.Localization.Get(WebPage.NotAvailableText), Assert.Single(game.World.FindObjectsOfType<MessagePopup>()).text);
    }

    /// <summary>
    /// The comparison is exact, including case: "japanese" gets "en" just as "German" does.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "https://maker.example/?lang=ja")]
    [InlineData("English", "https://maker.example/?lang=en")]
    [InlineData("japanese", "https://maker.example/?lang=en")]
    [InlineData("German", "https://maker.example/?lang=en")]
    public void The_makers_page_is_Japanese_only_for_exactly_Japanese(string language, string address) =>
        Assert.Equal(address, TitleSceneManager.HomePageAddress("https://maker.example/", language));

    [Fact]
    public void The_egg_is_the_egg_selections_button_wobbled_by_the_opening_and_a_tap_opens_the_selection_once()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitleOpening();
        var egg = title.Animator.m_Egg!;
        // The animated egg must sit below the selection's button in the tree, so that the picture
        // that wobbles is also the one that takes the tap.
        Assert.NotNull(egg.m_SSRoot!.SceneObject.GetComponentInParent<EggSelectButton>());
        game.StepUntil(() => egg.m_SSRoot.CurrentAnimation?.Name == TitleEggController.ANIM_AEAKE && egg.m_SSRoot.IsPlaying);

        // While the opening runs, its cover would take the tap, so the opening is skipped before
        // the egg is touched.
        game.SkipTitleOpening();
        game.Tap(EggCentre);
        Assert.Single(game.World.FindObjectsOfType<EggSelectPopup>());
    }

    [Fact]
    public void During_a_scene_change_only_the_egg_selection_still_opens()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        var manager = title.Manager;
        // The flag is set by hand and the handlers are called directly, so no fade or cover stands
        // in the way and only the handlers' own check can stop them.
        manager.isSceneChange = true;
        manager.OnClickStartButton();
        manager.OnClickDictionaryButton();
        manager.OnClickRankingButton();
        manager.OnClickShereButton();
        manager.OnClickSettingButton();
        manager.OnClickHomeButton();
        // Allows for effects that need some steps to appear, so that the three checks below do not
        // pass merely by looking too early.
        game.Step(40);
        Assert.False(UiFader.isFading);
        Assert.Empty(game.Platform.OpenedUrls);
        Assert.Equal(0, PopupUtil.popupCount);

        // The flag is still set at this point, so the selection opens in spite of it.
        manager.OnClickEggSelectButton();
        Assert.Single(game.World.FindObjectsOfType<EggSelectPopup>());
    }
}
