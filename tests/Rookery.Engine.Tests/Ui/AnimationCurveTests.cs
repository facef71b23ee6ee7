/*
 * Samples named AnimationCurve shapes at single times and compares the results within 1e-5. Build
 * turns a name into a fresh curve, because attribute rows can hold only constants, and Evaluate
 * reads that curve once. A separate fact covers the order of keys and the index that AddKey
 * returns.
 */
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Throws on an unknown name, so a mistyped row fails instead of sampling the wrong curve.
    /// </summary>
    private static AnimationCurve Build(string name) => name switch
    {
        "linear 0..2" => AnimationCurve.Linear(0, 0, 1, 2),
        "ease 0..1" => AnimationCurve.EaseInOut(0, 0, 1, 1),
        "constant 3" => AnimationCurve.Constant(0, 1, 3),
        // Leaves rising at slope 1 and arrives falling at slope 1: a hump of height 0.25.
        "hump" => new AnimationCurve(new Keyframe(0, 0, 0, 1), new Keyframe(1, 0, -1, 0)),
        "three keys" => new AnimationCurve(new Keyframe(2, 0), new Keyframe(0, 0), new Keyframe(1, 10)),
        "step" => new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5)),
        "loop" => new AnimationCurve(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1))
        {
            PreWrapMode = CurveWrapMode.Loop,
            PostWrapMode = CurveWrapMode.Loop,
        },
        "pingpong" => new AnimationCurve(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1))
        {
            PreWrapMode = CurveWrapMode.PingPong,
            PostWrapMode = CurveWrapMode.PingPong,
        },
        "one key" => new AnimationCurve(new Keyframe(5, 7)),
        "empty" => new AnimationCurve(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// The ease row at 0.25 is 3t² − 2t³ = 0.1875 − 0.03125 = 0.15625. Times outside the keys hold
    /// the end value unless a wrap mode is set: −0.25 becomes 0.75 under Loop but mirrors to 0.25
    /// under PingPong.
    /// </summary>
    [Theory]
    [InlineData("linear 0..2", 0.25f, 0.5f)]
    [InlineData("linear 0..2", 1f, 2f)]
    [InlineData("linear 0..2", -1f, 0f)]
    [InlineData("linear 0..2", 2f, 2f)]
    [InlineData("ease 0..1", 0.5f, 0.5f)]
    [InlineData("ease 0..1", 0.25f, 0.15625f)]
    [InlineData("constant 3", 0.5f, 3f)]
    [InlineData("hump", 0.5f, 0.25f)]
    [InlineData("three keys", 1.5f, 5f)]
    [InlineData("three keys", 1f, 10f)]
    [InlineData("step", 0.99f, 1f)]
    [InlineData("step", 1f, 5f)]
    [InlineData("loop", 1.25f, 0.25f)]
    [InlineData("loop", -0.25f, 0.75f)]
    [InlineData("pingpong", 1.25f, 0.75f)]
    [InlineData("pingpong", -0.25f, 0.25f)]
    [InlineData("one key", -3f, 7f)]
    [InlineData("empty", 0.5f, 0f)]
    public void Evaluate(string curve, float time, float expected) =>
        Assert.Equal(expected, Build(curve).Evaluate(time), 1e-5f);

    [Fact]
    public void Keys_are_kept_in_time_order()
    {
        // Built with times 2, 0, 1, so this order can only come from sorting.
        var c = Build("three keys");
        Assert.Equal([0f, 1f, 2f], c.Keys.Select(k => k.Time));
        // Time 0.5 falls between the keys at 0 and 1, hence index 1.
        Assert.Equal(1, c.AddKey(new Keyframe(0.5f, 1)));
    }
}
