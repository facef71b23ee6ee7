using System.Numerics;
using Rookery.Engine.App;
using Rookery.Engine.Ui;
using Rookery.Game.SceneBuilders;
using Rookery.Game.Ui.Popups;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Screens.Title;

[Collection("World")]
public sealed class TitleSceneManagerTests
{
    private static readonly Vector2 EggCentre = TitleScene.EggAt + new Vector2(0, TitleScene.EggHitSize.Y / 2);

    private static Vector2 Round(int index) => TitleScene.RoundButtonAt(index, 5);

    [Fact]
    public void WithAPlayLeft_StartCoversTheScreen_StopsTheMusic_AndChangesToMainAfterTheLoadingWait()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        Assert.True(title.TitleMusicPlaying());

        game.Tap(TitleScene.StartButtonAt);
        Assert.True(title.Manager.isSceneChange);
        Assert.True(UiFader.isFading);
        Assert.True(title.TitleMusicPlaying()); // the music plays on under the fade

        game.StepUntil(() => game.Scenes.state == GameSceneManager.State.Loading);
        Assert.False(title.TitleMusicPlaying());
        Assert.Equal(1f, UiFader.ExistingInstance!.m_FadeSprite!.Alpha);
        int waited = game.StepUntil(() => game.Scenes.GetCurrentSceneName() == SceneIndex.Main && game.World.Find("Main Root") != null);
        Assert.InRange(waited, 16, 18);
    }

    [Fact]
    public void TheButtons_IgnoreTapsWhileTheOpeningCoversThem()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitleOpening();
        game.Tap(TitleScene.StartButtonAt);
        game.Step(40);
        Assert.False(title.Manager.isSceneChange);
        Assert.Equal(0, PopupUtil.popupCount);
        Assert.Equal(SceneIndex.Title, game.Scenes.GetCurrentSceneName());
    }

    public static TheoryData<int> NotYetBuiltButtons => new() { 0, 1, 2, 3 }; // book, ranking, share, settings

    [Theory]
    [MemberData(nameof(NotYetBuiltButtons))]
    public void TheBookRankingShareAndSettingsButtons_OpenTheNotYetThereNotice(int index)
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        game.Tap(Round(index));
        Assert.Single(game.World.FindObjectsOfType<UnimplementedPopup>());
    }

    [Fact]
    public void Offline_TheRankingButtonSaysSo_AndShowsNothingElse()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        game.Platform.InternetReachability = NetworkReachability.NotReachable;
        game.Tap(Round(1));
        var message = Assert.Single(game.World.FindObjectsOfType<MessagePopup>());
        Assert.Equal(game.World.Localization.Get("internet_not_reachable"), message.text);
        Assert.Empty(game.World.FindObjectsOfType<UnimplementedPopup>());
    }

    [Theory]
    [InlineData("Japanese", "?lang=ja")]
    [InlineData("English", "?lang=en")]
    public void TheHomeButton_OpensTheMakersPageInThePlayersLanguage(string language, string query)
    {
        using var title = new TitleWorld(language);
        var game = title.Game.AtTitle();
        game.Tap(Round(4));
        Assert.Equal([TitleSceneManager.HomePageUrl + query], game.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("Japanese", "https://maker.example/?lang=ja")]
    [InlineData("English", "https://maker.example/?lang=en")]
    [InlineData("japanese", "https://maker.example/?lang=en")]
    [InlineData("German", "https://maker.example/?lang=en")]
    public void TheMakersPage_IsJapaneseOnlyForExactlyJapanese(string language, string address) =>
        Assert.Equal(address, TitleSceneManager.HomePageAddress("https://maker.example/", language));

    [Fact]
    public void TheEgg_OpensItsSelection()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        game.Tap(EggCentre);
        Assert.Single(game.World.FindObjectsOfType<UnimplementedPopup>());
    }

    [Fact]
    public void DuringASceneChange_OnlyTheEggSelectionStillOpens()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        var manager = title.Manager;
        manager.isSceneChange = true;
        manager.OnClickStartButton();
        manager.OnClickDictionaryButton();
        manager.OnClickRankingButton();
        manager.OnClickShereButton();
        manager.OnClickSettingButton();
        manager.OnClickHomeButton();
        game.Step(40);
        Assert.False(UiFader.isFading);
        Assert.Empty(game.Platform.OpenedUrls);
        Assert.Equal(0, PopupUtil.popupCount);

        manager.OnClickEggSelectButton();
        Assert.Single(game.World.FindObjectsOfType<UnimplementedPopup>());
    }
}
