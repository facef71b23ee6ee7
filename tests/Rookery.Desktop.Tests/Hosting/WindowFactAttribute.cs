namespace Rookery.Desktop.Tests.Hosting;

/// <summary>A test that opens the game's window: reported skipped, not passed, when there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "DISPLAY is not set: run the tests under xvfb-run to open the game's window.";
    }
}

/// <summary>A table of tests that open the game's window: skipped, not passed, when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "DISPLAY is not set: run the tests under xvfb-run to open the game's window.";
    }
}
