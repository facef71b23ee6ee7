/*
 * Drives changes between the title and the main scene in a whole headless game and checks what the
 * player sees and which messages the scenes receive. SixMessages builds the expected log for one
 * change, and the tests compare it with the game's message log. That log must be cleared before
 * the change starts, or messages from start-up would be mixed in. Frame counts rest on 64 steps a
 * second, so 0.25 s is 16 frames.
 */
using Rookery.Game.Farm;
using Rookery.Game.Screens.Title;
using Rookery.Game.Ui.Popups;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Scenes;

public sealed class SceneFlowTests
{
    /// <summary>
    /// The next scene is activated before the current one is deactivated, so both are active from
    /// the second message to the fifth. The order matters, as the tests compare whole lists.
    /// </summary>
    private static string[] SixMessages(SceneIndex current, SceneIndex next) =>
    [
        $"{current}.OnSceneChangeStart",
        $"{next}.SetSceneActive(True)",
        $"{next}.OnSceneChangeStart",
        $"{current}.OnSceneChangeEnd",
        $"{current}.SetSceneActive(False)",
        $"{next}.OnSceneChangeEnd",
    ];

    /// <summary>
    /// A scene that was left stays built, yet its root is no longer found by name, so this tells a
    /// scene on show from one that is merely loaded.
    /// </summary>
    private static bool Shown(GameWorld game, string root) => game.World.Find(root) != null;

    [Fact]
    public void Title_to_main_and_back_cover_the_screen_wait_with_the_loading_display_and_send_the_six_messages()
    {
        using var game = new GameWorld().AtTitle();
        var loading = UiFader.ExistingInstance!.m_Loading!;
        game.Messages.Clear();

        game.Tap(TitleScene.StartButtonAt);
        // Right after the tap the fade is running, but the current scene is still the title: the
        // change waits until the screen is covered.
        Assert.True(UiFader.isFading);
        Assert.Equal(SceneIndex.Title, game.Scenes.GetCurrentSceneName());

        // Covered first; then the change waits 0.25 s with the loading display up.
        game.StepUntil(() => game.Scenes.state == GameSceneManager.State.Loading);
        Assert.Equal(1f, UiFader.ExistingInstance.m_FadeSprite!.Alpha);
        Assert.True(loading.isShowLoading);
        // No scene has been told of the change yet; the six messages come after the wait.
        Assert.Empty(game.Messages);

        int waited = game.StepUntil(() => Shown(game, "Main Root"));
        Assert.InRange(waited, 16, 18); // 0.25 s, then Main loads and registers
        Assert.Equal(SixMessages(SceneIndex.Title, SceneIndex.Main), game.Messages);
        Assert.False(Shown(game, "Title Root"));
        Assert.Equal(GameSceneManager.State.Standby, game.Scenes.state);
        Assert.True(UiFader.isFading); // uncovering

        // Pins the moment the display goes: 15 frames are 15/64 s, just short of 0.25 s, and the
        // sixteenth reaches it.
        game.Step(15);
        Assert.True(loading.isShowLoading);
        game.Step(1);
        Assert.False(loading.isShowLoading); // 0.25 s after arriving
        game.Step(17);
        Assert.False(UiFader.isFading);
        Assert.Equal(0f, UiFader.ExistingInstance.m_FadeSprite!.Alpha);

        game.Messages.Clear();
        game.Tap(MainScene.HomeButtonAt);
        game.Step(30); // the question opens
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        game.StepUntil(() => Shown(game, "Title Root"));
        Assert.Equal(SixMessages(SceneIndex.Main, SceneIndex.Title), game.Messages);
        Assert.False(Shown(game, "Main Root"));
        // On the way there the display and the fade were over after 15 + 1 + 17 = 33 frames, so 48
        // leaves a margin.
        game.Step(48);
        Assert.False(loading.isShowLoading);
        Assert.False(UiFader.isFading);

        // Each scene was built once: coming back shows the same title again.
        Assert.Equal([SceneIndex.Boot, SceneIndex.Common, SceneIndex.Title, SceneIndex.Main], game.Built);
    }

    [Fact]
    public void Tapping_start_twice_changes_the_scene_once()
    {
        using var game = new GameWorld().AtTitle();
        game.Messages.Clear();
        var title = game.World.FindObjectOfType<TitleSceneManager>()!;
        // Both calls fall in the same frame, before any step, so the second arrives while the
        // first change is just beginning.
        title.OnClickStartButton();
        title.OnClickStartButton();
        game.StepUntil(() => Shown(game, "Main Root"));
        // The extra frames give a second change time to show itself; its messages would lengthen
        // the log beyond six.
        game.Step(60);
        Assert.Equal(SixMessages(SceneIndex.Title, SceneIndex.Main), game.Messages);
    }
}
