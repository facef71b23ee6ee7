/*
 * Checks frame-by-frame sprite animation: how a time maps to a frame, how the controller swaps
 * sprite and atlas, how follow-up animations are chosen by weight, and how atlases are looked up.
 * Most controller tests go through a fixture that places a sprite, a controller and two atlases in
 * a world whose fixed step equals the frame step, so n steps advance the animation by n × 20 ms.
 * Play itself already consumes one such step, which the expected times below include.
 */
using Rookery.Engine.App;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;

namespace Rookery.Game.Tests.Effects;

public sealed class AnimationControllerTests
{
    private const double Step = 0.02; // one fixed step a frame

    /// <summary>
    /// Both atlases carry the same two sprite names, so a sprite name can't reveal which atlas is
    /// in use; tests have to compare the atlas name too.
    /// </summary>
    private static Atlas MakeAtlas(string name) =>
        new(name, new Texture(name, 8, 8, new byte[8 * 8 * 4]), [new AtlasSprite("walk_0", 0, 0, 4, 4), new AtlasSprite("walk_1", 4, 0, 4, 4)]);

    /// <summary>
    /// Lasts 150 ms: 100 ms on the first frame and 50 ms on the second. The frames use different
    /// atlases, so moving to the second changes both sprite and atlas.
    /// </summary>
    private static AnimData Walk(string name = "Walk", int weight = 1, params TransitionTarget[] next) =>
        new(name, weight, [new FrameData("Figures", "walk_0", 100), new FrameData("Figures_B", "walk_1", 50)], next);

    private sealed class Fixture
    {
        public Fixture(params AnimData[] animations)
        {
            World = new World();
            // Has to stay equal to the Step constant. Otherwise a frame would hold no fixed step
            // or several, and the times worked out in the tests would be wrong.
            World.Time.FixedDeltaTime = 0.02f;
            // Atlas look-ups take the first entry whose name contains the text, and "Figures_B"
            // contains "Figures", so the plain name has to come first in this list.
            AtlasManager.Instance.list_atlas = [MakeAtlas("Figures"), MakeAtlas("Figures_B")];
            var o = new SceneObject(World, "figure");
            Sprite = o.AddComponent<UiSprite>();
            Controller = o.AddComponent<AnimationController>();
            Controller.m_TargetSprite = Sprite;
            // A fixed seed makes the weighted choices the same on each run.
            Controller.random = new Random(7);
            Controller.SetAnimDataGroup(new AnimDataList("Result", animations));
        }

        public World World { get; }
        public UiSprite Sprite { get; }
        public AnimationController Controller { get; }

        public void Steps(int n)
        {
            for (int i = 0; i < n; i++) World.Step(Step);
        }
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.099f, 0)] // 99 ms after rounding up
    [InlineData(0.0991f, 1)] // 99.1 ms rounds up to 100
    [InlineData(0.1f, 1)]
    [InlineData(0.149f, 1)]
    [InlineData(0.15f, -1)]
    public void TheFrameIsFoundFromWholeMillisecondsRoundedUp(float time, int frame)
    {
        Assert.Equal(frame, Walk().CalcFrameFromTime(time));
    }

    [Fact]
    public void A_frame_of_no_display_time_is_never_shown()
    {
        var a = new AnimData("Blink", 1, [new FrameData("Figures", "walk_0", 0), new FrameData("Figures", "walk_1", 40)]);
        // A frame of 0 ms covers no time at all, so even time 0 falls to the next one. That frame
        // lasts 40 ms and its end is exclusive: exactly 0.04 s is already past the animation and
        // gives -1.
        Assert.Equal(1, a.CalcFrameFromTime(0f));
        Assert.Equal(-1, a.CalcFrameFromTime(0.04f));
    }

    [Fact]
    public void Play_shows_the_first_frame_at_once_and_swaps_name_then_atlas_per_frame()
    {
        var f = new Fixture(Walk());
        f.Controller.Play("Walk", null);
        Assert.Equal(("walk_0", "Figures"), (f.Sprite.SpriteName, f.Sprite.Atlas?.Name));
        // Play advances the clock by one fixed step at once. Four more steps make 5 × 20 = 100 ms,
        // the exact start of the second frame.
        Assert.Equal(0.02f, f.Controller.time, 4);
        f.Steps(4); // 100 ms
        Assert.Equal(("walk_1", "Figures_B"), (f.Sprite.SpriteName, f.Sprite.Atlas?.Name));
    }

    [Fact]
    public void An_animation_without_follow_ups_ends_with_none_and_keeps_its_last_frame()
    {
        var f = new Fixture(Walk());
        var told = new List<string?>();
        f.Controller.Play("Walk", told.Add);
        // The clock reaches 20 + 200 = 220 ms, past the 150 ms length. The callback gets null for
        // "no next animation" and the data is cleared, yet the state stays Play and the sprite
        // keeps its last picture.
        f.Steps(10);
        Assert.Equal([null], told);
        Assert.Null(f.Controller.animData);
        Assert.Equal("walk_1", f.Sprite.SpriteName);
        Assert.Equal(AnimationController.PlayState.Play, f.Controller.state);
    }

    [Fact]
    public void Follow_ups_chain_and_the_listener_hears_the_first_end_only()
    {
        var f = new Fixture(Walk(next: new TransitionTarget("Whistle", 1)), new AnimData("Whistle", 1, [new FrameData("Figures", "walk_0", 40)]));
        var told = new List<string?>();
        f.Controller.Play("Walk", told.Add);
        f.Controller.Play("Walk", null); // a none callback keeps the unused one
        // The second Play restarted "Walk" at 20 ms, so eight steps bring it to 180 ms, past its
        // 150 ms, and "Whistle" takes over. Four more steps finish that 40 ms animation, whose end
        // must not reach the listener again.
        f.Steps(8);
        Assert.Equal("Whistle", f.Controller.m_PlayAnimName);
        f.Steps(4);
        Assert.Equal(["Whistle"], told);
        Assert.Null(f.Controller.animData);
    }

    [Fact]
    public void Entries_sharing_a_name_are_chosen_by_their_weights()
    {
        // The two entries differ in their only follow-up, which therefore identifies the entry
        // chosen. Weights of 1 and 3 give the first a quarter of 4000 draws, about 1000; the range
        // allows 150 either way.
        var list = new AnimDataList("Result", Walk(weight: 1, next: new TransitionTarget("a", 1)), Walk(weight: 3, next: new TransitionTarget("b", 1)));
        var random = new Random(3);
        int first = 0;
        for (int i = 0; i < 4000; i++)
            if (list.GetAnimData("Walk", null, random).DecideTransitionTarget() == "a") first++;
        Assert.InRange(first, 850, 1150);
    }

    [Fact]
    public void Follow_up_weights_fall_to_the_last_target_when_none_is_chosen()
    {
        var a = new AnimData("x", 1, [], [new TransitionTarget("p", 0), new TransitionTarget("q", 0)]);
        // With a total weight of zero no target can win the draw, so the last one is returned.
        // Null is kept for an animation that has no targets.
        Assert.Equal("q", a.DecideTransitionTarget());
        Assert.Null(new AnimData("y").DecideTransitionTarget());
    }

    [Fact]
    public void Pause_keeps_the_time_and_stop_restarts_from_zero()
    {
        var f = new Fixture(Walk());
        f.Controller.Play("Walk", null);
        f.Steps(5); // 120 ms: frame 1
        f.Controller.Pause();
        f.Steps(5);
        Assert.Equal(0.12f, f.Controller.time, 4);
        f.Controller.SetState(AnimationController.PlayState.Play);
        f.Steps(1);
        Assert.Equal(0.14f, f.Controller.time, 4);

        // Unlike Pause, which held the clock at 0.12 s, Stop sets it to zero. Playing again needs
        // no new Play call and starts with the first frame.
        f.Controller.Stop();
        Assert.Equal(0f, f.Controller.time);
        f.Controller.SetState(AnimationController.PlayState.Play);
        f.Steps(1);
        Assert.Equal(0.02f, f.Controller.time, 4);
        Assert.Equal("walk_0", f.Sprite.SpriteName);
    }

    [Fact]
    public void A_missing_name_is_logged_and_the_old_animation_plays_on()
    {
        var f = new Fixture(Walk(next: new TransitionTarget("Jump", 1)));
        f.Controller.Play("Walk", null);
        f.Controller.Play("HumanJump", null);
        Assert.Contains(f.World.LogBuffer.Snapshot(), l => l.Level == LogLevel.Error && l.Text.Contains("指定された名前>>HumanJump"));
        Assert.NotNull(f.Controller.animData);

        f.Steps(10); // "Walk" ends; its follow-up "Jump" is not in the list
        Assert.Equal("Walk", f.Controller.animData!.animationName);
        // Eleven steps of 20 ms would give 0.22 s, so a time below 0.15 s shows that "Walk"
        // started over when its follow-up could not be found.
        Assert.True(f.Controller.time < 0.15f);
        // The list itself throws for an unknown name, whereas the controller logs an error and
        // carries on.
        Assert.Throws<KeyNotFoundException>(() => new AnimDataList("x").GetAnimData("Walk", null));
    }

    [Fact]
    public void An_editor_set_animation_starts_before_the_first_frame()
    {
        var f = new Fixture(Walk());
        // The name and state are written straight to the fields, without Play, so the controller
        // has to pick them up by itself when the world first steps.
        f.Controller.m_PlayAnimName = "Walk";
        f.Controller.m_PlayState = AnimationController.PlayState.Play;
        f.Steps(1);
        Assert.Equal("walk_0", f.Sprite.SpriteName);
    }

    [Fact]
    public void Atlas_look_up_needs_the_placed_registry_and_matches_by_contained_name()
    {
        var world = new World();
        Assert.Null(AtlasManager.GetAtlas("Land_0")); // never made by a look-up
        var manager = new SceneObject(world, "AtlasManager").AddComponent<AtlasManager>();
        // The empty slots and the reversed order are deliberate. A look-up has to step over nulls
        // and take "Land_1" for "Land", and sorting has to drop the nulls as well as order the
        // names.
        manager.list_atlas = [null, MakeAtlas("Land_1"), MakeAtlas("Land_0"), null];
        Assert.Equal("Land_1", AtlasManager.GetAtlas("Land")!.Name); // the first whose name contains the text
        // Matching is case-sensitive, so the lower-case name finds nothing.
        Assert.Null(AtlasManager.GetAtlas("land_0"));
        manager.SortAtlases();
        Assert.Equal(["Land_0", "Land_1"], manager.list_atlas.Select(a => a!.Name));
        Assert.Same(world.PersistentScene, manager.SceneObject.Scene);
    }
}
