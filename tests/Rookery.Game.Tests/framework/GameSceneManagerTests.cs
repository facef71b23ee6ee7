/*
 * Checks how GameSceneManager loads, registers and changes scenes. A change goes through up to
 * three stages: waiting out a loading time, waiting for the next scene to register, and then
 * sending six messages to the two scenes. SceneWorld sets up a world of test scenes and collects
 * what they receive in Messages, which the tests compare with SixMessages. Further tests cover
 * refused requests, double registration and the manager's life, which is tied to the current world
 * although it is reached through a static property.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Framework;
using SceneIndex = GameSceneManager.Scenes;
using State = GameSceneManager.State;

namespace Rookery.Game.Tests.Framework;

public sealed class GameSceneManagerTests
{
    /// <summary>
    /// The next scene is shown before the current one is hidden, so there is no moment in between
    /// with neither on screen.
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

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Start_up_loads_common_once_and_hides_only_later_scenes(int firstScene)
    {
        var sw = new SceneWorld(firstScene);
        sw.Step(4);

        Assert.Equal(State.Standby, sw.Manager.state);
        Assert.True(sw.Manager.isInitializeFinish);
        Assert.Equal(60, sw.World.TargetFrameRate);
        // Common is built once even when it is itself the first scene, where start-up must not
        // load it again.
        Assert.Equal(1, sw.Builds[SceneIndex.Common]);
        Assert.Equal(firstScene == 0 ? [0, 1] : new[] { 1 }, sw.World.Scenes.Select(s => s.BuildIndex));
        Assert.True(sw.Manager.ContainsScene(SceneIndex.Common));
        // The starting scene keeps its root shown; a scene loaded later waits hidden, its manager object active.
        Assert.True(sw.Roots[(SceneIndex)firstScene].ActiveSelf);
        if (firstScene == 0)
        {
            Assert.False(sw.Roots[SceneIndex.Common].ActiveSelf);
            Assert.True(sw.World.Find("CommonManager")!.ActiveInHierarchy);
        }
        // Start-up is not a change, so no scene gets a change message.
        Assert.Empty(sw.Messages);
    }

    [Fact]
    public void Change_to_unloaded_scene_loads_it_then_sends_six_messages_in_order()
    {
        int shown = 0;
        var sw = new SceneWorld().Booted();
        GameSceneManager.ShowLoadingHook = () => shown++;
        var states = new List<State>();

        // Title is not loaded yet. The current and previous names switch inside the call, while
        // the messages wait until Title has loaded and registered.
        BootProbe.Instance.SceneChange(SceneIndex.Title, 0f);
        Assert.Equal(SceneIndex.Title, sw.Manager.GetCurrentSceneName()); // at once
        Assert.Equal("Boot", sw.Manager.GetPrevSceneName());
        Assert.Empty(sw.Messages);
        for (int i = 0; i < 3; i++)
        {
            // Sampled before each step, so the list covers the waiting frames: a zero duration
            // stays in Standby and does not show the loading display.
            states.Add(sw.Manager.state);
            sw.Step();
        }

        Assert.Equal(SixMessages(SceneIndex.Boot, SceneIndex.Title), sw.Messages);
        Assert.All(states, s => Assert.Equal(State.Standby, s));
        Assert.Equal(0, shown);
        Assert.True(sw.Roots[SceneIndex.Title].ActiveSelf);
        Assert.False(sw.Roots[SceneIndex.Boot].ActiveSelf);
        Assert.True(TitleProbe.Instance.isCurrentScene);
        Assert.False(BootProbe.Instance.isCurrentScene);
    }

    [Fact]
    public void Zero_duration_change_to_registered_scene_sends_messages_inside_the_call()
    {
        var sw = new SceneWorld().Booted();
        // Common is already registered and there is no time to wait, so the whole change is over
        // when the call returns and no step is needed.
        sw.Manager.SceneChange(SceneIndex.Boot, SceneIndex.Common, 0f);
        Assert.Equal(SixMessages(SceneIndex.Boot, SceneIndex.Common), sw.Messages);
        Assert.Equal(State.Standby, sw.Manager.state);
        Assert.False(sw.Manager.isSceneChanging);
        Assert.True(sw.Roots[SceneIndex.Common].ActiveSelf);
    }

    [Fact]
    public void Change_with_loading_duration_enters_loading_shows_loading_once_then_waits_that_long()
    {
        int shown = 0;
        var sw = new SceneWorld().Booted();
        GameSceneManager.ShowLoadingHook = () => shown++;

        sw.Manager.SceneChange(SceneIndex.Boot, SceneIndex.Common, 0.25f);
        Assert.Equal(State.Loading, sw.Manager.state);
        Assert.Equal(1, shown);
        // 15 frames make 0.234 s, just short of the 0.25 s asked for.
        sw.Step(15);
        Assert.Empty(sw.Messages);
        Assert.Equal(State.Loading, sw.Manager.state);
        sw.Step(); // 16 × 1/64 = 0.25 s
        Assert.Equal(SixMessages(SceneIndex.Boot, SceneIndex.Common), sw.Messages);
        Assert.Equal(State.Standby, sw.Manager.state);
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// The two rows hold the first change open for different reasons, so the refusal is tested in
    /// both kinds of waiting.
    /// </summary>
    [Theory]
    [InlineData(0.25f, SceneIndex.Common)] // waiting out the loading time
    [InlineData(0f, SceneIndex.Title)] // waiting for an unloaded scene to register
    public void SecondChangeWhileOneRuns_IsRefusedAndLogged(float duration, SceneIndex next)
    {
        var sw = new SceneWorld().Booted();
        sw.Manager.SceneChange(SceneIndex.Boot, next, duration);
        Assert.True(sw.Manager.isSceneChanging);

        sw.Manager.SceneChange(SceneIndex.Boot, SceneIndex.Main, 0f);
        Assert.Contains(sw.World.Errors(), e => e.Contains("【Boot】→【Main】"));
        // A refused request must leave both names alone, or the running change would finish
        // towards the wrong scene.
        Assert.Equal(next, sw.Manager.GetCurrentSceneName());
        Assert.Equal("Boot", sw.Manager.GetPrevSceneName());

        // Enough for either row: the timed wait takes 16 frames, and Title needs no more than
        // three to load.
        sw.Step(20);
        Assert.Equal(SixMessages(SceneIndex.Boot, next), sw.Messages);
        // The refused change is dropped and not queued: Main is still not loaded after the first
        // change has ended.
        Assert.DoesNotContain(sw.World.Scenes, s => s.BuildIndex == (int)SceneIndex.Main);
        Assert.False(sw.Manager.isSceneChanging);

        // Once it is over, the next change goes through.
        sw.Messages.Clear();
        sw.Manager.SceneChange(next, SceneIndex.Boot, 0f);
        Assert.Equal(SixMessages(next, SceneIndex.Boot), sw.Messages);
    }

    [Fact]
    public void Change_requested_by_a_receiver_mid_change_is_refused()
    {
        var sw = new SceneWorld().Booted();
        // The request comes from inside Common's OnSceneChangeEnd, the last of the six messages,
        // so the manager must count as busy until its last receiver has returned.
        sw.World.Find("CommonManager")!.AddComponent(new ChangeOnEnd(() => sw.Manager.SceneChange(SceneIndex.Common, SceneIndex.Main, 0f)));

        sw.Manager.SceneChange(SceneIndex.Boot, SceneIndex.Common, 0f);
        Assert.Equal(SixMessages(SceneIndex.Boot, SceneIndex.Common), sw.Messages);
        Assert.Single(sw.World.Errors());
        Assert.Equal(SceneIndex.Common, sw.Manager.GetCurrentSceneName());
    }

    /// <summary>
    /// It overrides nothing and implements no interface for this, so the message reaches it by its
    /// method name; renaming the method would silence it.
    /// </summary>
    private sealed class ChangeOnEnd(Action act) : Component
    {
        public void OnSceneChangeEnd() => act();
    }

    [Fact]
    public void Registering_a_scene_twice_logs_and_keeps_the_first()
    {
        var sw = new SceneWorld().Booted();
        var stray = new SceneObject(sw.World, "Stray");
        // Boot's own manager object is entered under Main, which makes it possible to tell below
        // which entry answers.
        sw.Manager.RegistSceneManager(SceneIndex.Main, sw.World.Find("BootManager")!);
        sw.Manager.RegistSceneManager(SceneIndex.Main, stray);
        // The one error comes from the second call, as the first registration for Main logs
        // nothing.
        Assert.Equal(["【Main】は登録できません"], sw.World.Errors());

        sw.Messages.Clear();
        sw.Manager.SceneChange(SceneIndex.Boot, SceneIndex.Main, 0f);
        Assert.Contains("Boot.SetSceneActive(True)", sw.Messages); // the first entry answered
    }

    [Fact]
    public void Instance_is_persistent_and_made_once()
    {
        var sw = new SceneWorld().Booted();
        var manager = GameSceneManager.Instance!;
        Assert.Same(manager, GameSceneManager.Instance);
        Assert.Equal("GameSceneManager", manager.SceneObject.Name);
        // The persistent scene keeps the manager apart from the scenes it loads and changes.
        Assert.True(manager.SceneObject.Scene.IsPersistent);
        Assert.Single(sw.World.FindObjectsOfType<GameSceneManager>());
    }

    [Fact]
    public void Template_without_the_component_logs_and_gives_none_each_time()
    {
        var world = new World();
        // The template builds an object without the manager component, so looking the component up
        // on it must fail.
        world.Templates.Register(GameSceneManager.TemplatePath, (w, p) => new SceneObject(w, "Empty", p));
        Assert.Null(GameSceneManager.Instance);
        Assert.Null(GameSceneManager.Instance);
        Assert.Equal(["GameSceneManagerがアサインされていません", "GameSceneManagerがアサインされていません"], world.Errors());
        // A failed lookup is not remembered: each read of Instance builds another object, names it
        // GameSceneManager and leaves it in the world.
        Assert.Equal(2, world.AllRoots().Count(r => r.Name == "GameSceneManager"));
    }

    [Fact]
    public void A_new_world_forgets_the_manager_and_its_hook()
    {
        var first = new SceneWorld().Booted();
        var old = first.Manager;
        GameSceneManager.ShowLoadingHook = () => { };

        // Creating another world is enough to clear the static hook and drop the old manager,
        // which keeps one test's state out of the next.
        var second = new SceneWorld();
        Assert.Null(GameSceneManager.ShowLoadingHook);
        Assert.NotSame(old, second.Manager);
        Assert.Same(second.World, second.Manager.World);
    }
}
