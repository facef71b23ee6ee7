/*
 * Checks the numeric helpers of MathfExtension and the vector extensions against values worked out
 * by hand. The cases sit where a helper has to decide something: the ends of a range, ties between
 * equally near values, empty input, and numbers that differ by a tiny amount.
 */
using System.Numerics;
using CommonLib;

namespace Rookery.Game.Tests.Framework;

public sealed class MathExtensionTests
{
    /// <summary>
    /// The ends 5 and 10 count when inclusive is true; the flag makes no difference to 7 or 11.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 10, false, false)]
    [InlineData(5, 5, 10, true, true)]
    [InlineData(10, 5, 10, true, true)]
    [InlineData(10, 5, 10, false, false)]
    [InlineData(7, 5, 10, false, true)]
    [InlineData(11, 5, 10, true, false)]
    public void Between(int value, int min, int max, bool inclusive, bool expected) =>
        Assert.Equal(expected, MathfExtension.Between(value, min, max, inclusive));

    /// <summary>
    /// 2 lies 1 away from both 1 and 3, so index 0 wins; -4 lies 1 away from both -3 and -5, so
    /// index 1 wins.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { 1f, 3f }, 0)]
    [InlineData(2.6f, new[] { 1f, 3f }, 1)]
    [InlineData(-4f, new[] { 5f, -3f, -5f }, 1)]
    [InlineData(9f, new[] { 1f }, 0)]
    public void NearBy_takes_the_nearest_index_and_the_earlier_on_a_tie(float value, float[] values, int expected) =>
        Assert.Equal(expected, MathfExtension.NearBy(value, values));

    [Fact]
    public void NearBy_of_pairs_and_points()
    {
        // The form with two candidates returns true when the first is the nearer, and a tie counts
        // for the first. For 2.6 the distances are 1.6 and 0.4, hence false below.
        Assert.True(MathfExtension.NearBy(2f, 1f, 3f));
        Assert.False(MathfExtension.NearBy(2.6f, 1f, 3f));
        // The second and third points are equally far from (1, 1, 0), so the earlier index is
        // returned.
        Assert.Equal(1, MathfExtension.NearBy(new Vector3(1, 1, 0), [new Vector3(5, 5, 0), new Vector3(0, 0, 0), new Vector3(2, 2, 0)]));
        // An empty list has no nearest index to return, so it is an error.
        Assert.Throws<ArgumentException>(() => MathfExtension.NearBy(1f, Array.Empty<float>()));
        Assert.Throws<ArgumentException>(() => MathfExtension.NearBy(Vector3.Zero, Array.Empty<Vector3>()));
    }

    [Fact]
    public void Bezier_curves()
    {
        // At one half the weights are 1/4, 1/2 and 1/4: x = 0.5 + 0.5 = 1 and y = 0.5 × 2 = 1.
        Assert.Equal(new Vector2(1, 1), MathfExtension.BezierCurve(0.5f, new Vector2(0, 0), new Vector2(1, 2), new Vector2(2, 0)));
        // A curve of one point stays on it whatever the position.
        Assert.Equal(new Vector2(3, 4), MathfExtension.BezierCurve(0.7f, new Vector2(3, 4)));
        Assert.Throws<ArgumentException>(() => MathfExtension.BezierCurve(0.5f));
        // The cubic form and the general one agree.
        Vector2 a = new(0, 0), b = new(0, 4), c = new(4, 4), d = new(4, 0);
        // At one half the weights are 1/8, 3/8, 3/8 and 1/8: x = 1.5 + 0.5 = 2 and y = 1.5 + 1.5 =
        // 3.
        Assert.Equal(new Vector2(2, 3), MathfExtension.BezierCurve(a, b, c, d, 0.5f));
        // The two forms may round differently, so they are compared approximately.
        Assert.True(MathfExtension.BezierCurve(0.25f, a, b, c, d).Approximately(MathfExtension.BezierCurve(a, b, c, d, 0.25f)));
    }

    /// <summary>
    /// The angle turns clockwise from up, so x follows the sine and y the cosine.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f)]
    public void AngleToVector_points_up_at_zero_and_right_at_ninety(float angle, float x, float y)
    {
        var v = MathfExtension.AngleToVector(angle);
        // The tolerance is needed because the sine of 180 degrees does not come out as exactly 0
        // in floating point.
        Assert.Equal(x, v.X, 1e-6f);
        Assert.Equal(y, v.Y, 1e-6f);
    }

    [Fact]
    public void Vector_approximately_and_abs()
    {
        // The allowed difference grows with the size of the numbers: about 0.0001 passes at 1000,
        // while 0.001 at 1 does not.
        Assert.True(new Vector3(1000f, 0f, -2f).Approximately(new Vector3(1000.0001f, 0f, -2f)));
        Assert.False(new Vector3(1f, 0f, 0f).Approximately(new Vector3(1.001f, 0f, 0f)));
        // Next to zero almost nothing is allowed, so even 1e-30 counts as different.
        Assert.False(new Vector2(0f, 0f).Approximately(new Vector2(0f, 1e-30f)));
        Assert.True(new Vector4(1, 2, 3, 4).Approximately(new Vector4(1, 2, 3, 4)));
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(-1, 2, -3).Abs());
        Assert.Equal(new Vector2(1, 2), new Vector2(-1, -2).Abs());
        Assert.Equal(new Vector4(1, 2, 3, 4), new Vector4(-1, 2, -3, -4).Abs());
    }
}
