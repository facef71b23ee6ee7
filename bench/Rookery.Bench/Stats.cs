/*
 * Condenses the timings of repeated runs into a median and a printable summary.
 */
namespace Rookery.Bench;

/// <summary>Medians and spreads of interleaved rounds.</summary>
internal static class Stats
{
    public static double Median(IReadOnlyList<double> values)
    {
        // Sorting makes a new list; 4, 1, 3, 2 gives 2.5, and an empty input throws.
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    public static string Seconds(IReadOnlyList<double> values) =>
        $"median {Median(values):0.000} s (min {values.Min():0.000}, max {values.Max():0.000}, {values.Count} runs)";
}
