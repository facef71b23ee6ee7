/*
 * Works the setting popup through taps on its switches and through direct calls to its handlers,
 * checking the config, the listeners, the tap sounds and the music. The popup and the tests share
 * one config through the save manager, so a test that needs other starting values changes them
 * before Open. Comparing the stored config text from before and after shows whether anything was
 * saved along the way.
 */
using Rookery.Game.Audio;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Tests.Ui.Menus;

public sealed class SettingPopupTests
{
    private readonly PopupWorld _world = MenuWorld.Create();

    private ConfigData Config => MenuWorld.Save.configData;

    private SettingPopup Open()
    {
        var popup = PopupUtil.CreatePopup<SettingPopup>();
        popup.Show();
        _world.StepSeconds(0.3);
        return popup;
    }

    /// <summary>
    /// Reads 1 for a switch that is on and 0 for one that is off, once its slide has ended.
    /// </summary>
    private static float Bar(HandleSwitch s) => s.m_SettingBar!.Value;

    /// <summary>
    /// Null when the channel is not playing, even if it still holds a clip, so a null here means
    /// silence.
    /// </summary>
    private string? Music => AudioManager.Instance.BgmChannel is { IsPlaying: true } channel ? channel.Clip?.Name : null;

    [Fact]
    public void Opening_shows_the_stored_settings_without_a_sound_or_a_change()
    {
        Config.GetAudioSetting().SwitchBGMSetting(false);
        Config.GetGameSetting().TogglePenguinSize();
        var heard = new List<bool>();
        // Added after the toggle above, so it would hear only a change made by opening the popup.
        Config.GetGameSetting().smallPenguinListener.AddListener(heard.Add);
        string stored = MenuWorld.Save.Store!.GetString(SaveDataManager.ConfigDataKey);

        var popup = Open();

        // In the order music, effects, experience signs, penguin size. Music is false because it
        // was switched off above, and size is true because small penguins start off and were
        // toggled once.
        Assert.Equal([false, true, true, true], new[] { popup.m_BGMSettingSwitch!, popup.m_SESettingSwitch!, popup.m_TileCountSwitch!, popup.m_PenguinSizeSwitch! }.Select(s => s.toggle));
        Assert.Equal(0f, Bar(popup.m_BGMSettingSwitch!));
        Assert.Equal(1f, Bar(popup.m_PenguinSizeSwitch!));
        Assert.Equal(0, _world.TapSounds);
        Assert.Empty(heard);
        Assert.Null(Music);
        Assert.Equal(stored, MenuWorld.Save.Store!.GetString(SaveDataManager.ConfigDataKey));
    }

    [Fact]
    public void Tapping_the_switches_changes_the_settings_with_a_tap_and_saves_nothing()
    {
        var popup = Open();
        var signs = new List<bool>();
        var sizes = new List<bool>();
        Config.GetGameSetting().showExpSignListener.AddListener(signs.Add);
        Config.GetGameSetting().smallPenguinListener.AddListener(sizes.Add);
        string stored = MenuWorld.Save.Store!.GetString(SaveDataManager.ConfigDataKey);

        // Signs start on and small penguins start off, so one tap on each gives false and true,
        // one call per listener and two tap sounds.
        _world.Tap(popup.m_TileCountSwitch!.SceneObject);
        _world.Tap(popup.m_PenguinSizeSwitch!.SceneObject);
        Assert.False(Config.GetGameSetting().showExpSign);
        Assert.True(Config.GetGameSetting().smallPenguin);
        Assert.Equal([false], signs);
        Assert.Equal([true], sizes);
        Assert.Equal(2, _world.TapSounds);

        // Sound effects off: the switch's own tap is the first thing not heard.
        _world.Tap(popup.m_SESettingSwitch!.SceneObject);
        Assert.False(Config.GetAudioSetting().isPlaySE);
        Assert.Equal(2, _world.TapSounds);

        // The setting changes with the tap, but the bar needs time to slide to its end.
        _world.StepSeconds(0.5);
        Assert.Equal(1f, Bar(popup.m_PenguinSizeSwitch!));
        Assert.Equal(0f, Bar(popup.m_TileCountSwitch!));
        Assert.Equal(stored, MenuWorld.Save.Store!.GetString(SaveDataManager.ConfigDataKey));
    }

    [Fact]
    public void Music_off_stops_it_at_once_and_on_plays_the_scenes_track()
    {
        var popup = Open();
        // Starts a track by hand so that there is something to stop. Switching music back on plays
        // the current scene's track, which need not be this one.
        AudioManager.Instance.PlayBgm(SoundNames.MainGameMusic);
        Assert.NotNull(Music);

        _world.Tap(popup.m_BGMSettingSwitch!.SceneObject);
        Assert.False(Config.GetAudioSetting().isPlayBGM);
        Assert.Null(Music);

        _world.Tap(popup.m_BGMSettingSwitch.SceneObject);
        Assert.True(Config.GetAudioSetting().isPlayBGM);
        Assert.Equal(SettingPopup.SceneMusic(GameSceneManager.Instance!.GetCurrentSceneName()), Music);
        // Both taps are heard, since the effects setting is separate from the music setting.
        Assert.Equal(2, _world.TapSounds);
    }

    /// <summary>
    /// The Boot row shows that a scene other than the title can share the main game's track.
    /// </summary>
    [Theory]
    [InlineData(GameSceneManager.Scenes.Title, SoundNames.TitleMusic)]
    [InlineData(GameSceneManager.Scenes.Main, SoundNames.MainGameMusic)]
    [InlineData(GameSceneManager.Scenes.Boot, SoundNames.MainGameMusic)]
    public void Each_scene_has_its_track(GameSceneManager.Scenes scene, string track) =>
        Assert.Equal(track, SettingPopup.SceneMusic(scene));

    [Fact]
    public void A_handler_given_the_setting_it_already_has_does_nothing()
    {
        var popup = Open();
        // These are the values already held: music, effects and signs on, small penguins off. Even
        // the music handler must not start a track, although none is playing.
        popup.BGMSetting(true);
        popup.SESetting(true);
        popup.TileCountSetting(true);
        popup.PenguinSizeSetting(false);
        Assert.Equal(0, _world.TapSounds);
        Assert.Null(Music);
    }

    [Fact]
    public void The_credits_fade_in_over_the_options_which_then_take_no_taps()
    {
        var popup = Open();
        // The credit rows already exist when the popup opens, before the credits are shown.
        Assert.Contains(popup.m_CreditController!.SceneObject.Find("Content")!.Children, c => c.Name == "Row" && c.ActiveSelf);

        _world.Tap(popup.SceneObject.Find("CreditsButton")!);
        _world.StepSeconds(0.5);
        Assert.False(popup.m_ShowOption);
        Assert.Equal(0f, popup.m_OptionWidget!.Alpha);
        Assert.Equal(1f, popup.m_CreditWidget!.Alpha);
        // The switch is still in its place under the credits, so an unchanged setting shows that
        // the faded options ignore taps. The same tap works at the end of the test, once the
        // options are back.
        _world.Tap(popup.m_SESettingSwitch!.SceneObject);
        Assert.True(Config.GetAudioSetting().isPlaySE);

        _world.Tap(popup.m_CreditWidget.SceneObject.Find("BackButton")!);
        _world.StepSeconds(0.5);
        Assert.True(popup.m_ShowOption);
        Assert.Equal(1f, popup.m_OptionWidget.Alpha);
        _world.Tap(popup.m_SESettingSwitch.SceneObject);
        Assert.False(Config.GetAudioSetting().isPlaySE);
    }
}
