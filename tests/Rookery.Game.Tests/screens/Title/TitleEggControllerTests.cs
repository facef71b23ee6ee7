/*
 * Steps the egg's controller through its wobbles in a small test world, using a made-up animation
 * set whose wobble length the test chooses. The first test notes the time at which a wobble starts
 * and derives the pauses from those times. The second interrupts the sequence and checks that it
 * does not resume.
 */
using Rookery.Engine.Animation;
using Rookery.Game.Screens.Title;

namespace Rookery.Game.Tests.Screens.Title;

public sealed class TitleEggControllerTests
{
    private const string Wobble = TitleEggController.ANIM_AEAKE;
    private const string Rest = TitleEggController.ANIM_STANDING;
    private const float Fps = 30f;

    private static (TitleCastWorld World, TitleEggController Egg, SpriteAnimationPlayer Root) Egg(int wobbleFrames)
    {
        var set = TitleCastWorld.Set("TestEgg", Fps, (Wobble, wobbleFrames), (Rest, 2));
        var w = new TitleCastWorld(set);
        var node = w.Node("Egg");
        var egg = node.AddComponent<TitleEggController>();
        // The template and the parent must be set before Init, which builds the player that
        // m_SSRoot then holds.
        egg.m_BaseObject = w.Template("Test/Egg", set);
        egg.m_EggParent = w.Node("EggParent");
        egg.Init();
        return (w, egg, egg.m_SSRoot!);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(45)]
    public void The_wobble_waits_for_each_play_to_end_then_pauses_three_times_and_rests_on_the_last_frame(int frames)
    {
        var (w, egg, root) = Egg(frames);
        Assert.Same(egg.m_EggParent, root.SceneObject.Parent);
        Assert.Equal(Rest, root.CurrentAnimation!.Name);

        egg.Play();
        var starts = new List<double>();
        bool wasPlaying = false;
        for (int i = 0; i < 64 * 12; i++)
        {
            w.Step();
            bool playing = root.IsPlaying && root.CurrentAnimation!.Name == Wobble;
            // A start is a step that finds the wobble playing when the step before did not, so two
            // plays joined without a pause would count as one.
            if (playing && !wasPlaying) starts.Add(w.Time);
            wasPlaying = playing;
        }

        double length = frames / Fps;
        double slack = 3 * TitleCastWorld.Dt;
        Assert.Equal(3, starts.Count);
        Assert.InRange(starts[0], 0.2, 0.2 + slack);
        // From start to start is one play plus a pause of 0.75 s: at 30 frames a second, 45 frames
        // give 1.5 + 0.75 = 2.25 s, and 6 frames give 0.95 s.
        for (int i = 1; i < 3; i++) Assert.InRange(starts[i] - starts[i - 1], length + 0.75 - slack, length + 0.75 + slack);
        Assert.True(egg.m_Routine!.IsDone);
        Assert.Equal((Wobble, frames - 1, false), (root.CurrentAnimation!.Name, root.CurrentFrame, root.IsPlaying));
    }

    [Fact]
    public void A_skip_stops_the_wobble_and_puts_the_egg_to_rest()
    {
        var (w, egg, root) = Egg(20);
        egg.Play();
        w.StepSeconds(0.4);
        Assert.Equal(Wobble, root.CurrentAnimation!.Name);

        egg.Skip();
        Assert.Equal(Rest, root.CurrentAnimation!.Name);
        // Long enough to expose a routine still running: with 20 frames, the third wobble would
        // end about 3.7 s after Play.
        w.StepSeconds(6);
        Assert.Equal(Rest, root.CurrentAnimation!.Name);
    }
}
