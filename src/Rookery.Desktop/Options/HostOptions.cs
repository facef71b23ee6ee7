namespace Rookery.Desktop.Options;

/// <summary>What the command line asked of the host. Defaults are an ordinary interactive start.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 540;
    public const int MinWidth = 240;
    public const int MaxWidth = 4000;

    /// <summary>"Japanese" or "English" from --lang; null means the system language.</summary>
    public string? Language { get; init; }

    /// <summary>Holds both the data (DIR/data) and the cache (DIR/cache) when set.</summary>
    public string? DataDir { get; init; }

    public int Width { get; init; } = DefaultWidth;

    /// <summary>The window keeps the game's portrait 9:16 shape.</summary>
    public int Height => HeightForWidth(Width);

    /// <summary>Quit after this many stepped frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG file that receives the last frame when the host ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A file of timed pointer and key events that replaces the mouse and keyboard.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Draws the host's own quad pattern instead of the game: a check of the renderer.</summary>
    public bool TestPattern { get; init; }

    public bool ShowHelp { get; init; }

    public static int HeightForWidth(int width) => (int)Math.Round(width * 16.0 / 9.0, MidpointRounding.AwayFromZero);
}
