namespace Rookery.Content.Sound;

/// <summary>
/// A state-variable filter (the trapezoidal form, stable at any cutoff): one step gives low-, band- and
/// high-pass outputs at once. Set the cutoff, then process; sweeps set it again every few samples.
/// </summary>
public struct StateVariableFilter
{
    private double _ic1, _ic2;
    private double _k, _a1, _a2, _a3;

    public void SetCutoff(double cutoffHz, double q, int sampleRate)
    {
        double fc = Math.Clamp(cutoffHz, 10, sampleRate * 0.45);
        double g = Math.Tan(Math.PI * fc / sampleRate);
        _k = 1 / Math.Max(q, 0.05);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public (double Low, double Band, double High) Process(double input)
    {
        double v3 = input - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return (v2, v1, input - _k * v1 - v2);
    }
}

public enum FilterMode
{
    None = 0,
    LowPass = 1,
    BandPass = 2,
    HighPass = 3,
}
