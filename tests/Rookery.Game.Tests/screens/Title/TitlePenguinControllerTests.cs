/*
 * Follows a single title chick from standby through hatching to standing. The Chick helper builds
 * it in a small test world with a scripted random source, so that pauses and idle picks are known
 * in advance. The tests call PlayAwake, StartPlayStanding or Skip, step the world and read the
 * root player's animation, frame and range. The two types tested differ in how they stand: Normal
 * pauses and draws idles at random, while StandingMiddleWait first plays out the hatching and then
 * repeats part of one idle with rests.
 */
using Rookery.Engine.Animation;
using Rookery.Game.Screens.Title;
using PenguinType = Rookery.Game.Screens.Title.TitlePenguinController.PenguinType;
using State = Rookery.Game.Screens.Title.TitlePenguinController.State;

namespace Rookery.Game.Tests.Screens.Title;

public sealed class TitlePenguinControllerTests
{
    private const string Hatch = TitlePenguinController.ANIM_AEAKE;
    private static readonly string[] Idles = ["waiting_1", "waiting_2", "waiting_3"];

    /// <summary>
    /// Type, template and random source go in before Init, which builds the root player. Hide then
    /// gives the hidden starting point from which the tests set out.
    /// </summary>
    private static (TitleCastWorld World, TitlePenguinController Chick, SpriteAnimationPlayer Root) Chick(PenguinType type, ScriptedRandom? random = null)
    {
        var w = new TitleCastWorld();
        var chick = w.Node("Penguin").AddComponent<TitlePenguinController>();
        chick.m_Type = type;
        chick.m_BaseObject = w.World.Templates.Get(TitleSceneTemplates.ChickPath("emperor"));
        chick.random = random ?? new ScriptedRandom();
        chick.Init();
        chick.Hide();
        return (w, chick, chick.m_SSRoot!);
    }

    private static int Frames(SpriteAnimationPlayer root, string name) => root.GetFrameCount(root.IndexOf(name));

    /// <summary>
    /// Null means that the player is at rest, so one comparison is enough to wait for a play to
    /// begin or to end.
    /// </summary>
    private static string? Playing(SpriteAnimationPlayer root) => root.IsPlaying ? root.CurrentAnimation!.Name : null;

    [Fact]
    public void Hatching_shows_the_chick_and_rests_on_the_frame_before_the_stop_frame()
    {
        var (w, chick, root) = Chick(PenguinType.Normal);
        Assert.False(root.IsVisible);
        Assert.True(Frames(root, Hatch) >= 17);

        chick.PlayAwake();
        Assert.True(root.IsVisible);
        Assert.Equal(State.Awake, chick.m_State);
        // Both ends of a range are included: 0 to 15 is sixteen frames, which leaves frame 16 and
        // later for standing.
        Assert.Equal(new FrameRange(0, 15), root.Range);

        w.StepSeconds(1.5);
        Assert.False(root.IsPlaying);
        Assert.Equal((Hatch, 15), (root.CurrentAnimation!.Name, root.CurrentFrame));
        Assert.Equal(State.Awake, chick.m_State); // the end of the hatching starts nothing
    }

    [Fact]
    public void A_normal_chick_pauses_at_random_then_idles_on_drawn_animations_without_end()
    {
        // Pause 0.65 × 0.9 s, then entry 0 ("waiting_1"); then no pause and entry 4 ("waiting_3"); then entry 2.
        var random = new ScriptedRandom().Doubles(0.9, 0.0, 0.0).Ints(0, 4, 2);
        var (w, chick, root) = Chick(PenguinType.Normal, random);
        chick.PlayAwake();
        w.StepSeconds(1);
        chick.StartPlayStanding();
        Assert.Equal(State.Standing, chick.m_State);

        // Stops just inside the pause of 0.65 × 0.9 = 0.585 s; the remainder is then measured step
        // by step and added to the 0.55 s.
        w.StepSeconds(0.55);
        Assert.Null(Playing(root)); // still resting on the hatched frame
        double waited = w.StepUntil(() => Playing(root) != null);
        Assert.InRange(0.55 + waited, 0.585 - TitleCastWorld.Dt, 0.585 + 2 * TitleCastWorld.Dt);
        Assert.Equal("waiting_1", Playing(root));
        Assert.Equal(FrameRange.Whole(Frames(root, "waiting_1")), root.Range);

        // Entries 4 and 2 were scripted in this order, so waiting for their animations one after
        // the other shows that each new idle takes the next draw.
        w.StepUntil(() => Playing(root) == "waiting_3");
        w.StepUntil(() => Playing(root) == "waiting_2");
        w.StepSeconds(10);
        Assert.Contains(Playing(root), Idles); // the default draws go on idling
    }

    [Fact]
    public void A_middle_wait_chick_finishes_hatching_then_repeats_the_first_sixteen_frames_of_its_first_idle_with_rests()
    {
        var (w, chick, root) = Chick(PenguinType.StandingMiddleWait);
        chick.PlayAwake();
        w.StepSeconds(1);
        chick.StartPlayStanding();
        Assert.Equal(Hatch, Playing(root));
        // The hatching goes on at frame 16, right after the one it rested on, and runs to its last
        // frame instead of starting over.
        Assert.Equal(new FrameRange(16, Frames(root, Hatch) - 1), root.Range);

        w.StepUntil(() => Playing(root) == null);
        for (int loop = 0; loop < 3; loop++)
        {
            // In the first round the rest follows the end of the hatching, later the end of the
            // previous idle; the same length must hold for both.
            double rest = w.StepUntil(() => Playing(root) != null);
            Assert.InRange(rest, TitlePenguinController.MiddleWaitRest, TitlePenguinController.MiddleWaitRest + 2 * TitleCastWorld.Dt);
            Assert.Equal("waiting_1", Playing(root));
            Assert.Equal(new FrameRange(0, 15), root.Range);
            w.StepUntil(() => Playing(root) == null);
            // The player stays on the last frame of the range during the rest and does not jump
            // back to frame 0.
            Assert.Equal(15, root.CurrentFrame);
        }
    }

    [Theory]
    [InlineData(PenguinType.Normal)]
    [InlineData(PenguinType.StandingMiddleWait)]
    public void A_skip_while_hidden_shows_the_chick_and_lets_it_stand_without_the_random_pause(PenguinType type)
    {
        // If this draw were used, the pause would last 0.65 × 0.99 = 0.64 s, so an idle that is
        // already playing when Skip returns proves that no pause was taken.
        var (_, chick, root) = Chick(type, new ScriptedRandom().Doubles(0.99));
        chick.Skip();
        Assert.True(root.IsVisible);
        Assert.Equal(State.Standing, chick.m_State);
        if (type == PenguinType.Normal)
        {
            Assert.Contains(Playing(root), Idles); // at once, in the same call
            // The flag must not outlast the pause it cancels; left set, it could cut short later
            // ones as well.
            Assert.False(chick.m_Skip);
        }
        else
        {
            Assert.Equal(Hatch, Playing(root)); // first the rest of the hatching
            // Even from hiding, the hatching is not played from the start: the skip enters it at
            // frame 16.
            Assert.Equal(16, root.Range.Start);
        }
    }

    [Fact]
    public void A_skip_while_hatching_lets_a_normal_chick_idle_at_once_and_a_middle_wait_chick_rest_then_loop()
    {
        var (_, normal, normalRoot) = Chick(PenguinType.Normal, new ScriptedRandom().Doubles(0.99));
        normal.PlayAwake();
        normal.Skip();
        Assert.Contains(Playing(normalRoot), Idles);

        var (w, middle, middleRoot) = Chick(PenguinType.StandingMiddleWait);
        middle.PlayAwake();
        // A few steps in, the first part of the hatching is still playing, so this skip interrupts
        // a running animation and not a rest.
        w.Step(3);
        middle.Skip();
        Assert.Equal(State.Standing, middle.m_State);
        w.StepUntil(() => Playing(middleRoot) == "waiting_1");
        Assert.Equal(new FrameRange(0, 15), middleRoot.Range);
    }

    [Fact]
    public void A_skip_after_standing_changes_nothing()
    {
        // The first pause is 0 and entry 1 is "waiting_2", so the chick is soon in a known idle;
        // 0.99 is left for the pause after it.
        var (w, chick, root) = Chick(PenguinType.Normal, new ScriptedRandom().Doubles(0.0, 0.99).Ints(1));
        chick.PlayAwake();
        w.StepSeconds(1);
        chick.StartPlayStanding();
        w.StepUntil(() => Playing(root) == "waiting_2");
        w.Step(5);
        // Compared again right after Skip with no step between, so that even a restart of the same
        // animation would show in the frame number.
        var before = (Playing(root), root.CurrentFrame, chick.m_State);

        chick.Skip();
        Assert.False(chick.m_Skip);
        Assert.Equal(before, (Playing(root), root.CurrentFrame, chick.m_State));
        w.Step(2);
        Assert.Equal("waiting_2", Playing(root));
        Assert.True(root.CurrentFrame > before.CurrentFrame); // not started over
    }

    [Fact]
    public void Init_again_reuses_the_chick_and_puts_it_back_to_standby()
    {
        var (w, chick, root) = Chick(PenguinType.StandingMiddleWait);
        chick.Skip();
        // Init is repeated while the player has no end-of-play handler. It must therefore put one
        // back, which the last assertion checks; otherwise the end of the next hatching would go
        // unnoticed.
        w.StepUntil(() => root.EndOfPlayHandler == null); // resting between two loops: no handler

        chick.Init();
        chick.Hide();
        Assert.Same(root, chick.m_SSRoot);
        // A second Init that built another chick instead of reusing the first would leave two
        // children here.
        Assert.Single(chick.SceneObject.Children);
        Assert.Equal(State.Standby, chick.m_State);
        Assert.False(root.IsPlaying);
        Assert.False(root.IsVisible);
        Assert.NotNull(root.EndOfPlayHandler);
    }
}
