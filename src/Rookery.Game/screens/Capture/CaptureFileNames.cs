using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Capture;

/// <summary>
/// Picture names: "capture" and the local time to the second. Two pictures taken in the same second
/// would share that name and the later would replace the earlier, so a taken name (on disk in either
/// folder, or handed out earlier by this world) gets "-1", "-2"... after the time.
/// </summary>
public static class CaptureFileNames
{
    public const string TimeFormat = "yyyy-MM-dd-HH-mm-ss";

    private static readonly WorldLocal<HashSet<string>> s_handedOut = new(() => new(StringComparer.Ordinal));

    public static string Stamp(string fileName, DateTime localTime) =>
        fileName + localTime.ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A name free in every folder given, reserved for the current world's run.</summary>
    public static string Reserve(string stem, string extension, params string[] folders)
    {
        var handedOut = s_handedOut.Value;
        lock (handedOut)
        {
            for (int n = 0; ; n++)
            {
                string name = (n == 0 ? stem : $"{stem}-{n}") + extension;
                if (handedOut.Contains(name) || folders.Any(f => File.Exists(Path.Combine(f, name)))) continue;
                handedOut.Add(name);
                return name;
            }
        }
    }
}
