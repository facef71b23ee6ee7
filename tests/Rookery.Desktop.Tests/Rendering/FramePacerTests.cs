using Rookery.Desktop.Rendering;

namespace Rookery.Desktop.Tests.Rendering;

/// <summary>Frames are held to their rate from swap to swap; a late frame is not followed by a rush.</summary>
public sealed class FramePacerTests
{
    // Each case: the rate, the seconds each frame's work takes before its swap, and the waits expected.
    public static TheoryData<string, int, double[], double[]> Cases() => new()
    {
        { "quick frames wait out the rest of their sixtieth", 60, [0.005, 0.005, 0.005], [0, 1 / 60.0 - 0.005, 1 / 60.0 - 0.005] },
        { "a late frame waits for nothing and the next gets a whole period", 60, [0.005, 0.030, 0.005], [0, 0, 1 / 60.0 - 0.005] },
        { "an uncapped rate never waits", 0, [0.001, 0.001], [0, 0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Swaps_are_spaced_by_the_frame_rate(string what, int fps, double[] work, double[] waits)
    {
        double clock = 0;
        var waited = new List<double>();
        var pacer = new FramePacer(() => clock, seconds =>
        {
            waited.Add(seconds);
            clock += seconds;
        })
        { FramesPerSecond = fps };

        foreach (double seconds in work)
        {
            clock += seconds;
            int before = waited.Count;
            pacer.FrameShown();
            if (waited.Count == before) waited.Add(0);
        }

        Assert.Equal(waits.Length, waited.Count);
        for (int i = 0; i < waits.Length; i++) Assert.True(Math.Abs(waits[i] - waited[i]) < 1e-9, $"{what}: frame {i} waited {waited[i]}");
    }
}
