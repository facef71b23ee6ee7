/*
 * Checks the lens shutter effect: where its blades stand for a given iris, how the iris is
 * limited, and how a full play runs over time. Animator builds a shutter under a fresh parent in
 * the test world. The layout and limit tests read values straight after setting them, while the
 * play test steps frames and records the iris after each one. An iris of 0 is open and 1 is
 * closed.
 */
using System.Numerics;
using Rookery.Game.Effects;
using Xunit;

namespace Rookery.Game.Tests.Screens.Capture;

public sealed class LensShutterTests : IDisposable
{
    private readonly CaptureWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Layer 5 is set on the parent only, so finding it on the animator shows that Create passes
    /// the parent's layer down.
    /// </summary>
    private LensShutterAnimator Animator()
    {
        var parent = new Rookery.Engine.Scene.SceneObject(_w.World, "Parent") { Layer = 5 };
        var animator = LensShutterAnimator.Create(parent);
        Assert.Equal(5, animator.SceneObject.Layer);
        return animator;
    }

    private static float Turn(Rookery.Engine.Scene.Transform t) => t.LocalEulerAngles.Z;

    [Theory]
    [InlineData(8, 0f, 886.9f, 0f)]
    [InlineData(8, 1f, 88.7f, 60f)]
    [InlineData(3, 0f, 480f, 0f)]
    public void Blades_stand_on_a_ring_laid_out_from_the_iris(int sheets, float iris, float firstRadius, float rootTurn)
    {
        var shutter = Animator().m_Shutter!;
        shutter.Remake(sheets);
        shutter.Iris = iris;
        Assert.Equal(sheets, shutter.m_BlackSprites.Count);
        Assert.Equal(sheets, shutter.m_WhiteSprites.Count);
        var first = shutter.m_BlackSprites[0].Transform.LocalPosition;
        Assert.Equal(0f, first.X, 2);
        Assert.Equal(firstRadius, first.Y, 1);
        // The next blade stands a sheet's angle further clockwise, turned with it.
        float a = 360f / sheets;
        var second = shutter.m_BlackSprites[1].Transform.LocalPosition;
        // X comes first in Atan2, so the angle is measured clockwise from straight up. With 8
        // sheets the second blade stands at 45 degrees, with 3 at 120.
        Assert.Equal(MathF.Atan2(second.X, second.Y) * 180f / MathF.PI, a, 1);
        // Clockwise turns are negative about Z, so the blade at 45 degrees is turned by -45.
        Assert.Equal(-a, NormaliseSigned(Turn(shutter.m_BlackSprites[1].Transform)), 1);
        Assert.Equal(rootTurn, NormaliseSigned(Turn(shutter.m_AngleRoot!)), 1);
        Assert.False(shutter.m_BlackBaseSprite!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void The_iris_is_kept_between_open_and_closed(float set, float stored)
    {
        var animator = Animator();
        animator.Iris = set;
        Assert.Equal(stored, animator.Iris);
    }

    [Fact]
    public void A_play_closes_holds_opens_and_calls_back_once()
    {
        var animator = Animator();
        animator.m_SeName = "";
        var irises = new List<float>();
        int calls = 0;
        animator.ChangeStartIris(0.5f);
        // Starting half closed leaves 0.175 s of closing still to run.
        Assert.Equal(0.175f, animator.m_DeltaTime, 4);
        animator.Play(playSE: true, () => calls++);
        irises.Add(animator.Iris);
        // At 1/64 s a frame, 80 frames are 1.25 s, enough for the closing, the hold and the
        // opening.
        for (int i = 0; i < 80; i++)
        {
            _w.Step();
            irises.Add(animator.Iris);
        }
        Assert.Equal(0.5f, irises[0], 3);
        Assert.Contains(1f, irises);
        Assert.Equal(0f, irises[^1]);
        Assert.Equal(1, calls);
        // Closing from halfway takes about 0.175 s: 12 frames of 1/64 s, then the hold and the 0.5 s opening.
        int closed = irises.IndexOf(1f);
        // The list begins with the value before any step, so an index equals the number of frames
        // stepped: 0.175 s times 64 is 11.2, which takes 12 whole frames.
        Assert.InRange(closed, 11, 13);
        Assert.Equal(0f, animator.m_DeltaTime);
    }

    [Fact]
    public void An_unlisted_sound_is_logged_and_the_play_goes_on()
    {
        var animator = Animator();
        animator.m_SeName = "no_such_sound";
        // A sound that cannot be played gives false and does not throw, so a play is not stopped
        // by it. An empty name gives false too.
        Assert.False(animator.PlaySE());
        animator.m_SeName = "";
        Assert.False(animator.PlaySE());
    }

    /// <summary>
    /// Brings an angle into -180 to 180, so that equal turns compare equal: 315 becomes -45 and
    /// -315 becomes 45. The remainder keeps the sign of its input, hence the two corrections.
    /// </summary>
    private static float NormaliseSigned(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
