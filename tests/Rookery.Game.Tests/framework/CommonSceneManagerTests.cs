using Rookery.Engine.Ui;
using Rookery.Game.Tests.SceneBuilders;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Framework;

public sealed class CommonSceneManagerTests
{
    [Theory]
    [InlineData("Japanese", Localization.Japanese)]
    [InlineData("English", Localization.English)]
    [InlineData("French", Localization.English)]
    [InlineData("Chinese", Localization.English)]
    public void StartChoosesTheSystemLanguage_OrTheDefaultForAnyOther(string system, string expected)
    {
        using var game = new GameWorld(system);
        game.Start(SceneIndex.Common);
        // Start from the other language, so the choice is seen to be made.
        game.World.Localization.Language = expected == Localization.English ? Localization.Japanese : Localization.English;
        game.Step();
        Assert.Equal(expected, game.World.Localization.Language);
    }

    [Fact]
    public void TheSceneSettings_DecideWhichLanguagesCount()
    {
        using var game = new GameWorld(Localization.Japanese);
        game.Start(SceneIndex.Common);
        var manager = game.World.FindObjectOfType<CommonSceneManager>()!;
        manager.m_Languages = [Localization.English];
        manager.m_DefaultLanguage = Localization.English;
        game.Step();
        Assert.Equal(Localization.English, game.World.Localization.Language);
    }

    [Fact]
    public void ALanguageChangedWhilePaused_TakesEffectOnResume()
    {
        using var game = new GameWorld(Localization.English);
        game.Start(SceneIndex.Common);
        game.Step();
        Assert.Equal(Localization.English, game.World.Localization.Language);

        game.World.SetApplicationPaused(true);
        game.Platform.SystemLanguage = Localization.Japanese;
        Assert.Equal(Localization.English, game.World.Localization.Language);
        game.World.SetApplicationPaused(false);
        Assert.Equal(Localization.Japanese, game.World.Localization.Language);
    }

    [Fact]
    public void RegistersCommon_KeepsItsRootShown_AndHoldsThePlayCounter()
    {
        using var game = new GameWorld();
        game.Start();
        game.StepUntil(() => game.Scenes.ContainsScene(SceneIndex.Common));
        var manager = game.World.FindObjectOfType<CommonSceneManager>()!;
        Assert.True(manager.rootObject!.ActiveSelf);
        Assert.NotNull(manager.playCountManager);
        Assert.Equal(PlayCountManager.State.First, manager.playCountManager!.m_State);
    }
}
