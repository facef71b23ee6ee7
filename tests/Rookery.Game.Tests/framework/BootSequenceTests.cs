/*
 * Runs the game from its start-up hook to the Title scene in simulated frames and checks the order
 * in which things happen. One test looks at the state straight after Start, when stored settings
 * must already have reached the audio manager. The other puts a Probe in the world, which appends
 * a Snapshot to a shared list in its late update, and afterwards reads that list by frame number.
 * The exact frame counts depend on a step of 1/64 s, so changing the step or the fade time shifts
 * them.
 */
using CommonLib;
using Rookery.Engine.Scene;
using Rookery.Game.Audio;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Scenes;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Framework;

public sealed class BootSequenceTests
{
    /// <summary>What the start-up looks like after each frame's late update.</summary>
    private sealed record Snapshot(int Frame, bool BootLoading, bool CommonLoaded, bool CommonRegistered, bool Fading, float FadeAlpha,
        SceneIndex Current, bool TitleShown, bool BootShown);

    /// <summary>
    /// Kept in the persistent scene by the test, so it goes on sampling while the current scene
    /// changes.
    /// </summary>
    private sealed class Probe(GameWorld game, List<Snapshot> into) : Component
    {
        protected override void LateUpdate()
        {
            var w = game.World;
            // Inactive objects are searched too, so a hidden Boot object cannot make the lookup
            // miss and the next statement dereference null.
            var boot = w.FindObjectOfType<BootSceneManager>(includeInactive: true)!;
            // May be null while no fader exists; the snapshot then records an alpha of 0.
            var fader = UiFader.ExistingInstance;
            var scenes = GameSceneManager.Instance!;
            into.Add(new Snapshot(w.Time.FrameCount, boot.m_Loading!.isShowLoading, w.GetScene(1) != null,
                scenes.ContainsScene(SceneIndex.Common), UiFader.isFading, fader?.m_FadeSprite!.Alpha ?? 0f,
                scenes.GetCurrentSceneName(), w.GetScene(2) != null && w.Find("Title Root") != null, boot.rootObject!.ActiveSelf));
        }
    }

    [Fact]
    public void Start_up_hook_loads_the_records_before_the_audio_reads_its_switches()
    {
        using var game = new GameWorld();
        var stored = new ConfigData();
        // This false has to travel through the JSON text and the save manager before the audio
        // manager shows it below.
        stored.audioSetting.SwitchBGMSetting(false);
        game.StoreBeforeStart(SaveDataManager.ConfigDataKey, ConfigData.ToJson(stored));

        game.Start();

        var bootObject = game.World.PersistentScene.RootObjects.Single(o => o.Name == BootInit.BootObjectName);
        // Compared in order as well as by name: the save manager has to come before the audio
        // manager that reads its record.
        Assert.Equal(["SaveDatamanager", "AudioManager"], bootObject.Children.Select(c => c.Name));
        var saved = SaveDataManager.Instance!;
        var audio = AudioManager.Instance;
        Assert.True(saved.IsInitialized);
        // The audio manager holds the loaded record's switches themselves, so a later change reaches it.
        Assert.Same(saved.configData.audioSetting, audio.audioSetting);
        Assert.False(audio.audioSetting.isPlayBGM);
        Assert.Contains(SoundNames.Effects[0], game.Clips.Asked);
        Assert.NotNull(GameSceneManager.ShowLoadingHook);
        Assert.NotNull(CommonMethod.IsFadingHook);
        // The start-up hook ran before the first scene: Boot is loaded, Common not yet.
        Assert.Equal([0], game.World.Scenes.Select(s => s.BuildIndex));
    }

    [Fact]
    public void Boot_shows_loading_has_common_loaded_then_fades_and_changes_to_title()
    {
        using var game = new GameWorld();
        var timeline = new List<Snapshot>();
        game.Start();
        var probe = new SceneObject(game.World, "Probe");
        probe.DontDestroyOnLoad();
        probe.AddComponent(new Probe(game, timeline));

        game.StepUntil(() => game.World.Find("Title Root") != null && !UiFader.isFading);
        // One more frame gives the probe a late update after the condition came true, so the last
        // snapshot shows the settled state.
        game.Step();
        // Single throws when a frame was skipped or sampled twice, so each lookup also checks that
        // the probe ran once in that frame.
        Snapshot At(int frame) => timeline.Single(s => s.Frame == frame);
        int First(Func<Snapshot, bool> when) => timeline.First(when).Frame;

        Assert.False(At(1).BootLoading); // the display hides itself before its first frame
        Assert.True(At(2).BootLoading);  // one frame's wait, then shown
        Assert.False(At(3).CommonLoaded); // the base start asks for Common in frame 3...
        Assert.True(At(4).CommonLoaded && At(4).CommonRegistered); // ...which loads and registers in frame 4
        int registered = First(s => s.CommonRegistered);
        int fadeStarts = First(s => s.Fading);
        Assert.Equal(registered + 1, fadeStarts);
        // Each step lands at the end of a frame, after this probe looked.
        Assert.Equal(0f, At(fadeStarts).FadeAlpha);
        // One frame of 1/64 s is 1/32 of the 0.5 s fade.
        Assert.Equal(1f / 32, At(fadeStarts + 1).FadeAlpha);

        // The exact comparison with 1 works because steps of 1/32 add up without rounding in a
        // float.
        int covered = First(s => s.FadeAlpha == 1f);
        Assert.Equal(fadeStarts + 32, covered); // 0.5 s at 1/64 s a frame
        Assert.False(At(covered).Fading);
        int titleCurrent = First(s => s.Current == SceneIndex.Title);
        Assert.True(titleCurrent > covered, "the change waits for the end of the fade");
        // Boot has to stay visible up to the change, or the screen would be empty behind a
        // half-finished fade.
        Assert.All(timeline.Where(s => s.Frame < titleCurrent), s => Assert.True(s.BootShown));

        Assert.Equal([SceneIndex.Boot, SceneIndex.Common, SceneIndex.Title], game.Built);
        // The whole list is compared, so it also shows that Common, though loaded on the way,
        // receives no change message.
        Assert.Equal(
        [
            "Boot.OnSceneChangeStart", "Title.SetSceneActive(True)", "Title.OnSceneChangeStart",
            "Boot.OnSceneChangeEnd", "Boot.SetSceneActive(False)", "Title.OnSceneChangeEnd",
        ], game.Messages);
        var last = timeline[^1];
        Assert.True(last.TitleShown);
        Assert.False(last.BootShown);
        Assert.Equal(0f, last.FadeAlpha);
        Assert.True(game.World.Find("Common Root")!.ActiveInHierarchy, "the Common scene's root is never hidden");
    }
}
