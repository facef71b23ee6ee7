/*
 * Checks which animation a situation gives a figure of a certain kind and level, and the frame
 * numbers used to hold a figure in a still pose. The animation cases need a live component, which
 * Make puts on a new scene object, while the pose arithmetic is called statically.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Actors.Situations;

public sealed class SituationAnimationTests
{
    private readonly World _world = new();

    /// <summary>
    /// No markers or other fields are set on the component, so AnimationOf has to answer from type
    /// and level alone.
    /// </summary>
    private StagingSituation Make(string name) => name switch
    {
        nameof(Sumo) => new SceneObject(_world, name).AddComponent<Sumo>(),
        nameof(Flight) => new SceneObject(_world, name).AddComponent<Flight>(),
        nameof(HitAndRun) => new SceneObject(_world, name).AddComponent<HitAndRun>(),
        nameof(MotorcycleGang) => new SceneObject(_world, name).AddComponent<MotorcycleGang>(),
        nameof(Bowling) => new SceneObject(_world, name).AddComponent<Bowling>(),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Several rows sit on both sides of a level limit: Flight walks at 6 and stops at 5, HitAndRun
    /// walks at 7 and stops at 6.
    /// </summary>
    [Theory]
    [InlineData(nameof(Sumo), SeedType.Hige, 8, "walk")]
    [InlineData(nameof(Sumo), SeedType.Hige, 2, "walk")] // a small Hige in the crowd walks like the wrestlers
    [InlineData(nameof(Sumo), SeedType.King, 2, "stop_2")]
    [InlineData(nameof(Flight), SeedType.Adeliae, 6, "walk")]
    [InlineData(nameof(Flight), SeedType.Adeliae, 5, "stop_2")]
    [InlineData(nameof(HitAndRun), SeedType.Emperor, 7, "walk")]
    [InlineData(nameof(HitAndRun), SeedType.Emperor, 6, "stop_2")]
    [InlineData(nameof(MotorcycleGang), SeedType.Emperor, 7, "walk")]
    [InlineData(nameof(Bowling), SeedType.Gentoo, 8, "stop_2")]
    public void Figures_play_their_situations_animation(string situation, SeedType type, int level, string animation) =>
        Assert.Equal(animation, Make(situation).AnimationOf(type, level));

    /// <summary>
    /// The offset counts back from the clip's end: 4 + 2 - 20 = -14, and a clip of just two frames
    /// gives 0 + 2 - 2 = 0.
    /// </summary>
    [Theory]
    [InlineData(4, 20, -14)]
    [InlineData(0, 2, 0)]
    public void A_held_pose_spans_two_frames_from_the_stop_frame(int frame, int frameCount, int endOffset) =>
        Assert.Equal(endOffset, FrozenPose.EndOffset(frame, frameCount));

    [Fact]
    public void Free_kovimaro_holds_the_level_7_frame_for_grown_walkers_and_never_past_the_end()
    {
        var s = new SceneObject(_world, "k").AddComponent<FreeKovimaro>();
        (s.m_StopFrameLv6, s.m_StopFrameLv7) = (6, 30);
        Assert.Equal(6, s.StopFrameOf(SeedType.Gentoo, 6, 40));
        Assert.Equal(30, s.StopFrameOf(SeedType.Gentoo, 7, 40));
        // The last argument caps the stop frame: 30 against 24 gives 24, the limit itself and not
        // 23.
        Assert.Equal(24, s.StopFrameOf(SeedType.Gentoo, 7, 24));
        Assert.Equal(("stop", "walk"), (Extraterritoriality.PoseOf(0), ILoveFish.PoseOf(3)));
    }
}
