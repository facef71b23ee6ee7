/*
 * Turns the argument list into one immutable HostOptions, or into a message for the first problem
 * met. Parse walks the arguments once, left to right: it splits off a name, refuses repeats,
 * handles the two flags, then finds and checks the value of any other option. Each accepted option
 * replaces the record with a changed copy, so a failure part way through returns no half-filled
 * options.
 */
using System.Globalization;

namespace Rookery.Desktop.Options;

/// <summary>The outcome of reading the command line: options, or the message that explains what was wrong.</summary>
public sealed record HostOptionsResult(HostOptions? Options, string? Error)
{
    /// <summary>
    /// Parse sets exactly one of Options and Error, so when this is false Error holds the message.
    /// </summary>
    public bool IsValid => Options != null;
}

/// <summary>Reads the host's command line. Pure: it touches no file, so every case is a table row in the tests.</summary>
public static class HostOptionsParser
{
    /// <summary>
    /// The width range is written out here, so it must be changed together with
    /// HostOptions.MinWidth and MaxWidth.
    /// </summary>
    public const string Usage =
        """
        Usage: Rookery.Desktop [options]
          --lang ja|en          play in Japanese or English (default: the system language)
          --data-dir DIR        keep saves in DIR/data and the cache in DIR/cache
          --width N             window width in pixels, 240..4000 (height follows at 16:9)
          --frames N            quit after N frames
          --screenshot FILE.png write the last frame to FILE.png
          --script FILE         replay timed pointer and key events from FILE
          --test-pattern        draw the renderer check pattern instead of the game
          --help                show this text
        """;

    public static HostOptionsResult Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return Fail($"Unexpected argument '{arg}'.");

            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Only the first '=' splits: "--data-dir=a=b" gives the name "--data-dir" and the
            // value "a=b".
            if (eq > 0)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            // The name is stored without its value, so "--width=800 --width 900" is caught as a
            // repeat.
            if (!seen.Add(name)) return Fail($"Option {name} is given more than once.");

            if (name is "--help" or "--test-pattern")
            {
                // "--help=" is refused too: its inline value is empty, not null.
                if (inlineValue != null) return Fail($"Option {name} takes no value.");
                options = name == "--help" ? options with { ShowHelp = true } : options with { TestPattern = true };
                continue;
            }

            if (!IsKnownValueOption(name)) return Fail($"Unknown option '{name}'.");

            string? value = inlineValue;
            if (value == null)
            {
                // A following argument that starts with "--" counts as the next option; such a
                // value can only be given inline, as in "--script=--x".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return Fail($"Option {name} needs a value.");
                // Moving i on keeps the loop from reading the value as an argument of its own.
                value = args[++i];
            }
            if (value.Length == 0) return Fail($"Option {name} needs a value.");

            // There is no default case: a name added to IsKnownValueOption but not here would be
            // accepted and ignored.
            switch (name)
            {
                case "--lang":
                    string? language = value switch { "ja" => "Japanese", "en" => "English", _ => null };
                    if (language == null) return Fail($"--lang must be 'ja' or 'en', not '{value}'.");
                    options = options with { Language = language };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--width":
                    if (!TryParseInt(value, out int width) || width < HostOptions.MinWidth || width > HostOptions.MaxWidth)
                        return Fail($"--width must be a whole number from {HostOptions.MinWidth} to {HostOptions.MaxWidth}, not '{value}'.");
                    options = options with { Width = width };
                    break;
                case "--frames":
                    if (!TryParseInt(value, out int frames) || frames < 1)
                        return Fail($"--frames must be a whole number of at least 1, not '{value}'.");
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    // The length test refuses a bare ".png".
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || value.Length <= ".png".Length)
                        return Fail($"--screenshot needs a file name ending in .png, not '{value}'.");
                    options = options with { ScreenshotPath = value };
                    break;
                case "--script":
                    options = options with { ScriptPath = value };
                    break;
            }
        }
        return new HostOptionsResult(options, null);
    }

    private static bool IsKnownValueOption(string name) =>
        name is "--lang" or "--data-dir" or "--width" or "--frames" or "--screenshot" or "--script";

    /// <summary>
    /// NumberStyles.None takes digits only, so "-5", "+800" and " 800" fail, as does a number too
    /// large for an int.
    /// </summary>
    private static bool TryParseInt(string s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static HostOptionsResult Fail(string message) => new(null, message);
}
