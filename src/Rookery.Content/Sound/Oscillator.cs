namespace Rookery.Content.Sound;

/// <summary>One cycle of each waveform, read by phase (cycles, any real number).</summary>
public static class Oscillator
{
    private const double SquareDrive = 4.0;
    private const int TableSize = 4096;

    // Sine and the soft square come from tables with linear interpolation: music renders tens of
    // millions of samples, and the error (below 1e-6) is far under 16-bit resolution.
    private static readonly double[] SineTable = Table(p => Math.Sin(2 * Math.PI * p));
    private static readonly double[] SoftSquareTable = Table(p => Math.Tanh(SquareDrive * Math.Sin(2 * Math.PI * p)) / Math.Tanh(SquareDrive));

    public static double Sample(Waveform waveform, double phase)
    {
        double p = phase - Math.Floor(phase);
        return waveform switch
        {
            Waveform.Sine => Lookup(SineTable, p),
            Waveform.Triangle => p < 0.25 ? 4 * p : p < 0.75 ? 2 - 4 * p : 4 * p - 4,
            Waveform.SoftSquare => Lookup(SoftSquareTable, p),
            _ => 0,
        };
    }

    public static double Sine(double phase) => Lookup(SineTable, phase - Math.Floor(phase));

    private static double Lookup(double[] table, double p)
    {
        double x = p * TableSize;
        int i = (int)x;
        double f = x - i;
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    private static double[] Table(Func<double, double> f)
    {
        var t = new double[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = f((double)i / TableSize);
        return t;
    }
}
