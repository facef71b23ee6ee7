namespace Rookery.Desktop.Rendering;

/// <summary>
/// Holds the frames to a rate by waiting after each swap until the frame's time is up (vsync, where
/// there is one, already waits in the swap). A frame that ran late starts the next period from now
/// rather than rushing to catch up.
/// </summary>
internal sealed class FramePacer(Func<double> now, Action<double> wait)
{
    private double _periodEnd = double.NaN;

    /// <summary>Frames a second; 0 or less runs uncapped.</summary>
    public int FramesPerSecond { get; set; }

    public void FrameShown()
    {
        if (FramesPerSecond <= 0)
        {
            _periodEnd = double.NaN;
            return;
        }
        double period = 1.0 / FramesPerSecond;
        double t = now();
        if (double.IsNaN(_periodEnd) || t >= _periodEnd)
        {
            _periodEnd = t + period;
            return;
        }
        wait(_periodEnd - t);
        _periodEnd += period;
    }
}
