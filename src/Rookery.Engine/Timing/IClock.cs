namespace Rookery.Engine.Timing;

/// <summary>The source of "now". The world reads it once a frame.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed start, monotonic.</summary>
    double Seconds { get; }

    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
}

/// <summary>The real clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that moves only when told to; tests step it with binary-exact deltas.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime? utcStart = null)
    {
        UtcNow = utcStart ?? new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    }

    public double Seconds { get; private set; }
    public DateTime UtcNow { get; private set; }

    /// <summary>The local time as the machine's time zone sees it, unless a fixed offset is set.</summary>
    public TimeSpan? LocalOffset { get; set; }

    public DateTime LocalNow => LocalOffset is { } off
        ? DateTime.SpecifyKind(UtcNow + off, DateTimeKind.Local)
        : UtcNow.ToLocalTime();

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock does not run backwards.");
        Seconds += seconds;
        UtcNow = UtcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }

    /// <summary>Moves the wall clock alone (a user changing the date), leaving frame time untouched.</summary>
    public void SetUtcNow(DateTime utc) => UtcNow = utc;
}
