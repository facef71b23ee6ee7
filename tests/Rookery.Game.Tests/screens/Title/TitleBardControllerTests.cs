/*
 * Tests the birds that cross the title screen. The controller makes a fixed flock at its first
 * Init and keeps it in two lists, m_Bards for birds at rest and m_ShowBards for those in the air.
 * A timer launches a resting bird, and the bird goes back to the resting list when its flight
 * ends. Random draws come from a script and time moves in steps of 1/64 s, so places, waits and
 * frame counts can be worked out by hand.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Animation;
using Rookery.Engine.Ui;
using Rookery.Game.Screens.Title;

namespace Rookery.Game.Tests.Screens.Title;

public sealed class TitleBardControllerTests
{
    /// <summary>
    /// Launch points lie between 600 and 700 in x and between 100 and 500 in y.
    /// </summary>
    private static readonly RectF Area = new(600, 100, 100, 400);

    /// <summary>
    /// Builds an initialised flock that has not been started; Play sets the timer going. The two
    /// flight shapes differ in curve and duration, so a test can tell which one was drawn.
    /// </summary>
    private static (TitleCastWorld World, TitleBardController Birds) Flock(ScriptedRandom random, float flight = 8f)
    {
        var w = new TitleCastWorld();
        var birds = w.Node("Birds").AddComponent<TitleBardController>();
        birds.m_BaseObject = w.World.Templates.Get(TitleSceneTemplates.BirdPath);
        birds.m_DrawArea = Area;
        birds.m_AnimationDatas =
        [
            new() { curve = AnimationCurve.Linear(0, 0, 1, 50), duration = flight },
            new() { curve = AnimationCurve.Linear(0, 0, 1, -50), duration = flight * 2 },
        ];
        birds.random = random;
        birds.Init();
        return (w, birds);
    }

    [Fact]
    public void The_flock_is_made_at_the_first_init_and_every_later_init_lands_it_without_making_more()
    {
        var (w, birds) = Flock(new ScriptedRandom());
        Assert.Equal(6, birds.m_Bards!.Count);
        Assert.All(birds.SceneObject.Children, o => Assert.Equal((TitleBardController.BirdObjectName, false), (o.Name, o.ActiveSelf)));

        birds.Play();
        w.StepSeconds(5.1); // launches after 1 s and 4 s later (the middle of 3..5 s)
        Assert.Equal(2, birds.m_ShowBards.Count);
        // This Init comes with two birds in the air and must bring both back to rest, giving 6
        // again.
        birds.Init();
        Assert.False(birds.m_OnUpdate);
        Assert.Empty(birds.m_ShowBards);
        Assert.Equal(6, birds.m_Bards.Count);
        Assert.Equal(6, birds.SceneObject.Children.Count);
        Assert.All(birds.SceneObject.Children, o => Assert.False(o.ActiveSelf));
        Assert.Equal((0f, birds.m_FirstGenerateWait), (birds.m_DeltaTime, birds.m_NextTime));
    }

    [Fact]
    public void A_launch_takes_a_point_of_the_area_a_drawn_flap_and_shape_and_sets_the_next_wait()
    {
        // x at 0.25 of the width, y at 0.75 of the height; flap "chikin_b"; shape 1; then a wait of 4 + (−1 + 2 × 0.25).
        var random = new ScriptedRandom().Doubles(0.25, 0.75, 0.25).Ints(1, 1);
        var (w, birds) = Flock(random);
        birds.Play();
        // One frame short of the first wait of 1 s, so the next step is the launch itself.
        w.StepSeconds(1 - TitleCastWorld.Dt);
        Assert.Empty(birds.m_ShowBards);
        w.Step();

        var bird = Assert.Single(birds.m_ShowBards);
        Assert.Equal(5, birds.m_Bards!.Count);
        Assert.True(bird.SceneObject.ActiveSelf);
        // x = 600 + 0.25 × 100 = 625 and y = 100 + 0.75 × 400 = 400.
        Assert.Equal(new Vector3(625, 400, 0), bird.m_StartPos);
        // Shape 1 lasts twice the default flight of 8 s, hence 16.
        Assert.Equal((16f, 1440f), (bird.m_MoveDuration, bird.m_MoveDistance));
        var root = bird.ssr!;
        Assert.Equal(("chikin_b", 0, new FrameRange(6, 10)), (root.CurrentAnimation!.Name, root.PlayCount, root.Range));
        Assert.Equal(3.5f, birds.m_NextTime);
    }

    [Fact]
    public void With_every_bird_in_the_air_the_next_launch_is_skipped_and_the_timer_starts_over()
    {
        // Flights of 100 s or more keep any bird from landing during the test and freeing a place.
        var (w, birds) = Flock(new ScriptedRandom(), flight: 100f);
        birds.m_FirstGenerateWait = 0.25f;
        birds.m_Span = 0.25f;
        birds.m_SpanRag = Vector2.Zero;
        // The first wait is taken over by Init, so the changed value needs a second Init to count.
        birds.Init();
        birds.Play();
        // One launch every 0.25 s puts all six birds in the air after 1.5 s.
        w.StepSeconds(6 * 0.25);
        Assert.Equal(6, birds.m_ShowBards.Count);

        w.StepUntil(() => birds.m_DeltaTime == 0f); // the seventh launch time
        Assert.Equal(6, birds.m_ShowBards.Count);
        Assert.Empty(birds.m_Bards!);
        Assert.Equal(0.25f, birds.m_NextTime);

        var landed = birds.m_ShowBards[0];
        landed.Finish();
        Assert.Equal([landed], birds.m_Bards);
        // The landed bird is now the only one at rest, so the next launch has to take it.
        w.StepUntil(() => birds.m_Bards!.Count == 0);
        Assert.Contains(landed, birds.m_ShowBards);
    }

    [Fact]
    public void A_flight_moves_left_by_the_distance_follows_the_curve_and_ends_on_the_first_frame_past_its_time()
    {
        var (w, birds) = Flock(new ScriptedRandom());
        var bird = birds.m_Bards![0];
        birds.m_Bards.RemoveAt(0);
        // Play on the bird itself does not go through the controller's launch, so the test moves
        // it between the lists by hand. Landing then has a list to take it from.
        birds.m_ShowBards.Add(bird);
        bird.Play(new Vector3(700, 300, 0), AnimationCurve.Linear(0, 0, 1, 100), 1f, 1440f);

        var seen = new List<Vector3>();
        while (bird.SceneObject.ActiveSelf)
        {
            w.Step();
            if (bird.SceneObject.ActiveSelf) seen.Add(bird.Transform.LocalPosition);
        }

        Assert.Equal(64, seen.Count); // t = 1 exactly is still flown; t > 1 ends it
        // After one frame of a 1 s flight, t = 1/64: x = 700 − 22.5 = 677.5 and y = 300 + 1.5625.
        Assert.Equal(new Vector3(700 - 1440 / 64f, 300 + 100 / 64f, 0), seen[0]);
        Assert.Equal(new Vector3(700 - 1440, 400, 0), seen[^1]);
        Assert.Equal(new Vector3(700 - 1440, 400, 0), bird.Transform.LocalPosition); // the last drawn place stays
        Assert.Contains(bird, birds.m_Bards);
        Assert.DoesNotContain(bird, birds.m_ShowBards);
    }
}
