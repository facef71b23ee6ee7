/*
 * Checks AudioManager on the silent device: one music channel that can loop, fade, pause and
 * switch tracks, and a limited pool of effect channels. AudioWorld loads the saved records first
 * and then calls Init on the manager, which takes its on/off switches from them. Tests call the
 * manager, step frames of 1/64 s and read the device's voices. The fake clips last one second, or
 * 64 frames, and the expected counts and volumes below follow from these two lengths.
 */
using Rookery.Engine.Audio;
using Rookery.Engine.Scene;
using Rookery.Game.Audio;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Framework;

namespace Rookery.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    private const string Main = SoundNames.MainGameMusic;
    private const string Title = SoundNames.TitleMusic;

    [Fact]
    public void Init_loads_every_listed_clip_and_makes_one_music_and_ten_effect_channels()
    {
        var library = new FakeClipLibrary();
        var aw = new AudioWorld(library);
        // Music is asked for first, then the effects, each in list order; a changed loading order
        // fails here.
        Assert.Equal(SoundNames.Music.Concat(SoundNames.Effects), library.Asked);
        // One voice for music plus ten for effects.
        Assert.Equal(11, aw.Device.Voices.Count);
        Assert.Equal(10, aw.Manager.SeChannels.Count);
        Assert.Same(aw.Manager, AudioManager.Instance);
        Assert.Same(aw.Switches, aw.Manager.audioSetting);
    }

    [Fact]
    public void Init_reads_the_stored_switches_live_from_the_configuration()
    {
        var stored = new ConfigData();
        stored.audioSetting.SwitchBGMSetting(false);
        var aw = new AudioWorld(storedConfig: stored);
        aw.Manager.PlayBgm(Main);
        Assert.False(aw.Manager.IsBgmPlaying);

        // Only the record is changed and the manager is not told, so the next PlayBgm must look
        // the switch up again.
        aw.Saved.configData.audioSetting.SwitchBGMSetting(true); // the settings popup's change
        aw.Manager.PlayBgm(Main);
        Assert.True(aw.Manager.IsBgmPlaying);
        Assert.Empty(aw.World.Errors());
    }

    [Fact]
    public void Init_before_the_records_load_is_logged_and_keeps_everything_on()
    {
        // This world has a clip library but no save manager, so Init finds no stored switches: it
        // logs one error and sound stays on.
        var world = new World(new WorldServices { Extra = { [typeof(Rookery.Engine.Audio.IClipLibrary)] = new FakeClipLibrary() } });
        AudioManager.RegisterTemplate(world.Templates);
        var manager = world.Templates.Get(AudioManager.TemplatePath).Instantiate<AudioManager>();
        manager.Init();
        Assert.Single(world.Errors());
        manager.PlaySe(SoundNames.Tap);
        Assert.Single(((SilentAudioDevice)world.AudioDevice).Voices, v => v.IsPlaying);
    }

    [Fact]
    public void The_name_lists_hold_every_name_the_game_plays()
    {
        string[] music = ["bgm_NSF-289-21", "bgm_NSC-SC-7814", "bgm_maingame", "bgm_NSC-SC-9201", "bgm_NSF-289-15"];
        string[] effects =
        [
            "NSE-S321-0805", "NSE-S321-0334", "NSE-S232-21", "NSE-S321-0614", "NSE-S321-0438", "NSE-S282-62",
            "NSE-S282-63", "S071-0219", "S071-0220", "S321-0609", "S231-85", "S071-0225", "S391-102",
        ];
        // Music must match exactly in any order, while the effect list may hold more names than
        // these. The last check rules out a name listed twice.
        Assert.Equal(music.Order(), SoundNames.Music.Order());
        Assert.Subset(SoundNames.Effects.ToHashSet(), effects.ToHashSet());
        Assert.Equal(SoundNames.Effects.Count, SoundNames.Effects.Distinct().Count());
    }

    [Fact]
    public void Eleven_effects_in_one_frame_ten_play_the_eleventh_is_dropped()
    {
        var aw = new AudioWorld();
        for (int i = 0; i < 11; i++) aw.Manager.PlaySe(SoundNames.Harvest);
        Assert.Equal(10, aw.Playing.Count());
        // Still eleven voices, so the extra effect neither added a channel nor cut off a playing
        // one.
        Assert.Equal(11, aw.Device.Voices.Count);

        // Once one ends (its clip is a second long), a channel is free again.
        aw.Step(65);
        aw.Manager.PlaySe(SoundNames.Tap);
        Assert.Single(aw.Playing);
    }

    [Fact]
    public void A_raised_maximum_lets_the_channels_grow_up_to_it()
    {
        // The maximum is set before Init runs. Of thirteen plays twelve find a channel, and the
        // last is dropped.
        var aw = new AudioWorld(configure: m => m.m_MaximumConCurrentPlaySE = 12);
        for (int i = 0; i < 13; i++) aw.Manager.PlaySe(SoundNames.Collect);
        Assert.Equal(12, aw.Playing.Count());
        Assert.Equal(12, aw.Manager.SeChannels.Count);
    }

    /// <summary>
    /// The switch and the mute are both tested before the name is looked up, so a wrong name goes
    /// unnoticed while either silences effects.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void An_unknown_effect_is_an_error_only_while_effects_sound(bool effectsOn, bool muted, bool throws)
    {
        var aw = new AudioWorld();
        aw.Switches.SwitchSESetting(effectsOn);
        AudioManager.SetSeMute(muted);

        var error = Record.Exception(() => aw.Manager.PlaySe("no-such-sound"));
        if (throws) Assert.Equal("指定されたSEは存在しません::ファイル名:no-such-sound", error?.Message);
        else Assert.Null(error);
        Assert.Empty(aw.Playing);
    }

    [Fact]
    public void Effects_off_play_nothing_and_the_switch_is_read_at_every_play()
    {
        // The same manager is used throughout, so a switch value kept from Init would fail one of
        // the two halves.
        var aw = new AudioWorld();
        aw.Switches.SwitchSESetting(false);
        aw.Manager.PlaySe(SoundNames.Tap);
        Assert.Empty(aw.Playing);
        aw.Switches.SwitchSESetting(true);
        aw.Manager.PlaySe(SoundNames.Tap);
        Assert.Equal(SoundNames.Tap, Assert.Single(aw.Playing).Clip!.Name);
    }

    [Fact]
    public void A_listed_effect_without_a_clip_is_logged_and_dropped()
    {
        // The argument names the clip that is missing, not one that is served. A listed name
        // without a clip is logged, whereas an unlisted name throws.
        var aw = new AudioWorld(new FakeClipLibrary(SoundNames.Harvest));
        aw.Manager.PlaySe(SoundNames.Harvest);
        Assert.Empty(aw.Playing);
        Assert.Equal(["SEファイルがありません"], aw.World.Errors());
    }

    [Fact]
    public void Without_a_clip_library_every_clip_is_missing_and_nothing_crashes()
    {
        var aw = new AudioWorld(withLibrary: false);
        Assert.Single(aw.World.Errors());
        aw.Manager.PlayBgm(Main);
        aw.Manager.PlaySe(SoundNames.Tap);
        aw.Step();
        Assert.Empty(aw.Playing);
        Assert.False(aw.Manager.IsBgmPlaying);
        // Reads the last entry because the error logged at start-up is still in the list.
        Assert.Equal("SEファイルがありません", aw.World.Errors()[^1]);
    }

    [Fact]
    public void Play_bgm_loops_the_track_and_the_same_track_goes_on_undisturbed()
    {
        var aw = new AudioWorld();
        aw.Manager.PlayBgm(Main);
        var voice = Assert.Single(aw.Playing);
        Assert.True(voice.Loop);
        Assert.Equal(Main, voice.Clip!.Name);
        aw.Step(10);
        float at = voice.Time;

        aw.Manager.PlayBgm(Main);
        // A play count of 1 and an unmoved time show that the second call did not restart the
        // track.
        Assert.Equal(1, voice.PlayCount);
        Assert.Equal(at, voice.Time);

        aw.Manager.PlayBgm(Title);
        Assert.Equal(Title, voice.Clip!.Name);
        Assert.Equal(0f, voice.Time);
    }

    [Fact]
    public void Play_bgm_with_music_off_or_an_unknown_name_leaves_the_music_as_it_is()
    {
        var aw = new AudioWorld();
        aw.Switches.SwitchBGMSetting(false);
        aw.Manager.PlayBgm(Main);
        Assert.False(aw.Manager.IsBgmPlaying);

        aw.Switches.SwitchBGMSetting(true);
        aw.Manager.PlayBgm(Main);
        // Unlike an unknown effect, an unknown track does not throw; the current music simply goes
        // on.
        aw.Manager.PlayBgm("bgm_unknown");
        Assert.Equal(Main, aw.Manager.BgmChannel!.Clip!.Name);
        Assert.True(aw.Manager.IsBgmPlaying);
    }

    [Fact]
    public void Fade_out_lowers_by_frame_time_over_duration_then_stops_and_restores_volume()
    {
        var aw = new AudioWorld();
        aw.Manager.PlayBgm(Main);
        // Gives the world a frame time, which the fade step taken inside the call needs.
        aw.Step();
        aw.Manager.FadeOutBgm(0.5f);
        // At 1/64 s a frame, 0.5 s takes 32 steps of 1/32. These fractions are exact in binary, so
        // the volumes can be compared without a tolerance.
        Assert.Equal(1f - 1f / 32, aw.Manager.BgmVolume); // the first step is inside the call

        // Had this call been honoured, the music would have ended within about seven frames.
        aw.Manager.FadeOutBgm(0.1f); // ignored while a fade runs
        aw.Step(30);
        Assert.True(aw.Manager.IsBgmPlaying);
        Assert.Equal(1f / 32, aw.Manager.BgmVolume);
        aw.Step(); // the 32nd step of 1/32 reaches silence: 0.5 s in all
        Assert.False(aw.Manager.IsBgmPlaying);
        Assert.Equal(1f, aw.Manager.BgmVolume);
    }

    [Fact]
    public void Fade_out_with_nothing_playing_is_ignored_and_zero_stops_at_once()
    {
        var aw = new AudioWorld();
        aw.Step();
        aw.Manager.FadeOutBgm(0.5f);
        aw.Manager.PlayBgm(Main);
        Assert.Equal(1f, aw.Manager.BgmVolume); // no fade was left running

        aw.Manager.FadeOutBgm(0f);
        Assert.False(aw.Manager.IsBgmPlaying);
    }

    [Fact]
    public void The_same_track_during_a_fade_keeps_fading_another_cancels_it()
    {
        var aw = new AudioWorld();
        aw.Manager.PlayBgm(Main);
        aw.Step();
        aw.Manager.FadeOutBgm(0.5f);
        aw.Step(10);
        aw.Manager.PlayBgm(Main);
        // One step in the call, 10 before the repeated PlayBgm and 21 after it make the full 32.
        aw.Step(21);
        Assert.False(aw.Manager.IsBgmPlaying); // the fade ran its course

        aw.Manager.PlayBgm(Main);
        aw.Manager.FadeOutBgm(0.5f);
        aw.Step(10);
        aw.Manager.PlayBgm(Title);
        Assert.Equal(1f, aw.Manager.BgmVolume);
        // Longer than the 21 steps the fade had left, so a fade still running would have stopped
        // the new track.
        aw.Step(40);
        Assert.True(aw.Manager.IsBgmPlaying);
        Assert.Equal(Title, aw.Manager.BgmChannel!.Clip!.Name);
        Assert.Equal(1f, aw.Manager.BgmVolume);
    }

    [Fact]
    public void Bgm_volume_is_written_only_while_music_is_enabled()
    {
        var aw = new AudioWorld();
        aw.Manager.BgmVolume = 0.3f;
        Assert.Equal(0.3f, aw.Manager.BgmVolume);
        aw.Manager.SetBgmSetting(false);
        // With music off the volume reads 0, and this write is dropped rather than kept for later.
        aw.Manager.BgmVolume = 0.8f;
        Assert.Equal(0f, aw.Manager.BgmVolume);
    }

    [Fact]
    public void Pause_and_resume_continue_from_where_the_music_was()
    {
        var aw = new AudioWorld();
        // Both calls return whether they did anything; with no music there is nothing to pause or
        // resume.
        Assert.False(aw.Manager.PauseBgm());
        Assert.False(aw.Manager.ResumeBgm());
        aw.Manager.PlayBgm(Main);
        aw.Step(8);
        Assert.True(aw.Manager.PauseBgm());
        Assert.False(aw.Manager.IsBgmPlaying);
        float at = aw.Manager.BgmChannel!.Time;
        aw.Step(8);
        Assert.True(aw.Manager.ResumeBgm());
        Assert.True(aw.Manager.IsBgmPlaying);
        // Eight frames passed while paused, yet the position has not moved.
        Assert.Equal(at, aw.Manager.BgmChannel!.Time);
    }

    [Fact]
    public void Stop_se_stops_every_channel_of_that_name()
    {
        var aw = new AudioWorld();
        aw.Manager.PlaySe(SoundNames.Tap);
        aw.Manager.PlaySe(SoundNames.Harvest);
        // The same effect can sound on two channels at once, so StopSe has to search them all and
        // not stop at the first match.
        aw.Manager.PlaySe(SoundNames.Tap);
        Assert.True(aw.Manager.AlreadyPlayingSameSe(SoundNames.Tap));
        aw.Manager.StopSe(SoundNames.Tap);
        Assert.Equal(SoundNames.Harvest, Assert.Single(aw.Playing).Clip!.Name);
    }

    [Fact]
    public void A_manager_made_on_demand_without_init_is_silent_but_knows_the_names()
    {
        var world = new World();
        // Instance creates the manager when the world has none. Without Init no clips are loaded,
        // so listed names stay silent, but the name check still throws for an unlisted one.
        var manager = AudioManager.Instance;
        manager.PlayBgm(Main);
        manager.PlaySe(SoundNames.Tap);
        Assert.Throws<ArgumentException>(() => manager.PlaySe("no-such-sound"));
        world.Step(1 / 64.0);
        Assert.DoesNotContain(((SilentAudioDevice)world.AudioDevice).Voices, v => v.IsPlaying);
    }
}
