/*
 * Pins down the timing of SpriteAnimationPlayer: which frame shows after each step, when a play
 * ends, and when its end is reported. Within a frame, Update comes first, then the animation pass
 * that advances plays, LateUpdate, the end-of-frame routines and last the end-of-play handlers. A
 * play started in Update, through InFrame, draws its first frame in that same frame, while one
 * started between frames has moved on by the first step. The tests choose between the two on
 * purpose, so changing one shifts its expected frames by one.
 */
using Rookery.Engine.Animation;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Tests.Animation;

public sealed class SpriteAnimationPlayerTests
{
    /// <summary>
    /// Frames shown after each 1/64 s step (one frame at speed 1) of a play of "count"; "*" marks the
    /// step at which the play has ended. The first number is the frame drawn in the frame of the Play.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 1f, PlayStyle.Normal, 0, "0 1 2 3 3* 3*")]
    [InlineData(4, 2, 1f, PlayStyle.Normal, 0, "0 1 2 3 0 1 2 3 3*")]
    [InlineData(3, 0, 1f, PlayStyle.Normal, 0, "0 1 2 0 1 2 0 1 2 0")] // 0 repeats without end
    [InlineData(4, 1, -1f, PlayStyle.Normal, 0, "3 2 1 0 0*")] // backwards from the end
    [InlineData(4, 2, -1f, PlayStyle.Normal, 0, "3 2 1 0 3 2 1 0 0*")]
    [InlineData(6, 1, 2f, PlayStyle.Normal, 0, "0 2 4 5*")] // twice as fast
    [InlineData(4, 1, 0.5f, PlayStyle.Normal, 0, "0 0 1 1 2 2 3 3 3*")]
    [InlineData(3, 1, 1f, PlayStyle.PingPong, 0, "0 1 2 1 0 0*")] // there and back is one play
    [InlineData(3, 2, 1f, PlayStyle.PingPong, 0, "0 1 2 1 0 0 1 2 1 0 0*")]
    [InlineData(3, 1, -1f, PlayStyle.PingPong, 0, "2 1 0 1 2 2*")]
    [InlineData(4, 2, 1f, PlayStyle.Normal, 2, "2 3 0 1 2 3 3*")] // the initial frame applies to the first turn only
    [InlineData(4, 1, -1f, PlayStyle.Normal, 1, "2 1 0 0*")] // and counts in the direction of play
    [InlineData(4, 1, 1f, PlayStyle.Normal, 9, "3 3*")] // held inside the range
    [InlineData(1, 1, 1f, PlayStyle.Normal, 0, "0 0*")]
    public void PlaysCountSpeedAndStyle(int frames, int count, float speed, PlayStyle style, int initial, string expected)
    {
        // The fixture's frame count sets the length of "count", so each row gets an animation of
        // its own size.
        var rig = new RigFixture(frames);
        var player = rig.AddPlayer();
        rig.Step();
        // Playing from Update makes the first entry the frame drawn by the Play's own frame.
        // Played between frames, the first step would already show the second entry.
        rig.InFrame(() => Assert.True(player.Play("count", count, initial, speed, style)));
        var seen = new List<string> { Shown(player) };
        // The first entry was recorded before the loop, so one step fewer than there are entries
        // is needed. "0 2 4 5*" takes three: at speed 2 the third would reach 6, past the last
        // frame 5, so it holds 5 and ends.
        int steps = expected.Split(' ').Length - 1;
        for (int i = 0; i < steps; i++)
        {
            rig.Step();
            seen.Add(Shown(player));
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    /// <summary>
    /// The last frame stays in CurrentFrame after the end, so only IsPlaying tells "3" from "3*".
    /// </summary>
    private static string Shown(SpriteAnimationPlayer p) => p.CurrentFrame + (p.IsPlaying ? "" : "*");

    /// <summary>
    /// The defaults are read before any Play, then every setting is moved off its default so that a
    /// Keep value falling back to the default would show.
    /// </summary>
    [Fact]
    public void Keep_values_keep_the_last_setting_and_start_from_the_defaults()
    {
        var rig = new RigFixture(4);
        var p = rig.AddPlayer();
        Assert.Equal((0, 1, 0, 1f, PlayStyle.Normal), (p.CurrentIndex, p.PlayCount, p.InitialFrame, p.Speed, p.Style));

        p.Play(1, 3, 1, -2f, PlayStyle.PingPong);
        p.Play(SpriteAnimationPlayer.KeepIndex, SpriteAnimationPlayer.KeepPlayCount, SpriteAnimationPlayer.KeepInitialFrame,
            SpriteAnimationPlayer.KeepSpeed, PlayStyle.Keep);
        Assert.Equal((1, 3, 1, -2f, PlayStyle.PingPong), (p.CurrentIndex, p.PlayCount, p.InitialFrame, p.Speed, p.Style));

        // A speed of 0 keeps a backwards speed backwards.
        p.Play("count", 1, 0, 0f, PlayStyle.Normal);
        // The speed was −2, so the play still runs backwards and starts at the last of the four
        // frames. A forward play would start at 0.
        Assert.Equal(3, p.CurrentFrame);
    }

    /// <summary>
    /// A range frozen on one frame must not leak into a later Play that names no labels.
    /// </summary>
    [Fact]
    public void A_whole_play_never_inherits_a_frozen_range()
    {
        var rig = new RigFixture(8);
        var p = rig.AddPlayer();
        // Both ends resolve to frame 0, and a play count of 0 repeats that single frame without
        // end, so the player still counts as playing after three steps.
        p.Play("count", 0, 0, 1f, PlayStyle.Normal, "_start", 0, "_start", 0);
        rig.Step(3);
        Assert.Equal((new FrameRange(0, 0), 0, true), (p.Range, p.CurrentFrame, p.IsPlaying));

        rig.InFrame(() => p.Play("count", 1)); // labels empty, offsets kept: the whole animation
        Assert.Equal(new FrameRange(0, 7), p.Range);
        // InFrame has already drawn frame 0, so seven more steps reach frame 7.
        rig.Step(7);
        Assert.Equal(7, p.CurrentFrame);
    }

    [Fact]
    public void Plays_between_labels_with_offsets()
    {
        var rig = new RigFixture(10); // in = 2, out = 8
        var p = rig.AddPlayer();
        // The range becomes 2 + 1 = 3 to 8 − 2 = 6, and the initial frame 0 counts from its start.
        // Three steps reach 6 and the fourth ends the play there.
        p.Play("count", 1, 0, 1f, PlayStyle.Normal, "in", 1, "out", -2);
        var seen = new List<int> { p.CurrentFrame };
        for (int i = 0; i < 4; i++)
        {
            rig.Step();
            seen.Add(p.CurrentFrame);
        }
        Assert.Equal([3, 4, 5, 6, 6], seen);
        Assert.False(p.IsPlaying);
    }

    /// <summary>
    /// A refused Play returns false and leaves the running play as it was. IndexOf and
    /// GetFrameCount fit together: an unknown name gives −1, and −1 has 0 frames.
    /// </summary>
    [Fact]
    public void Unknown_names_and_indices_play_nothing()
    {
        var rig = new RigFixture();
        var p = rig.AddPlayer();
        p.Play("count", 0);
        Assert.False(p.Play("missing"));
        Assert.False(p.Play(5));
        Assert.Equal((0, true), (p.CurrentIndex, p.IsPlaying));
        Assert.Equal(-1, p.IndexOf("missing"));
        Assert.Equal(0, p.GetFrameCount(-1));
        Assert.Equal(4, p.GetFrameCount(p.IndexOf("swap")));
    }

    /// <summary>
    /// The probe sits on the player's own object and logs its phases, so the order of the log is
    /// the order of passes within one frame.
    /// </summary>
    [Fact]
    public void End_of_play_handler_runs_in_the_end_of_frame_pass_after_end_of_frame_routines()
    {
        var rig = new RigFixture(2);
        var log = new List<string>();
        var p = rig.AddPlayer();
        var probe = p.SceneObject.AddComponent<PhaseProbe>();
        probe.Log = log;
        p.EndOfPlayHandler = (root, control) =>
        {
            Assert.Same(p, root);
            Assert.Same(p.SceneObject, control);
            log.Add("handler");
            return true;
        };
        // Lets the new objects go through a frame before the routine and the play begin.
        rig.Step();
        probe.StartRoutine(probe.EveryEndOfFrame());
        rig.InFrame(() => p.Play("count", 1));
        rig.Step(); // frame 1
        // Frame 1 is the last of two, but a play ends only on the step after its last frame was
        // shown.
        Assert.DoesNotContain("handler", log);
        // Drops the entries of earlier frames, so that the exact comparison below sees one frame
        // only.
        log.Clear();
        rig.Step(); // the play ends in this frame's animation pass
        Assert.Equal(["late", "end of frame", "handler"], log);
        rig.Step(2);
        Assert.Single(log, "handler"); // once per play
        Assert.False(p.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Played between frames: the first step shows frame 1, and the second ends the play, runs the
    /// handler and destroys the object before Step returns.
    /// </summary>
    [Fact]
    public void A_false_answer_destroys_the_object_at_the_end_of_that_frame()
    {
        var rig = new RigFixture(2);
        var p = rig.AddPlayer();
        p.EndOfPlayHandler = (_, _) => false;
        p.Play("count", 1);
        rig.Step(1);
        Assert.False(p.SceneObject.IsDestroyed);
        rig.Step(1);
        Assert.True(p.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Follows one player through four situations that share the calls counter, so the order of the
    /// blocks matters: the count stays at 1 from the first end onwards.
    /// </summary>
    [Fact]
    public void A_follow_up_started_in_the_handler_shows_at_once_and_a_play_before_the_end_pass_cancels_it()
    {
        var rig = new RigFixture(2);
        var p = rig.AddPlayer();
        int calls = 0;
        p.EndOfPlayHandler = (root, _) =>
        {
            calls++;
            root.Play("swap", 1, 0, 1f, PlayStyle.Normal);
            return true;
        };
        rig.InFrame(() => p.Play("count", 1));
        rig.Step(2);
        Assert.Equal((1, "swap", 0, true), (calls, p.CurrentAnimation!.Name, p.CurrentFrame, p.IsPlaying));
        // The follow-up began after that frame was drawn: the next frame draws its first frame unmoved.
        rig.Step();
        Assert.Equal(0, p.CurrentFrame);
        Assert.Equal("b", rig.SpriteOf(rig.RigQuads()[0]));
        rig.Step();
        Assert.Equal(1, p.CurrentFrame);

        // A play made after the end but before the end-of-frame pass: that end is not reported.
        var late = p.SceneObject.AddComponent<LatePlayer>();
        rig.InFrame(() => p.Play("count", 1));
        rig.Step();
        late.PlayCountOnce = true;
        // In this step the animation pass ends "count", then LateUpdate plays it again, which
        // drops the pending end before the handlers run.
        rig.Step();
        Assert.Equal(1, calls);

        // Nor is a play that was stopped.
        p.EndOfPlayHandler = (_, _) => { calls++; return true; };
        // Stop clears the play without an end, so the four steps, more than the two-frame
        // animation needs, must not reach the handler.
        p.Play("count", 1);
        p.Stop();
        rig.Step(4);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_inactive_player_does_not_advance()
    {
        var rig = new RigFixture(8);
        var p = rig.AddPlayer();
        p.Play("count", 0);
        rig.Step(2);
        p.SceneObject.SetActive(false);
        rig.Step(3);
        p.SceneObject.SetActive(true);
        rig.Step(1);
        // Two steps before and one after make 3. Had the inactive steps counted, it would be 6.
        Assert.Equal(3, p.CurrentFrame);
    }

    private sealed class PhaseProbe : Component
    {
        public List<string> Log { get; set; } = new();

        protected internal override void LateUpdate() => Log.Add("late");

        /// <summary>
        /// Yields before it logs, so starting the routine adds nothing and the entries come only
        /// from end-of-frame resumes. It never finishes by itself.
        /// </summary>
        public IEnumerator<object?> EveryEndOfFrame()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Log.Add("end of frame");
            }
        }
    }

    /// <summary>
    /// Starts a play from LateUpdate, between the animation pass and the end-of-frame pass. It must
    /// sit on the player's own object, or GetComponent finds no player.
    /// </summary>
    private sealed class LatePlayer : Component
    {
        public bool PlayCountOnce { get; set; }

        protected internal override void LateUpdate()
        {
            if (!PlayCountOnce) return;
            // Cleared first, so that one request gives one play and later frames leave it alone.
            PlayCountOnce = false;
            GetComponent<SpriteAnimationPlayer>()!.Play("count", 1);
        }
    }
}
