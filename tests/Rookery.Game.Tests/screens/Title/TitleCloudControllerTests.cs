/*
 * Tests the clouds that drift across the title screen. The sky controller keeps the timer and
 * draws a lane; the lane copies its model cloud, varies the copy and tweens it to the other side.
 * Clouds whose tween has ended are hidden and used again. The sky and its lanes share one scripted
 * generator, so queued draws are used up in the order in which the code asks for them.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Screens.Title;

namespace Rookery.Game.Tests.Screens.Title;

public sealed class TitleCloudControllerTests
{
    private static readonly Vector3 ModelAt = new(800, 600, 0);

    /// <summary>
    /// Builds the sky without calling Init, so a test can still change its settings. Lane models
    /// sit 200 units below one another and have a scale of 2, which shows whether a copy multiplies
    /// the model's scale or replaces it.
    /// </summary>
    private static (TitleCastWorld World, TitleCloudController Sky, TitleCloudChildController[] Lanes) Sky(ScriptedRandom random, int lanes = 2)
    {
        var w = new TitleCastWorld();
        var sky = w.Node("Clouds").AddComponent<TitleCloudController>();
        sky.random = random;
        var children = new TitleCloudChildController[lanes];
        for (int i = 0; i < lanes; i++)
        {
            var lane = new SceneObject(w.World, "Lane" + i, sky.SceneObject).AddComponent<TitleCloudChildController>();
            var model = new SceneObject(w.World, "Cloud", lane.SceneObject);
            model.Transform.LocalPosition = ModelAt + new Vector3(0, -200 * i, 0);
            model.Transform.LocalScale = new Vector3(2, 2, 1);
            model.AddComponent<UiWidget>();
            lane.m_BaseObject = model;
            lane.random = random;
            children[i] = lane;
        }
        sky.m_Controller = children;
        return (w, sky, children);
    }

    /// <summary>The lane's clouds in the sky: its shown copies, not the model nor those made ahead and hidden.</summary>
    private static int Clouds(TitleCloudChildController lane) => lane.SceneObject.Children.Count(c => c.ActiveSelf) - 1;

    [Fact]
    public void The_first_init_fills_the_sky_part_way_and_later_inits_only_restart_the_timer()
    {
        // Lanes 1, 0, 1, 1, 0 for the five first clouds; every other draw is the middle of its range.
        var (w, sky, lanes) = Sky(new ScriptedRandom().Ints(1, 0, 1, 1, 0));
        // The drawn lanes pair with the start factors in turn: 0.2 to lane 1, 0.45 to lane 0, 0.6
        // and 0.74 to lane 1, and 0.82 to lane 0.
        sky.Init();
        Assert.Equal((2, 3), (Clouds(lanes[0]), Clouds(lanes[1])));
        Assert.Equal([0.45f, 0.82f], lanes[0].m_list.Select(t => t.TweenFactor));
        Assert.Equal([0.2f, 0.6f, 0.74f], lanes[1].m_list.Select(t => t.TweenFactor));
        Assert.Equal((0f, 5f), (sky.m_DeltaTime, sky.m_NextTime));

        w.StepSeconds(1);
        sky.Init();
        // After 1 s even the cloud that began at 0.82 of its 10 s is still on its way, so a count
        // of 5 means none was added.
        Assert.Equal(5, lanes.Sum(Clouds));
        Assert.Equal(0f, sky.m_DeltaTime);
    }

    [Fact]
    public void A_cloud_is_a_scaled_shaded_copy_of_its_lane_model_tweened_to_the_mirror_place_from_its_factor()
    {
        // Scale 0.5 + 0.75 × 0.2 = 0.65, duration 10 + (−2 + 4 × 1) = 12, dy −40 + 80 × 0.75 = 20, alpha 0.2 + 0.8 × 0.5 = 0.6.
        var random = new ScriptedRandom().Doubles(0.2, 1.0, 0.75, 0.5);
        // The queued doubles serve scale, duration, height and alpha, in that order.
        var (_, _, lanes) = Sky(random, lanes: 1);
        var lane = lanes[0];
        lane.m_GeneratePositionYRange = new Vector2(-40, 40);
        // Called on the lane directly, so neither the sky's timer nor its lane draw takes a value
        // from the queue.
        lane.Generate(0.25f);

        var tween = Assert.Single(lane.m_list);
        var cloud = tween.SceneObject;
        Assert.Same(lane.m_BaseObject!.Parent, cloud.Parent);
        Assert.Equal(new Vector3(2 * 0.65f, 2 * 0.65f, 1 * 0.65f), cloud.Transform.LocalScale);
        Assert.Equal(12f, tween.Duration);
        Assert.Equal(new Vector3(800, 620, 0), tween.From);
        // The target mirrors x and keeps the shifted height, 600 + 20 = 620.
        Assert.Equal(new Vector3(-800, 620, 0), tween.To);
        Assert.False(tween.IgnoreTimeScale);
        // From 800 towards −800 a quarter of the way is 800 − 0.25 × 1600 = 400, set at once
        // without a step.
        Assert.Equal(new Vector3(400, 620, 0), cloud.Transform.LocalPosition); // a quarter of the way
        Assert.Equal(0.6f, cloud.GetComponent<UiWidget>()!.Alpha, 5);
    }

    [Fact]
    public void A_cloud_is_put_away_when_its_tween_ends_reused_by_the_next_launch_and_new_ones_come_every_span()
    {
        var (w, sky, lanes) = Sky(new ScriptedRandom(), lanes: 1);
        // A single start factor gives a single first cloud, with a tenth of its flight left.
        sky.m_FirstGenerateFactor = [0.9f];
        sky.Init();
        var first = lanes[0].m_list[0].SceneObject;

        w.StepSeconds(1.1); // the rest of its 10 s (the middle of 8..12 s)
        Assert.False(first.ActiveSelf);
        Assert.Empty(lanes[0].m_list);

        w.StepSeconds(3.9);
        Assert.Single(lanes[0].m_list); // the first launch, 5 s after Init
        // The same object returns, so the launch took the hidden cloud instead of making a new
        // one.
        Assert.Same(first, lanes[0].m_list[0].SceneObject);
        Assert.True(first.ActiveSelf);
        w.StepSeconds(5);
        // The cloud launched at 5 s flies for 10 s, so it is still up when the next one joins it
        // at 10 s.
        Assert.Equal(2, lanes[0].m_list.Count);
        Assert.All(lanes[0].m_list, t => Assert.IsType<TweenPosition>(t));
    }
}
