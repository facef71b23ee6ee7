namespace Rookery.Content.Sound;

public enum Waveform
{
    Sine = 0,
    Triangle = 1,
    /// <summary>A square with rounded edges (a driven sine): the buzz of a square without its harsh top end.</summary>
    SoftSquare = 2,
    /// <summary>White noise, usually shaped by the tone's band-pass filter.</summary>
    Noise = 3,
}
