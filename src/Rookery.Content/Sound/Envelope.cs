namespace Rookery.Content.Sound;

/// <summary>
/// Attack, decay, sustain, release. The note is held for its gate time; release starts at the gate
/// from whatever level the envelope had reached. Decay and release fall along a square-law curve, which
/// sounds more natural than straight lines.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: a quick attack and a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(double decay, double attack = 0.002) => new(attack, decay, 0, 0.02);

    /// <summary>A held sound that swells in and fades out.</summary>
    public static Envelope Swell(double attack, double release, double sustain = 1) => new(attack, 0.05, sustain, release);

    public double At(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double r = (t - gate) / Math.Max(Release, 1e-4);
        return r >= 1 ? 0 : Held(gate) * (1 - r) * (1 - r);
    }

    public double Length(double gate) => gate + Release;

    private double Held(double t)
    {
        if (t < Attack) return t / Attack;
        double d = (t - Attack) / Math.Max(Decay, 1e-4);
        return d >= 1 ? Sustain : Sustain + (1 - Sustain) * (1 - d) * (1 - d);
    }
}
