/*
 * Checks how SSAnimData turns a named entry into a play on its SpriteAnimationPlayer and picks
 * what follows when that play ends. Make builds a world with one such object, and the tests call
 * data.Play, advance with w.Step and read the player's index, frame and state. Chaining hangs on
 * the player's EndOfPlayHandler: a normal play sets it and a one-shot play clears it. The weighted
 * draw is also tested directly through DrawNextAnimation, without playing anything.
 */
using Rookery.Engine.Animation;
using Rookery.Game.Effects;
using Rookery.Game.Framework;

namespace Rookery.Game.Tests.Effects;

public sealed class SSAnimDataTests
{
    /// <summary>
    /// The numbers in an Entry are the rig's animation index and the frame count, as the results
    /// show: ("levelup", 1, 2) plays index 1 and ends on frame 1. Any pairs after them are
    /// follow-up names with their weights.
    /// </summary>
    private static (EffectsWorld, SSAnimData, SpriteAnimationPlayer) Make(params SSAnimData.Animation[] entries)
    {
        var w = new EffectsWorld(registerPenguins: false);
        var data = w.AnimObject(EffectsWorld.Rig("rig"), entries);
        return (w, data, data.root!);
    }

    [Fact]
    public void An_entry_without_follow_ups_plays_once_and_stops()
    {
        var (w, data, root) = Make(EffectsWorld.Entry("levelup", 1, 2));
        data.Play("levelup", false);
        Assert.Equal((1, true), (root.CurrentIndex, root.IsPlaying));
        // Three steps outlast the two frames. The player then rests on its last frame, 1, and does
        // not go back to 0.
        w.Step(3);
        Assert.False(root.IsPlaying);
        Assert.Equal(1, root.CurrentFrame);
        Assert.Same(data.animations[0], data.playingAnimation);
    }

    [Fact]
    public void An_entry_that_names_itself_loops_one_play_after_another()
    {
        // With a single follow-up the size of its weight does not matter, because its band covers
        // the whole draw.
        var (w, data, root) = Make(EffectsWorld.Entry("wait", 0, 4, ("wait", 7)));
        data.Play("wait", false);
        var frames = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            w.Step();
            frames.Add(root.CurrentFrame);
        }
        Assert.True(root.IsPlaying);
        // Each play ends in the step after frame 3 was drawn; its follow-up starts on frame 0 in that
        // step's end pass and is drawn unmoved in the next step.
        Assert.Equal([1, 2, 3, 0, 0, 1, 2, 3, 0, 0], frames);
    }

    [Fact]
    public void A_drawn_none_anim_stops_the_chain()
    {
        var (w, data, root) = Make(EffectsWorld.Entry("wait", 0, 4, (SSAnimData.NoneAnim, 1)), EffectsWorld.Entry("levelup", 1, 2));
        data.Play("wait", false);
        w.Step(6);
        Assert.Equal((0, false, 3), (root.CurrentIndex, root.IsPlaying, root.CurrentFrame));
    }

    [Fact]
    public void A_one_shot_play_ends_without_follow_up_and_a_later_play_restores_the_chain()
    {
        var (w, data, root) = Make(EffectsWorld.Entry("wait", 0, 4, ("levelup", 1)), EffectsWorld.Entry("levelup", 1, 2, ("wait", 1)));
        // The true makes this a one-shot play, which takes the handler off the player. The
        // "levelup" follow-up is therefore never drawn and the index stays 0 after the end.
        data.Play("wait", true);
        Assert.Null(root.EndOfPlayHandler);
        w.Step(6);
        Assert.Equal((0, false), (root.CurrentIndex, root.IsPlaying));

        data.Play("levelup", false);
        Assert.NotNull(root.EndOfPlayHandler);
        w.Step(3); // played between frames: first drawn unmoved, then two frames
        Assert.Equal((0, true), (root.CurrentIndex, root.IsPlaying)); // "levelup" led on to "wait"
    }

    [Fact]
    public void An_unknown_name_plays_nothing_and_the_current_play_ends_without_follow_up()
    {
        var (w, data, root) = Make(EffectsWorld.Entry("wait", 0, 4, ("levelup", 1)), EffectsWorld.Entry("levelup", 1, 2));
        data.Play("wait", false);
        w.Step();
        // The failed lookup clears playingAnimation but leaves the player running on frame 1. When
        // that play ends there is no entry to take a follow-up from, so "levelup" does not start.
        data.Play("Wait", false); // names are exact
        Assert.Null(data.playingAnimation);
        Assert.Equal((0, 1, true), (root.CurrentIndex, root.CurrentFrame, root.IsPlaying));
        w.Step(5);
        Assert.Equal((0, false), (root.CurrentIndex, root.IsPlaying));
    }

    [Fact]
    public void The_still_picture_holds_the_first_frame()
    {
        var (w, data, root) = Make(EffectsWorld.Entry("wait", 0, 4, ("wait", 1)));
        // The last two arguments limit the play to frames 0 to 0, so stepping on cannot move the
        // picture.
        data.Play("wait", true, 0, 0);
        Assert.Equal(new FrameRange(0, 0), root.Range);
        w.Step(5);
        Assert.Equal(0, root.CurrentFrame);
    }

    [Fact]
    public void Follow_ups_are_drawn_by_weight()
    {
        var (_, data, _) = Make();
        data.xorshift = new Xorshift128(12345);
        var weights = new[] { new SSAnimData.Transition("a", 50), new SSAnimData.Transition("b", 30), new SSAnimData.Transition("c", 20) };
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 10000; i++)
        {
            var name = data.DrawNextAnimation(weights);
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }
        // Weights of 50, 30 and 20 should give about 5000, 3000 and 2000 of the 10,000 draws. The
        // margin of 200 is at least four standard deviations, and the fixed seed makes each run
        // give the same counts.
        Assert.InRange(counts["a"], 4800, 5200);
        Assert.InRange(counts["b"], 2800, 3200);
        Assert.InRange(counts["c"], 1800, 2200);

        // The draw r picks the transition whose cumulative band holds it: replay the same generator.
        data.xorshift = new Xorshift128(99);
        var twin = new Xorshift128(99);
        for (int i = 0; i < 200; i++)
        {
            // The weights add up to 100, so the bands are 0 to 49, 50 to 79 and 80 to 99: a draw
            // of 50 already gives "b" and 80 gives "c". The twin also stays in step only if each
            // call takes exactly one number from the generator.
            int r = twin.Next(100);
            Assert.Equal(r < 50 ? "a" : r < 80 ? "b" : "c", data.DrawNextAnimation(weights));
        }
    }

    [Fact]
    public void Zero_weights_fall_back_to_an_even_pick_and_an_empty_list_gives_none_anim()
    {
        var (_, data, _) = Make();
        var zeros = new[] { new SSAnimData.Transition("a", 0), new SSAnimData.Transition("b", 0) };
        // A total of zero leaves no band for a draw to fall in, so the names are picked evenly,
        // about 100 each in 200. This test sets no seed, which is why the bounds are wide.
        var seen = Enumerable.Range(0, 200).Select(_ => data.DrawNextAnimation(zeros)).ToList();
        Assert.InRange(seen.Count(n => n == "a"), 60, 140);
        Assert.All(seen, n => Assert.Contains(n, new[] { "a", "b" }));
        Assert.Equal(SSAnimData.NoneAnim, data.DrawNextAnimation([]));
    }

    [Fact]
    public void The_root_is_found_among_descendants_and_gets_the_handler()
    {
        var w = new EffectsWorld(registerPenguins: false);
        var top = new Engine.Scene.SceneObject(w.World, "top", w.Board);
        var child = new Engine.Scene.SceneObject(w.World, "root", top);
        var player = child.AddComponent<SpriteAnimationPlayer>();
        player.Set = EffectsWorld.Rig("rig");
        var data = top.AddComponent<SSAnimData>();
        // No step has run since the component was added, so the search for the player and the
        // hooking of the handler belong to adding it. The player must already be in place below
        // it.
        Assert.Same(player, data.root);
        Assert.NotNull(player.EndOfPlayHandler);
    }
}
