/*
 * Checks what the Common scene's manager does when it starts and when the application resumes: it
 * picks the display language from the system language, its list of accepted languages and a
 * default. The tests use the gap between Start and the first Step, in which the scene exists but
 * its manager has not yet chosen, to alter the settings or the current language. The last test
 * takes the normal route through Boot instead.
 */
using Rookery.Engine.Ui;
using Rookery.Game.Tests.Scenes;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Framework;

public sealed class CommonSceneManagerTests
{
    /// <summary>
    /// French and Chinese stand for languages outside the accepted list, so both end at the English
    /// default.
    /// </summary>
    [Theory]
    [InlineData("Japanese", Localization.Japanese)]
    [InlineData("English", Localization.English)]
    [InlineData("French", Localization.English)]
    [InlineData("Chinese", Localization.English)]
    public void Start_chooses_the_system_language_or_the_default_for_any_other(string system, string expected)
    {
        using var game = new GameWorld(system);
        game.Start(SceneIndex.Common);
        // Start from the other language, so the choice is seen to be made.
        game.World.Localization.Language = expected == Localization.English ? Localization.Japanese : Localization.English;
        game.Step();
        Assert.Equal(expected, game.World.Localization.Language);
    }

    [Fact]
    public void The_scene_settings_decide_which_languages_count()
    {
        using var game = new GameWorld(Localization.Japanese);
        game.Start(SceneIndex.Common);
        var manager = game.World.FindObjectOfType<CommonSceneManager>()!;
        // Japanese is the system language but is taken off the list before the first step, so the
        // manager has to fall back to English.
        manager.m_Languages = [Localization.English];
        manager.m_DefaultLanguage = Localization.English;
        game.Step();
        Assert.Equal(Localization.English, game.World.Localization.Language);
    }

    [Fact]
    public void A_language_changed_while_paused_takes_effect_on_resume()
    {
        using var game = new GameWorld(Localization.English);
        game.Start(SceneIndex.Common);
        game.Step();
        Assert.Equal(Localization.English, game.World.Localization.Language);

        game.World.SetApplicationPaused(true);
        game.Platform.SystemLanguage = Localization.Japanese;
        // The new system language is not picked up during the pause; the resume call alone applies
        // it, with no frame stepped in between.
        Assert.Equal(Localization.English, game.World.Localization.Language);
        game.World.SetApplicationPaused(false);
        Assert.Equal(Localization.Japanese, game.World.Localization.Language);
    }

    [Fact]
    public void Registers_common_keeps_its_root_shown_and_holds_the_play_counter()
    {
        using var game = new GameWorld();
        game.Start();
        // Common is loaded some frames after Boot, so its manager cannot be looked up straight
        // after Start.
        game.StepUntil(() => game.Scenes.ContainsScene(SceneIndex.Common));
        var manager = game.World.FindObjectOfType<CommonSceneManager>()!;
        Assert.True(manager.rootObject!.ActiveSelf);
        Assert.NotNull(manager.playCountManager);
        Assert.Equal(PlayCountManager.State.First, manager.playCountManager!.m_State);
    }
}
